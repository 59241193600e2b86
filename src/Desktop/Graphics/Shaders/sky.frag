// The baked dome, with the things too fine for it on top: the sun or moon, and the stars.
#include "view.glsl"

uniform sampler2D dome0;
uniform vec4 args[2];
#define discColor args[0].rgb
#define discBrightness args[0].a
#define perDiscRadius args[1].x
#define stars args[1].y
#define isMoon args[1].z

in vec2 uv;
out vec4 result;

void main() {
    vec3 d = normalize(rayAhead + rayRight * (uv.x * 2.0 - 1.0) + rayUp * (uv.y * 2.0 - 1.0));
    vec2 onDome = flatten(d, DOME_HORIZON);
    vec4 sky = texture(dome0, onDome);
    sky = d.y > 0.0 ? sky : vec4(haze(d), 1.0);
    float clear = (1.0 - sky.a) * saturate(d.y * 30.0);

    vec3 onDisc = (d - toSun) * perDiscRadius;
    float disc = saturate((1.0 - dot(onDisc, onDisc)) * 6.0) * discBrightness * clear;
    vec3 face = discColor * 0.35 + 0.72;
    float glow = disc;
#ifdef NIGHT
    vec3 wave = sin(onDisc * 3.4 + sin(onDisc.yzx * 4.7 + 1.0));
    face *= 1.0 - isMoon * 0.2 * smoothstep(-0.1, 1.2, wave.x + wave.y + wave.z);
    glow *= 1.0 - isMoon * 0.6;

    vec2 field = onDome * 190.0;
    float pick = hash(floor(field));
    vec2 fromStar = fract(field) - 0.2 - 0.6 * fract(pick * vec2(91.7, 473.3));
    float star = saturate(1.0 - dot(fromStar, fromStar) * 42.0) * saturate(pick * 9.0 - 8.0);
    sky.rgb += star * stars * clear * saturate(d.y * 5.0);
#endif

    // A trace of grain hides the steps of the gradient.
    float grain = (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 200.0;
    result = vec4(mix(sky.rgb, face, disc) + grain, glow);
}
