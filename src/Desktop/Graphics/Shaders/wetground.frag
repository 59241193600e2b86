// What wet ground would mirror at each place of the picture: all above the horizon turned over, and a streak below each light.
uniform sampler2D glow0;
uniform sampler2D scene1;
uniform vec4 args[1];
#define horizonAt args[0].x

in vec2 uv;
out vec4 result;

const int TAPS = 6;

void main() {
    float below = max(horizonAt - uv.y, 0.0);
    float jitter = fract(gl_FragCoord.y * 0.382);
    vec3 world = vec3(0.0), lights = vec3(0.0);
    for (int i = 0; i < TAPS; i++) {
        float share = (float(i) + jitter) / float(TAPS);
        vec4 above = texture(scene1, vec2(uv.x, horizonAt + below * (0.75 + 0.75 * share) + 0.02 * share));
        world += above.rgb * (0.75 + above.a * 2.2);

        float reach = 0.01 + below * 0.7;
        lights += texture(glow0, vec2(uv.x, uv.y + reach * share)).rgb;
    }
    result = vec4((world + lights * 5.0) / float(TAPS), 1.0);
}
