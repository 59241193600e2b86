uniform sampler2D source0;
uniform vec4 args[1]; // COPY: scale and offset; otherwise the step between taps

in vec2 uv;
out vec4 result;

vec4 tap(vec2 steps) {
    vec4 c = texture(source0, uv + steps * args[0].xy);
#ifdef GLOW
    c.rgb *= c.rgb * c.a;
#endif
    return c;
}

void main() {
#if defined(COPY)
    result = texture(source0, uv * args[0].xy + args[0].zw);
#elif defined(BLUR)
    // Nine texels of a bell curve, in five filtered taps.
    result = tap(vec2(0.0)) * 0.227
           + (tap(vec2(1.385)) + tap(vec2(-1.385))) * 0.3162
           + (tap(vec2(3.231)) + tap(vec2(-3.231))) * 0.0703;
#else
    result = (tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))) * 0.25;
#endif
}
