// Every material. It writes the colour as shown, and in alpha how much that glows (or, in a cut-out, covers).
#include "view.glsl"
#include "material.glsl"

uniform sampler2D texture0;
uniform sampler2D emission1;
uniform sampler2D decal2;
uniform sampler2D surroundings3;
uniform sampler2DShadow sceneryShadow4;
uniform sampler2DShadow propShadow5;
uniform sampler2D mirror6;
uniform sampler2D wetGround7;
uniform sampler2D noise8;

in vec3 vFromEye;
centroid in vec3 vNormal;
in vec2 vUv;
centroid in vec4 vColor;
centroid in float vGlow;
in vec3 vSceneryShadow;
in vec3 vPropShadow;

out vec4 result;

// 1 on the map, falling to 0 at its rim.
float withinMap(vec3 at) {
    vec3 fromMiddle = abs(at - 0.5);
    return saturate((0.5 - max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z))) * 14.0);
}

// Shadows are mostly seen on the ground. There two taps, crossed the other way in the next pixel, soften the edge.
float shadeOn(sampler2DShadow map, vec3 at, float reach) {
#if defined(GROUND) && defined(PROP_SHADOW)
    float flip = fract((gl_FragCoord.x + gl_FragCoord.y) * 0.5) * 4.0 - 1.0;
    vec3 aside = vec3(flip * 0.8 - 0.3, 0.8 + flip * 0.3, 0.0) * reach;
    float lit = (texture(map, at + aside) + texture(map, at - aside)) * 0.5;
#else
    float lit = texture(map, at);
#endif
    return (1.0 - lit) * withinMap(at);
}

float sunVisibility() {
    float shade = 0.0;
#ifdef SCENERY_SHADOW
    shade = shadeOn(sceneryShadow4, vSceneryShadow, 0.7 / 2048.0);
#endif
#ifdef PROP_SHADOW
    shade = max(shade, shadeOn(propShadow5, vPropShadow, 0.9 / 1024.0));
#endif
    return 1.0 - shade * shadowStrength;
}

vec3 mirrored(vec3 direction) {
    vec3 c = texture(surroundings3, flatten(direction, PANORAMA_HORIZON)).rgb;
    return c * c * (PANORAMA_RANGE * exposure);
}

// A highlight that is 1 where the reflected ray meets the sun; the smaller the width, the tighter.
float highlight(vec3 reflected, float width) {
    float h = width / (width + 1.0 - min(dot(reflected, toSun), 1.0));
    return h * h;
}

void main() {
    vec2 uv = vUv * uvScale + uvOffset;
    vec4 base = tint;
#ifdef GAUGE
    if (vUv.x > fill) discard;
#endif
#ifdef TEXTURED
    vec4 texel = texture(texture0, uv, mipBias);
  #if defined(BLENDED) || defined(ALPHA_CUT)
    texel.rgb /= max(texel.a, 0.004);
  #endif
    base *= texel;
#endif
#ifdef DECAL
    vec4 decal = texture(decal2, vUv, -0.5) * decalTint.a;
    base.rgb = base.rgb * (1.0 - decal.a) + decal.rgb * decalTint.rgb;
#endif
    base *= vColor;
#ifdef ALPHA_CUT
    if (base.a < 0.5) discard;
#endif

    float inverseDistance = inversesqrt(dot(vFromEye, vFromEye));
    vec3 ray = vFromEye * inverseDistance;
    vec3 emitted = vec3(0.0);
#ifdef EMISSION_MAP
    emitted = texture(emission1, uv).rgb;
    emitted *= emitted * emissionStrength;
#endif

#ifdef UNLIT
    vec3 shown = min(base.rgb * (1.0 + vGlow * 0.25) + brightest(base.rgb) * max(vGlow - 1.0, 0.0) * 0.06 + emitted, 1.0);
    float glow = vGlow * 0.3 + brightest(emitted) * 0.3;
#else
    vec3 n = normalize(vNormal);
  #ifdef TWO_SIDED
    n = gl_FrontFacing ? n : -n;
  #endif
    vec3 albedo = base.rgb * base.rgb;
    float facingSun = dot(n, toSun);
    vec3 sun = sunLight * (sunVisibility() * saturate(facingSun * 8.0));
    // Walls that look away from the sun get a little less soft light, so that corners still show in the shade.
    vec3 ambient = mix(ambientEquator * (1.0 + 0.16 * facingSun), n.y > 0.0 ? ambientSky : ambientGround, abs(n.y));
    vec3 light = albedo * (ambient + sun * (facingSun * 0.85 + 0.15));
    emitted += albedo * vGlow;

    vec3 reflected = reflect(ray, n);
    float grazing = 1.0 - saturate(-dot(ray, n));
    float fresnel = grazing * grazing;
    fresnel *= fresnel;
    vec3 shine = vec3(0.0);
  #ifdef BLENDED
    float polish = gloss;
  #else
    float polish = gloss * vColor.a;
  #endif
    // Baked shade hides the surroundings too.
    float open = saturate(brightest(vColor.rgb) * 1.3);

  #if defined(PAINT)
    vec3 around = mirrored(reflected) * open;
    light *= 1.0 - (0.32 + 0.36 * grazing) * polish;
    light += albedo * (around * 0.42 + sun * highlight(reflected, 0.16) * 0.8) * polish;
    shine = (around * (0.065 + min(0.6 * fresnel, 0.3)) + sun * highlight(reflected, 0.0025) * 3.0) * polish;
  #elif defined(GLASS)
    light *= 0.6;
    shine = (mirrored(reflected) * (0.1 + min(0.7 * fresnel, 0.4)) + sun * highlight(reflected, 0.0015) * 4.0) * polish;
  #elif defined(CHROME)
    light *= 1.0 - 0.72 * polish;
    shine = mix(albedo, vec3(open), fresnel * 0.5) * (mirrored(reflected) * 0.75 + sun * highlight(reflected, 0.01) * 2.0) * polish;
  #elif defined(GLOSSY)
    shine = mirrored(reflected) * ((0.05 + 0.45 * fresnel) * polish * polish)
          + sun * (highlight(reflected, mix(0.1, 0.004, polish)) * polish * (0.15 + polish * polish));
  #elif defined(WET)
    vec2 noise = texture(noise8, (vFromEye.xz + eye.xz) * vec2(0.045)).rg;
    float wet = saturate((gloss - 0.3) / 0.6) * (0.6 + 0.4 * smoothstep(0.4, 0.56, noise.r));
    light *= 1.0 - 0.72 * wet;
    shine = sun * (highlight(reflected, 0.02) * wet * 0.5);
  #elif defined(GROUND) && !defined(MIRROR)
    // Even dry asphalt gleams against a low sun.
    shine = sun * (highlight(reflected, 0.07) * (0.1 + fresnel) * base.g * 0.9);
  #endif

    // A strong lamp keeps its hue and blooms, where it would otherwise bleach.
    vec3 shown = toneMap(light + shine + emitted / max(brightest(emitted) * 0.5, 1.0));
    float glow = brightest(emitted) * 0.3 + max(brightest(shine) - 0.9, 0.0) * 0.25;

    vec2 onScreen = gl_FragCoord.xy * vec2(pixelWidth, pixelHeight);
  #if defined(WET)
    vec3 image = texture(wetGround7, onScreen + (noise.g - 0.5) * vec2(0.06, 0.12) * min(inverseDistance, 0.2)).rgb;
    shown += image * (1.0 - shown) * (wet * (0.16 + 0.8 * fresnel));
    glow = 0.0;
  #elif defined(MIRROR)
    vec3 image = texture(mirror6, onScreen).rgb;
    shown += (image * (1.0 - 0.6 * shown) - 0.35 * shown) * (polish * (0.38 + 0.5 * fresnel));
  #endif
  #if defined(GLASS) && defined(BLENDED)
    base.a = saturate(base.a + brightest(shine));
  #endif
#endif

    float fog = saturate((1.0 / inverseDistance - fogStart) * fogPerMetre) * fogged;
    fog *= 2.0 - fog;
#ifdef BLENDED
    shown = mix(shown, haze(ray) * (1.0 - additive), fog) * base.a;
    result = vec4(shown, mix(base.a, brightest(shown) * max(0.2 + glow, cutOut), additive));
#else
    // Lights carry further through fog than what they stand on.
    glow = saturate(glow);
    result = vec4(mix(shown, haze(ray), fog * (1.0 - 0.5 * glow * (1.0 - fog * fog))), max(glow * (1.0 - fog), cutOut));
#endif
}
