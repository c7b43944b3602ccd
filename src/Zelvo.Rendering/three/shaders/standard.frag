// Metal and roughness, the base colour tinted by the vertex colour. Maps are compiled in by MAIN_TEX, METAL_ROUGH_MAP, NORMAL_MAP, OCCLUSION_MAP and EMISSION_MAP,
// derived tangents by DERIVED_TANGENTS; CUTOFF discards, BLENDED comes out premultiplied by alpha, and EMBER_PULSE makes
// the glow breathe.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;
in vec4 vColor;

uniform vec4 uColor;
uniform float uMetallic;
uniform float uRoughness;
uniform float uNormalScale;
uniform vec3 uEmission;
uniform float uCutoff;
uniform sampler2D uMainTex;
uniform sampler2D uMetallicRoughnessMap;
uniform sampler2D uNormalMap;
uniform sampler2D uOcclusionMap;
uniform sampler2D uEmissionMap;
uniform float uEmberPulse;
uniform float uTime;
#define MAPS 5
// Each map reads its own texture set (uMapSet 0 or 1), moved by the rows uMapU and uMapV: unit 0 colour, 1 metal and
// roughness, 2 normal, 3 occlusion, 4 emission.
uniform float uMapSet[MAPS];
uniform vec3 uMapU[MAPS];
uniform vec3 uMapV[MAPS];

vec2 MapUv(int map)
{
    vec3 uv = vec3(uMapSet[map] > 0.5 ? vUv2 : vUv, 1.0);
    return vec2(dot(uMapU[map], uv), dot(uMapV[map], uv));
}

out vec4 fragColor;

float Hash(vec3 p)
{
    return fract(sin(dot(p, vec3(127.1, 311.7, 74.7))) * 43758.5453);
}

// Smooth value noise from 0 to 1, one value per unit cell.
float Noise(vec3 x)
{
    vec3 i = floor(x);
    vec3 f = fract(x);
    f = f * f * (3.0 - 2.0 * f);
    vec2 e = vec2(1.0, 0.0);
    float bottom = mix(mix(Hash(i), Hash(i + e.xyy), f.x), mix(Hash(i + e.yxy), Hash(i + e.xxy), f.x), f.y);
    float top = mix(mix(Hash(i + e.yyx), Hash(i + e.xyx), f.x), mix(Hash(i + e.yxx), Hash(i + e.xxx), f.x), f.y);
    return mix(bottom, top, f.z);
}

// How brightly embers glow here and now, about 1: small patches of a few centimetres that flare and fade on their own
// within a second or two, over a slower swell of the whole bed, so that no two spots and no two moments are alike.
float EmberBreath(vec3 p)
{
    float patches = Noise(p * 26.0 + vec3(0.0, uTime * 1.1, uTime * 1.7));
    float swell = Noise(p * 7.0 + vec3(uTime * 0.37, -uTime * 0.21, 0.0));
    return mix(1.0 - uEmberPulse, 1.0 + 0.6 * uEmberPulse, smoothstep(0.15, 0.85, 0.6 * patches + 0.4 * swell));
}

// A tangent frame from screen-space derivatives, for meshes that bring no tangents: as a mesh's own, t along u and b
// against v, whichever way round the coordinates run on screen.
mat3 DerivedFrame(vec3 n, vec3 p, vec2 uv)
{
    vec3 dp1 = dFdx(p);
    vec3 dp2 = dFdy(p);
    vec2 duv1 = dFdx(uv);
    vec2 duv2 = dFdy(uv);
    float turn = duv1.x * duv2.y - duv2.x * duv1.y < 0.0 ? -1.0 : 1.0;
    vec3 t = (dp1 * duv2.y - dp2 * duv1.y) * turn;
    vec3 b = (dp1 * duv2.x - dp2 * duv1.x) * turn;
    float scale = inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
    return mat3(t * scale, b * scale, n);
}

// The mesh's frame (t along u, b against v) turned and stretched as the map's transform (rows u, v) moves its coordinates,
// so that the map's x and y lie along its own moved u and against its moved v.
mat3 MovedFrame(vec3 t, vec3 b, vec3 n, vec2 u, vec2 v)
{
    float turn = u.x * v.y - u.y * v.x < 0.0 ? -1.0 : 1.0;
    return mat3(normalize(turn * (v.y * t + v.x * b)), normalize(turn * (u.y * t + u.x * b)), n);
}

vec3 Normal(vec3 n)
{
#ifndef NORMAL_MAP
    return n;
#else
    vec3 m = texture(uNormalMap, MapUv(2)).xyz * 2.0 - 1.0;
    m.xy *= uNormalScale;
#ifdef DERIVED_TANGENTS
    mat3 frame = DerivedFrame(n, vWorld, MapUv(2));
#else
    vec3 t = normalize(vTangent.xyz - n * dot(n, vTangent.xyz));
    vec3 b = cross(n, t) * (vTangent.w < 0.0 ? -1.0 : 1.0);
    mat3 frame = MovedFrame(t, b, n, uMapU[2].xy, uMapV[2].xy);
#endif
    return normalize(frame * m);
#endif
}

void main()
{
    vec4 base = uColor * vColor;
#ifdef MAIN_TEX
    base *= texture(uMainTex, MapUv(0));
#endif
#ifdef CUTOFF
    if (base.a < uCutoff)
        discard;
#endif

    float metal = uMetallic;
    float roughness = uRoughness;
#ifdef METAL_ROUGH_MAP
    vec4 mr = texture(uMetallicRoughnessMap, MapUv(1));
    metal *= mr.b;
    roughness *= mr.g;
#endif
    roughness = clamp(roughness, 0.045, 1.0);

    vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
    Surface s;
    s.position = vWorld;
    s.normal = Normal(n);
    s.view = normalize(uCameraPosition - vWorld);
    s.diffuse = base.rgb * (1.0 - metal);
    s.f0 = mix(vec3(0.04), base.rgb, metal);
    s.roughness = roughness;

    float occlusion = 1.0;
#ifdef OCCLUSION_MAP
    occlusion = texture(uOcclusionMap, MapUv(3)).r;
#endif
    float contact = ContactOcclusion(vWorld, s.normal);
    vec3 emission = uEmission;
#ifdef EMISSION_MAP
    emission *= texture(uEmissionMap, MapUv(4)).rgb;
#endif
#ifdef EMBER_PULSE
    emission *= EmberBreath(vWorld);
#endif

    vec3 color = DirectLights(s) * (1.0 - 0.5 * contact) + Ambient(s, occlusion * (1.0 - contact)) + emission;
#ifdef BLENDED
    float alpha = base.a;
#else
    float alpha = 1.0;
#endif
    fragColor = vec4(color * alpha, alpha);
}
