// Only depth is written.
uniform sampler2D texture0;

in vec2 uv;

void main() {
#ifdef ALPHA_CUT
    if (texture(texture0, uv).a < 0.5) discard;
#endif
}
