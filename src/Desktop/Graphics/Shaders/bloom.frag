// Sums three widths of glow, and adds the dirt on the lens and the sun's flare.
uniform sampler2D glow0;
uniform sampler2D wide1;
uniform sampler2D widest2;
uniform sampler2D dirt3;
uniform sampler2D depth4;
uniform vec4 args[3];
#define texel args[0].xy
#define intensity args[0].z
#define lensDirt args[0].w
#define sunAt args[1].xy
#define aspect args[1].z
#define sunSize args[1].w
#define sunColor args[2].rgb

in vec2 uv;
out vec4 result;

vec3 soft(sampler2D picture, vec2 reach) {
    vec2 across = vec2(reach.x, -reach.y);
    return (texture(picture, uv + reach) + texture(picture, uv - reach)
          + texture(picture, uv + across) + texture(picture, uv - across)).rgb * 0.25;
}

float openSky(vec2 at) { return step(0.99999, texture(depth4, at).r); }

vec2 from(vec2 point) { return (uv - point) * vec2(aspect, 1.0); }

// One of the rings on the line from the sun through the middle of the picture.
float ring(float along, float radius) {
    float r = length(from(mix(sunAt, vec2(0.5), along))) / radius;
    return smoothstep(1.0, 0.85, r) * (0.5 + 0.5 * r * r);
}

void main() {
    vec3 widest = soft(widest2, texel * 2.0);
    vec3 light = (soft(glow0, texel * 0.75) * 0.5 + soft(wide1, texel * 1.5) * 0.9 + widest * 1.4) * intensity;

#ifdef SUN
    vec2 fromEdge = 0.5 - abs(sunAt - 0.5);
    vec3 sun = sunColor * clamp(min(fromEdge.x, fromEdge.y) * 14.0 + 0.5, 0.0, 1.0)
             * (openSky(sunAt + vec2(0, 0.015)) + openSky(sunAt - 0.008) + openSky(sunAt + vec2(0.008, -0.008))) / 3.0;
    vec2 off = from(sunAt) / max(sunSize, 0.01);
    float glare = 0.45 / (1.0 + dot(off, off) * 26.0);
    light += sun * (glare + 0.16 / (1.0 + off.x * off.x * 3.0 + off.y * off.y * 1500.0));
    light += sun * (vec3(0.10, 0.06, 0.02) * ring(0.45, 0.035) + vec3(0.02, 0.07, 0.06) * ring(0.8, 0.06)
                  + vec3(0.04, 0.05, 0.11) * ring(1.35, 0.03) + vec3(0.06, 0.03, 0.06) * ring(1.7, 0.11));

    light += (widest + sun * (0.06 + glare)) * texture(dirt3, uv).r * lensDirt;
#endif
    result = vec4(light, 1.0);
}
