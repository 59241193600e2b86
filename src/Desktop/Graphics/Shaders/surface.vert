#include "view.glsl"
#include "material.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 color;
layout(location = 4) in float glow;

uniform mat4 matrix;

out vec3 vFromEye;
centroid out vec3 vNormal;
out vec2 vUv;
centroid out vec4 vColor;
centroid out float vGlow;
out vec3 vSceneryShadow;
out vec3 vPropShadow;

// Looks up the shadow a little off the surface, so that the surface does not shade itself.
vec3 onShadowMap(mat4 toMap, vec3 world, vec3 n, float texels) {
    float metresPerMap = inversesqrt(toMap[0].x * toMap[0].x + toMap[1].x * toMap[1].x + toMap[2].x * toMap[2].x);
    return (toMap * vec4(world + (n + toSun * 0.5) * (metresPerMap / texels), 1.0)).xyz;
}

void main() {
    vec3 world = (matrix * vec4(position, 1.0)).xyz;
    mat3 m = mat3(matrix);
    vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
    vNormal = normalize(m * (normal / max(scale2, 1e-12)));
    vec3 shaded = world;
#ifdef TURNING
    vec3 middle = world - normal;
    vec2 toEye = normalize(eye.xz - middle.xz);
    vec3 offset = vec3(-toEye.y * normal.x, normal.y, toEye.x * normal.x);
    float radius = length(normal);
    world = middle + offset;
    vNormal = normalize(offset + vec3(toEye.x * 0.35, 0.6, toEye.y * 0.35) * radius);
    // Its shadow is cast unturned, so the light is looked up from beyond the card's own reach.
    shaded = middle + offset * 0.5 + toSun * (radius * 1.3);
#endif
    vFromEye = world - eye;
    vUv = texCoord;
    vColor = color;
    vGlow = glow + materialGlow;
#ifdef SCENERY_SHADOW
    vSceneryShadow = onShadowMap(toSceneryShadow, shaded, vNormal, 1500.0);
#endif
#ifdef PROP_SHADOW
    vPropShadow = onShadowMap(toPropShadow, shaded, vNormal, 600.0);
#endif
    gl_ClipDistance[0] = world.y - mirrorHeight - 0.005;
    gl_Position = viewProjection * vec4(world, 1.0);
}
