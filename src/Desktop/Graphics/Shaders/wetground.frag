// What wet ground would mirror at each place of the picture: all above the horizon turned over, and a streak below each light.
#include "view.glsl"

uniform sampler2D glow0;
uniform sampler2D scene1;
uniform vec4 args[1];
#define texel args[0].xy
#define horizonAt args[0].z

in vec2 uv;
out vec4 result;

const int TAPS = 6;

void main() {
    float below = max(horizonAt - uv.y, 0.0);
    float jitter = fract(dot(gl_FragCoord.xy, vec2(0.5, 0.25))) * 0.5;
    vec3 world = vec3(0.0), lights = vec3(0.0);
    for (int i = 0; i < TAPS; i++) {
        float share = (float(i) + jitter + 0.25) / float(TAPS);
        vec4 above = texture(scene1, vec2(uv.x, horizonAt + below * (0.75 + 0.75 * share) + 0.02 * share));
        world += above.rgb * (0.6 + above.a * 1.6);

        float reach = 0.01 + below * 0.7;
        lights += texture(glow0, vec2(uv.x, uv.y + reach * share)).rgb
                + texture(glow0, vec2(uv.x, uv.y + reach * (share + 0.5 / float(TAPS)))).rgb;
    }
    result = vec4((world + lights * 1.3) / float(TAPS), 1.0);
}
