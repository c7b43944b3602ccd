// Light from the sun, local lights and the surroundings on a metal-roughness surface. Light intensities follow the
// convention that a white light of intensity 1 straight onto a white matte surface gives it its full colour.
// A software renderer runs both sides of every branch, so the costly features are compiled in or out: AMBIENT (0
// harmonics, 1 sky-equator-ground, 2 flat), SUN_SHADOW, LIGHTS (how many local lights), SPOT_SHADOWS, CONTACT. The sun and
// the probe's box are cheap beside them and always in: a zero colour or box switches them off, so that the room and AR,
// with and without them, share programs, each of which costs the renderer compiled code in main memory.
const float PI = 3.14159265;
#if defined(OCCLUSION_MAP) || defined(CONTACT)
#define OCCLUDED
#endif
#define MAX_LIGHTS 4

uniform vec3 uCameraPosition;

// Prefiltered surroundings in latitude and longitude: mip level = roughness * uEnvironmentLevels.
uniform sampler2D uEnvironment;
uniform float uEnvironmentLevels;
uniform float uReflectionIntensity;
// xyz min, w 1 when reflections are box-projected; then uProbeMax and uProbeOrigin hold the rest of the box.
uniform vec4 uProbeMin;
uniform vec3 uProbeMax;
uniform vec3 uProbeOrigin;
// Split-sum table: scale and bias of F0 by (cos of view angle, roughness).
uniform sampler2D uBrdfTable;

uniform vec3 uIrradiance[9];
uniform vec3 uAmbientSky;
uniform vec3 uAmbientEquator;
uniform vec3 uAmbientGround;

// Towards the sun; uSunColor is zero without one.
uniform vec3 uSunDirection;
uniform vec3 uSunColor;

// Exponential shadow maps: each texel holds exp(c * depth), blurred, so one filtered tap gives a soft edge.
uniform sampler2D uSunShadow;
uniform mat4 uSunShadowMatrix;
uniform vec2 uSunShadowSetting;
uniform vec4 uLightPosition[MAX_LIGHTS];
uniform vec4 uLightColor[MAX_LIGHTS];
uniform vec4 uLightSpot[MAX_LIGHTS];
uniform vec2 uLightCone[MAX_LIGHTS];
uniform sampler2D uSpotShadow0;
uniform sampler2D uSpotShadow1;
uniform mat4 uSpotShadowMatrix[2];
uniform vec2 uSpotShadowSetting[2];
uniform float uShadowSharpness;

// Darkening near the floor under objects, seen from below and blurred (red soft, green tight at the feet, blue wide and
// faint): min x, min z, 1 / size x, 1 / size z.
uniform sampler2D uContact;
uniform vec4 uContactArea;
// Floor height and strength; strength 0 switches it off.
uniform vec2 uContactFloor;

// acos(x) / PI within 3e-5, without the library's range reduction.
float AcosOverPi(float x)
{
    float a = abs(x);
    float r = sqrt(1.0 - a) * (1.5707288 + a * (-0.2121144 + a * (0.0742610 - 0.0187293 * a))) / PI;
    return x < 0.0 ? 1.0 - r : r;
}

// atan(y, x) / (2 PI) within 2e-6 of a turn, without the library's range reduction.
float AtanTurns(float y, float x)
{
    float ax = abs(x);
    float ay = abs(y);
    float t = min(ax, ay) / max(max(ax, ay), 1e-8);
    float s = t * t;
    float r = t * (0.159133616 + s * (-0.052568798 + s * (0.028670331 + s * (-0.013549338 + s * 0.003316009))));
    r = ay > ax ? 0.25 - r : r;
    r = x < 0.0 ? 0.5 - r : r;
    return y < 0.0 ? -r : r;
}

vec2 LatLong(vec3 d)
{
    return vec2(AtanTurns(d.x, d.z) + 0.5, AcosOverPi(clamp(d.y, -1.0, 1.0)));
}

vec3 Irradiance(vec3 n)
{
#if AMBIENT == 1
    return n.y >= 0.0 ? mix(uAmbientEquator, uAmbientSky, n.y) : mix(uAmbientEquator, uAmbientGround, -n.y);
#elif AMBIENT == 2
    return uAmbientSky;
#else
    vec3 e = uIrradiance[0]
        + uIrradiance[1] * n.y + uIrradiance[2] * n.z + uIrradiance[3] * n.x
        + uIrradiance[4] * (n.x * n.y) + uIrradiance[5] * (n.y * n.z) + uIrradiance[6] * (3.0 * n.z * n.z - 1.0)
        + uIrradiance[7] * (n.x * n.z) + uIrradiance[8] * (n.x * n.x - n.y * n.y);
    return max(e, vec3(0.0));
#endif
}

vec3 Surroundings(vec3 p, vec3 r, float roughness)
{
    if (uProbeMin.w > 0.0)
    {
        // Where the reflected ray leaves the probe's box, seen from the probe's centre.
        vec3 toMax = (uProbeMax - p) / r;
        vec3 toMin = (uProbeMin.xyz - p) / r;
        vec3 far = max(toMax, toMin);
        float distance = min(min(far.x, far.y), far.z);
        r = mix(p + r * distance - uProbeOrigin, r, roughness * roughness);
    }
    return textureLod(uEnvironment, LatLong(normalize(r)), roughness * uEnvironmentLevels).rgb * uReflectionIntensity;
}

// setting: strength (0 for none) and bias. depth < 0 takes the depth along the matrix.
float ShadowTap(sampler2D map, vec4 position, float depth, vec2 setting)
{
    vec3 c = position.xyz / position.w;
    if (setting.x <= 0.0 || any(lessThan(c.xy, vec2(0.0))) || any(greaterThan(c.xy, vec2(1.0))) || c.z > 1.0)
        return 1.0;
    float receiver = (depth < 0.0 ? c.z : depth) - setting.y;
    float lit = clamp(texture(map, c.xy).r * exp(-uShadowSharpness * receiver), 0.0, 1.0);
    return mix(1.0, lit, setting.x);
}

float SunShadow(vec3 p)
{
    return ShadowTap(uSunShadow, uSunShadowMatrix * vec4(p, 1.0), -1.0, uSunShadowSetting);
}

float SpotShadow(int index, vec3 p, vec4 light)
{
    float depth = length(p - light.xyz) * light.w;
    if (index == 1)
        return ShadowTap(uSpotShadow0, uSpotShadowMatrix[0] * vec4(p, 1.0), depth, uSpotShadowSetting[0]);
    if (index == 2)
        return ShadowTap(uSpotShadow1, uSpotShadowMatrix[1] * vec4(p, 1.0), depth, uSpotShadowSetting[1]);
    return 1.0;
}

// The contact map where p lies, and in w how much of it falls there: none off the map, above the floor or on a wall.
vec4 ContactAt(vec3 p, vec3 n)
{
#ifndef CONTACT
    return vec4(0.0);
#else
    vec2 uv = (p.xz - uContactArea.xy) * uContactArea.zw;
    if (any(lessThan(uv, vec2(0.0))) || any(greaterThan(uv, vec2(1.0))))
        return vec4(0.0);
    float nearFloor = 1.0 - smoothstep(0.02, 0.12, p.y - uContactFloor.x);
    return vec4(texture(uContact, uv).rgb, nearFloor * clamp(n.y * 2.0, 0.0, 1.0) * uContactFloor.y);
#endif
}

// The soft patch and the tight dark line where a foot meets the floor, taken together.
float ContactOcclusion(vec3 p, vec3 n)
{
    vec4 c = ContactAt(p, n);
    return (1.0 - (1.0 - c.r) * (1.0 - c.g)) * c.w;
}

float DistributionGgx(float nh, float a)
{
    float a2 = a * a;
    float d = nh * nh * (a2 - 1.0) + 1.0;
    return a2 / (PI * d * d);
}

// Height-correlated Smith masking, divided by 4 n.l n.v.
float Visibility(float nv, float nl, float a)
{
    float a2 = a * a;
    float v = nl * sqrt(nv * nv * (1.0 - a2) + a2);
    float l = nv * sqrt(nl * nl * (1.0 - a2) + a2);
    return 0.5 / max(v + l, 1e-5);
}

vec3 Schlick(vec3 f0, float cosine)
{
    float m = clamp(1.0 - cosine, 0.0, 1.0);
    float m2 = m * m;
    return f0 + (1.0 - f0) * (m2 * m2 * m);
}

struct Surface
{
    vec3 position;
    vec3 normal;
    vec3 view;
    vec3 diffuse;
    vec3 f0;
    float roughness;
};

vec3 Direct(Surface s, vec3 l, vec3 radiance)
{
    float nl = dot(s.normal, l);
    if (nl <= 0.0)
        return vec3(0.0);
    vec3 h = normalize(l + s.view);
    float nv = max(dot(s.normal, s.view), 1e-4);
    float a = s.roughness * s.roughness;
    vec3 f = Schlick(s.f0, max(dot(l, h), 0.0));
    vec3 specular = f * (DistributionGgx(max(dot(s.normal, h), 0.0), a) * Visibility(nv, nl, a));
    return (s.diffuse * (1.0 - f) / PI + specular) * radiance * (nl * PI);
}

float Falloff(vec4 light, vec3 p, out vec3 l)
{
    vec3 toLight = light.xyz - p;
    float d2 = dot(toLight, toLight);
    l = toLight * inversesqrt(max(d2, 1e-8));
    float share = d2 * light.w * light.w;
    float edge = clamp(1.0 - share * share, 0.0, 1.0);
    return edge * edge / (1.0 + 25.0 * share);
}

vec3 DirectLights(Surface s)
{
    vec3 sum = Direct(s, uSunDirection, uSunColor);
#ifdef SUN_SHADOW
    sum *= SunShadow(s.position);
#endif
#if LIGHTS > 0
    for (int i = 0; i < LIGHTS; i++)
    {
        vec3 l;
        float share = Falloff(uLightPosition[i], s.position, l);
        share *= clamp(dot(-l, uLightSpot[i].xyz) * uLightCone[i].x + uLightCone[i].y, 0.0, 1.0);
#ifdef SPOT_SHADOWS
        share *= SpotShadow(int(uLightColor[i].w), s.position, uLightPosition[i]);
#endif
        sum += Direct(s, l, uLightColor[i].rgb * share);
    }
#endif
    return sum;
}

// The light from everywhere: diffuse irradiance and prefiltered reflections, weighted by the split-sum table.
vec3 Ambient(Surface s, float occlusion)
{
    float nv = max(dot(s.normal, s.view), 1e-4);
    vec2 brdf = texture(uBrdfTable, vec2(nv, s.roughness)).rg;
    vec3 r = reflect(-s.view, s.normal);
    vec3 specular = Surroundings(s.position, r, s.roughness) * (s.f0 * brdf.x + brdf.y);
#ifdef OCCLUDED
    // Reflections fade less than diffuse light in the open, and as much in crevices.
    float specularOcclusion = clamp(pow(nv + occlusion, exp2(-16.0 * s.roughness - 1.0)) - 1.0 + occlusion, 0.0, 1.0);
#else
    float specularOcclusion = 1.0;
#endif
    return s.diffuse * Irradiance(s.normal) * occlusion + specular * specularOcclusion;
}
