// Copies one face of a cube, just drawn, to its part of a panorama.
#include "view.glsl"

uniform sampler2D face0;

in vec2 uv;
out vec4 result;

void main() {
    vec3 d = unflatten(uv, PANORAMA_HORIZON);
    float ahead = dot(d, rayAhead);
    vec2 onFace = vec2(dot(d, rayRight), dot(d, rayUp)) / ahead;
    vec4 seen = texture(face0, onFace * 0.5 + 0.5);
    if (ahead <= 0.0 || max(abs(onFace.x), abs(onFace.y)) > 1.001) discard;
    result = vec4(sqrt(lightOf(seen.rgb) * (1.0 + seen.a * 3.0) / PANORAMA_RANGE), 1.0);
}
