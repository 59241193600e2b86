// The last pass over a camera's picture: smooth edges, blur, bloom and colour.
uniform sampler2D scene0;
uniform sampler2D bloom1;
uniform sampler2D blurred2;
uniform sampler2D depth3;
uniform vec4 args[5];
#define texel args[0].xy
#define longestReach args[0].z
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

// Where this pixel is in the scene's picture. A texture has its top row first, so one drawn straight into is turned over.
vec2 place;

const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float LEAST_EDGE = 0.05;
const int STREAK_TAPS = 5;

vec4 sceneAt(vec2 texels) { return textureLod(scene0, place + texels * texel, 0.0); }

// Where the picture has an edge, averages along it, which turns its steps into a slope.
vec4 smoothed() {
    vec4 middle = texelFetch(scene0, ivec2(place / texel), 0);
    vec4 corners = vec4(dot(sceneAt(vec2(-0.5, 0.5)).rgb, LUMA), dot(sceneAt(vec2(0.5, 0.5)).rgb, LUMA),
                        dot(sceneAt(vec2(-0.5, -0.5)).rgb, LUMA), dot(sceneAt(vec2(0.5, -0.5)).rgb, LUMA));
    float luma = dot(middle.rgb, LUMA);
    float darkest = min(luma, min(min(corners.x, corners.y), min(corners.z, corners.w)));
    float lightest = max(luma, max(max(corners.x, corners.y), max(corners.z, corners.w)));
    // Most of a picture is no edge, and keeps its middle: the taps along an edge would be wasted on it.
    float reachOfEdge = (lightest - darkest) / (LEAST_EDGE + lightest * 0.08) * 2.0 - 1.0;
    if (reachOfEdge <= 0.0)
        return middle;

    // At right angles to the slope of the brightness; the flatter the edge, the longer its steps and the reach.
    vec2 along = normalize(vec2(dot(corners, vec4(1, 1, -1, -1)), dot(corners, vec4(1, -1, 1, -1))) + 1e-5);
    vec2 reach = along * min(0.75 / (min(abs(along.x), abs(along.y)) + 1e-5), longestReach);
    vec4 near = (sceneAt(along * 0.55) + sceneAt(along * -0.55)) * 0.5;
    vec4 far = near * 0.6 + (sceneAt(reach) + sceneAt(-reach)) * 0.2;

    // The far taps are no good if they ran into something else.
    float farLuma = dot(far.rgb, LUMA);
    vec4 edge = farLuma < darkest || farLuma > lightest ? near : far;
    return mix(middle, edge, min(reachOfEdge, 1.0));
}

void main() {
#ifdef UPSIDE_DOWN
    place = vec2(uv.x, 1.0 - uv.y);
#else
    place = uv;
#endif
#ifdef SMOOTH_EDGES
    vec4 color = smoothed();
#else
    vec4 color = texture(scene0, place);
#endif
    vec2 fromMiddle = place - 0.5;
    float outwards = dot(fromMiddle, fromMiddle);

#ifdef STREAKS
    // The middle, where the car is and the player looks, stays sharp.
    float edge = smoothstep(0.035, 0.24, dot(fromMiddle * vec2(1.0, 0.6), fromMiddle));
    vec2 streak = (pan - fromMiddle * zoom) * (edge / float(STREAK_TAPS));
    vec2 at = place + streak * fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec4 smear = color;
    for (int i = 0; i < STREAK_TAPS; i++, at += streak)
        smear += texture(scene0, at);
    color = mix(color, smear / float(STREAK_TAPS + 1), min(edge * 6.0, 1.0));
#endif
#ifdef DEFOCUS
    float metres = depthTerms.y / (texture(depth3, place).r * 2.0 - 1.0 - depthTerms.x);
    color = mix(color, texture(blurred2, place), max(smoothstep(sharpUntil, blurredFrom, metres), min(overallBlur * 2.0, 1.0)));
#endif
#ifdef BLOOM
    color.rgb += texture(bloom1, place).rgb * (1.0 - color.rgb * 0.75);
#endif

    float luma = dot(color.rgb, LUMA);
    color.rgb = mix(color.rgb, filterColor * (luma / max(dot(filterColor, LUMA), 0.05)), filterDensity * 0.5);
    color.rgb = mix(color.rgb, vec3(luma), gray) * (1.0 - outwards * outwards * vignette);
    result = vec4(color.rgb, max(color.a, opaque));
}
