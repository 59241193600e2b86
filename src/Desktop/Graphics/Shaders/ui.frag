// A tinted picture with premultiplied alpha, brightened or greyed as its control asks.
in vec2 uv;
in vec4 color;
flat in vec2 tone; // brightness, saturation

uniform sampler2D picture0;

out vec4 result;

void main() {
#ifdef PLAIN
    vec4 tinted = color;
#else
    vec4 tinted = texture(picture0, uv) * color;
#endif
    float grey = dot(tinted.rgb, vec3(0.3, 0.59, 0.11));
    result = vec4(mix(vec3(grey), tinted.rgb, tone.y) * tone.x, tinted.a);
}
