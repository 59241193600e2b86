// Bakes the sky dome (colour as shown, cloud in alpha), or the surroundings that shiny things mirror.
#include "view.glsl"

uniform vec4 args[3];
#define zenith args[0].rgb
#define cloudCover args[0].a
#define cloudColor args[1].rgb
#define night args[1].a
#define sunColor args[2].rgb
#define sunStrength min(args[2].a, 1.0)

in vec2 uv;
out vec4 result;

float noise(vec2 p) {
    vec2 cell = floor(p), f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(cell), hash(cell + vec2(1, 0)), f.x), mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), f.x), f.y);
}

float billows(vec2 p, int octaves) {
    float sum = 0.0, weight = 0.52;
    for (int i = 0; i < octaves; i++) {
        sum += noise(p) * weight;
        p = mat2(1.7, 1.2, -1.2, 1.7) * p + 17.0;
        weight *= 0.48;
    }
    return sum + weight * 0.96;
}

vec4 sky(vec3 d) {
    float up = max(d.y, 0.0);
    float nearSun = saturate(dot(d, toSun));
    vec3 color = mix(haze(d), zenith, 1.0 - exp(-up * 4.2));
    float halo = pow(nearSun, 24.0) * 0.22 + pow(nearSun, 400.0) * 0.5;
    color += (1.0 - color * 0.6) * sunColor * halo * sqrt(sunStrength) * smoothstep(0.0, 0.05, up);

    // The clouds lie on a shallow bowl, so that they crowd together towards the horizon.
    vec2 p = d.xz / (up + 0.27) * 2.1 + 40.0;
    float density = billows(p, 6);
    float threshold = mix(0.74, 0.2, cloudCover);
    float cloud = smoothstep(threshold, threshold + 0.07 + 0.2 * cloudCover * cloudCover, density);
    cloud *= smoothstep(0.005, 0.13, up) * step(0.001, cloudCover);

    // Bright on the sunny side and along the top, grey underneath and where they are thick.
    vec2 towardsLight = normalize(toSun.xz + 0.001) * 0.1 - normalize(d.xz + 0.001) * 0.13;
    float lit = saturate(0.7 + (density - billows(p + towardsLight, 3)) * 3.2 - (density - threshold) * 0.7);
    vec3 shade = mix(cloudColor * 0.72, mix(horizon, zenith, 0.45), 0.45);
    vec3 bright = cloudColor * mix(vec3(1.0), sunColor, 0.55 * sunStrength) + sunColor * pow(nearSun, 12.0) * 0.3 * sunStrength;
    return vec4(mix(color, mix(shade, bright, lit), cloud * 0.94), cloud);
}

// Towers of random heights all round: their broken outline is what makes paint look glossy.
vec3 city(vec3 d) {
    vec3 light = lightOf(sky(d).rgb) * 1.35;
    float around = (atan(d.z, d.x) / 6.2832 + 0.5) * 44.0;
    float block = hash(vec2(floor(around), 3.0));
    float roof = 0.02 + block * block * (0.26 + 0.4 * night);
    float sunlit = saturate(-dot(d.xz, toSun.xz) + 0.3) * sunStrength;
    vec3 wall = lightOf(horizon) * (0.1 + 0.12 * hash(vec2(floor(around), 9.0))) + sunColor * sunColor * sunlit * 0.16;

    vec2 windows = vec2(around, d.y * 11.0);
    vec2 pane = smoothstep(0.48, 0.25, abs(fract(windows) - 0.5));
    float pick = hash(floor(windows));
    vec3 lamp = pick > 0.92 ? vec3(0.3, 2.4, 3.4) : pick > 0.84 ? vec3(3.4, 0.4, 2.2) : vec3(2.2, 1.5, 0.7);
    wall += lamp * (pane.x * pane.y * step(0.6, pick) * night * 1.6);

    // By night, the glow of tall signs reaches over the roofs, or a car's top would have nothing to mirror.
    float signs = smoothstep(0.35, 1.0, abs(sin(d.x * 4.5 + d.z * 1.2))) * (1.0 - 0.35 * d.y);
    light += mix(vec3(0.9, 0.15, 0.8), vec3(0.1, 0.7, 1.1), smoothstep(-0.25, 0.25, d.x)) * (signs * signs * night * 0.8);

    light = mix(wall, light, smoothstep(roof - 0.012, roof + 0.012, d.y));
    return mix(lightOf(horizon) * 0.06 + 0.012, light, smoothstep(-0.04, 0.0, d.y));
}

float lampBox(vec2 p, vec2 center, vec2 size, float softness) {
    vec2 inside = smoothstep(softness, -softness, abs(p - center) - size);
    return inside.x * inside.y;
}

vec3 studio(vec3 d) {
    vec3 light = lightOf(mix(horizon, zenith, saturate(d.y))) + 0.1 * smoothstep(-0.05, 0.5, d.y) + 0.015;
    vec2 ceiling = d.xz / max(d.y, 0.01);
    light += vec3(3.6, 3.6, 3.8) * lampBox(ceiling, vec2(0.0), vec2(0.3, 1.3), 0.1);
    light += vec3(2.8, 3.0, 3.3) * lampBox(abs(ceiling), vec2(1.3, 0.0), vec2(0.2, 2.2), 0.12);
    light += vec3(1.8) * lampBox(abs(ceiling), vec2(0.0, 2.6), vec2(1.4, 0.3), 0.25);

    // A band of light round the walls, cool on one side and warm on the other, draws the line along a car's flank.
    float band = smoothstep(0.03, 0.06, d.y) * smoothstep(0.26, 0.06, d.y);
    float gaps = smoothstep(0.0, 0.25, abs(sin(atan(d.z, d.x) * 2.0 + 0.6)));
    return light + mix(vec3(1.1, 1.5, 2.0), vec3(2.0, 1.6, 1.25), smoothstep(-0.6, 0.6, d.x)) * (band * gaps * 0.75);
}

void main() {
#if defined(DOME)
    result = sky(unflatten(uv, DOME_HORIZON));
#else
    vec3 d = unflatten(uv, PANORAMA_HORIZON);
  #if defined(CITY)
    result = vec4(sqrt(city(d) / PANORAMA_RANGE), 1.0);
  #else
    result = vec4(sqrt(studio(d) / PANORAMA_RANGE), 1.0);
  #endif
#endif
}
