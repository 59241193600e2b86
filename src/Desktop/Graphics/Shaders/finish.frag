// The last pass over a camera's picture: smooth edges, blur, bloom and colour.
uniform sampler2D scene0;
uniform sampler2D bloom1;
uniform sampler2D blurred2;
uniform sampler2D depth3;
uniform vec4 args[5];
#define texel args[0].xy
#define searchStride args[0].z
#define opaque args[0].w
#define pan args[1].xy
#define zoom args[1].z
#define gray args[2].x
#define vignette args[2].y
#define overallBlur args[2].z
#define filterColor args[3].rgb
#define filterDensity args[3].a
#define depthTerms args[4].xy
#define sharpUntil args[4].z
#define blurredFrom args[4].w

in vec2 uv;
out vec4 result;

const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float LEAST_EDGE = 0.045;
const int SEARCH_STEPS = 3;
const int STREAK_TAPS = 5;

float lumaAt(vec2 at) { return dot(textureLod(scene0, at, 0.0).rgb, LUMA); }

float lumaBeside(int x, int y) {
    ivec2 at = clamp(ivec2(uv / texel) + ivec2(x, y), ivec2(0), ivec2(1.0 / texel - 0.5));
    return dot(texelFetch(scene0, at, 0).rgb, LUMA);
}

// Finds the step of a jagged edge that this pixel lies on, and returns where to sample to turn that step into a slope.
vec2 smoothedPlace() {
    float middle = lumaBeside(0, 0);
    float north = lumaBeside(0, 1), south = lumaBeside(0, -1), east = lumaBeside(1, 0), west = lumaBeside(-1, 0);

    bool level = abs(north + south - 2.0 * middle) >= abs(east + west - 2.0 * middle);
    vec2 sides = level ? vec2(north, south) : vec2(east, west);
    vec2 contrasts = abs(sides - middle);
    float contrast = max(contrasts.x, contrasts.y);
    if (contrast < LEAST_EDGE + middle * 0.07) return uv;

    bool first = contrasts.x >= contrasts.y;
    vec2 across = (level ? vec2(0, texel.y) : vec2(texel.x, 0)) * (first ? 1.0 : -1.0);
    vec2 along = level ? vec2(texel.x, 0) : vec2(0, texel.y);
    vec2 onEdge = uv + across * 0.5;
    float edgeLuma = (middle + (first ? sides.x : sides.y)) * 0.5;

    // Walks along the edge both ways, in growing strides, until it ends.
    vec2 reach = vec2(1.0), ends = vec2(0.0);
    float stride = searchStride;
    for (int i = 0; i < SEARCH_STEPS; i++, stride *= 2.0) {
        ends = vec2(lumaAt(onEdge - along * reach.x), lumaAt(onEdge + along * reach.y)) - edgeLuma;
        vec2 goesOn = step(abs(ends), vec2(contrast * 0.25));
        if (goesOn.x + goesOn.y == 0.0) break;
        reach += goesOn * stride;
    }

    float nearerEnd = reach.x < reach.y ? ends.x : ends.y;
    float slope = (nearerEnd < 0.0) != (middle < edgeLuma) ? 0.5 - min(reach.x, reach.y) / (reach.x + reach.y) : 0.0;
    float speck = min(abs((north + south + east + west) * 0.25 - middle) / contrast, 1.0);
    return uv + across * max(slope, speck * (0.2 + 0.4 * speck));
}

void main() {
    vec4 color = textureLod(scene0, smoothedPlace(), 0.0);
    vec2 fromMiddle = uv - 0.5;
    float outwards = dot(fromMiddle, fromMiddle);

#ifdef STREAKS
    // The middle, where the car is and the player looks, stays sharp.
    float edge = smoothstep(0.035, 0.24, dot(fromMiddle * vec2(1.0, 0.6), fromMiddle));
    vec2 streak = (pan - fromMiddle * zoom) * (edge / float(STREAK_TAPS));
    vec2 at = uv + streak * fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec4 smear = color;
    for (int i = 0; i < STREAK_TAPS; i++, at += streak)
        smear += texture(scene0, at);
    color = mix(color, smear / float(STREAK_TAPS + 1), min(edge * 6.0, 1.0));
#endif
#ifdef DEFOCUS
    float metres = depthTerms.y / (texture(depth3, uv).r * 2.0 - 1.0 - depthTerms.x);
    color = mix(color, texture(blurred2, uv), max(smoothstep(sharpUntil, blurredFrom, metres), min(overallBlur * 2.0, 1.0)));
#endif
#ifdef BLOOM
    color.rgb += texture(bloom1, uv).rgb * (1.0 - color.rgb * 0.75);
#endif

    float luma = dot(color.rgb, LUMA);
    color.rgb = mix(color.rgb, filterColor * (luma / max(dot(filterColor, LUMA), 0.05)), filterDensity * 0.5);
    color.rgb = mix(color.rgb, vec3(luma), gray) * (1.0 - outwards * outwards * vignette);
    result = vec4(color.rgb, max(color.a, opaque));
}
