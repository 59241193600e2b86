// What all shaders know of the view being drawn, filled by ViewBlock. Light is linear; sky and fog colours are as shown.
layout(std140) uniform View {
    mat4 viewProjection;
    mat4 toSceneryShadow;
    mat4 toPropShadow;
    vec3 eye;            float mirrorHeight;
    vec3 rayAhead;       float cutOut;
    vec3 rayRight;       float pixelWidth;
    vec3 rayUp;          float pixelHeight;
    vec3 toSun;          float shadowStrength;
    vec3 sunLight;       float exposure;
    vec3 ambientSky;     float shadowDistance;
    vec3 ambientEquator; float spare0;
    vec3 ambientGround;  float spare1;
    vec3 horizon;        float fogStart;
    vec3 sunHaze;        float fogPerMetre;
};

// A panorama holds sqrt(light / PANORAMA_RANGE), so that lamps can be brighter than white.
const float PANORAMA_RANGE = 8.0;
// The horizon is a circle of this radius on a panorama, which leaves a rim for what lies below it.
const float PANORAMA_HORIZON = 0.36;
const float DOME_HORIZON = 0.495;
const float SHOULDER = 0.72;

float saturate(float x) { return clamp(x, 0.0, 1.0); }
float brightest(vec3 c) { return max(c.r, max(c.g, c.b)); }

// The sphere of directions laid flat: straight up in the middle, and the most room at the horizon.
vec2 flatten(vec3 direction, float horizonRadius) {
    return direction.xz * (horizonRadius / (1.0001 + direction.y)) + 0.5;
}

vec3 unflatten(vec2 uv, float horizonRadius) {
    vec2 p = (uv - 0.5) / horizonRadius;
    float r2 = dot(p, p);
    return vec3(2.0 * p.x, 1.0 - r2, 2.0 * p.y) / (1.0 + r2);
}

// From light to the colour shown: straight in the shade, rolling off towards white.
vec3 toneMap(vec3 light) {
    light = max(light, 0.0) + max(brightest(light) - 1.3, 0.0) * 0.09;
    return sqrt(light * inversesqrt(light * light + SHOULDER));
}

vec3 lightOf(vec3 shown) {
    vec3 c = min(shown * shown, 0.9);
    return c * sqrt(SHOULDER / (1.0 - c * c));
}

// The colour of thick air in a direction: the horizon's, warmer towards a low sun.
vec3 haze(vec3 direction) {
    float s = saturate(dot(direction, toSun));
    s *= s;
    return horizon + (1.0 - horizon * 0.7) * sunHaze * (s * s * 0.55);
}

float hash(vec2 p) {
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}
