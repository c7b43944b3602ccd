// Metal and roughness. Maps are compiled in by MAIN_TEX, METAL_ROUGH_MAP, NORMAL_MAP, OCCLUSION_MAP and EMISSION_MAP,
// derived tangents by DERIVED_TANGENTS; CUTOFF discards, and BLENDED comes out premultiplied by alpha.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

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

out vec4 fragColor;

// A tangent frame from screen-space derivatives, for meshes that bring no tangents.
mat3 DerivedFrame(vec3 n, vec3 p, vec2 uv)
{
    vec3 dp1 = dFdx(p);
    vec3 dp2 = dFdy(p);
    vec2 duv1 = dFdx(uv);
    vec2 duv2 = dFdy(uv);
    vec3 t = dp1 * duv2.y - dp2 * duv1.y;
    vec3 b = dp2 * duv1.x - dp1 * duv2.x;
    float scale = inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
    return mat3(t * scale, b * scale, n);
}

vec3 Normal(vec3 n)
{
#ifndef NORMAL_MAP
    return n;
#else
    vec3 m = texture(uNormalMap, vUv).xyz * 2.0 - 1.0;
    m.xy *= uNormalScale;
#ifdef DERIVED_TANGENTS
    mat3 frame = DerivedFrame(n, vWorld, vUv);
#else
    vec3 t = normalize(vTangent.xyz - n * dot(n, vTangent.xyz));
    mat3 frame = mat3(t, cross(n, t) * (vTangent.w < 0.0 ? -1.0 : 1.0), n);
#endif
    return normalize(frame * m);
#endif
}

void main()
{
    vec4 base = uColor;
#ifdef MAIN_TEX
    base *= texture(uMainTex, vUv);
#endif
#ifdef CUTOFF
    if (base.a < uCutoff)
        discard;
#endif

    float metal = uMetallic;
    float roughness = uRoughness;
#ifdef METAL_ROUGH_MAP
    vec4 mr = texture(uMetallicRoughnessMap, vUv);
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
    occlusion = texture(uOcclusionMap, vUv2).r;
#endif
    float contact = ContactOcclusion(vWorld, s.normal);
    vec3 emission = uEmission;
#ifdef EMISSION_MAP
    emission *= texture(uEmissionMap, vUv).rgb;
#endif

    vec3 color = DirectLights(s) * (1.0 - 0.5 * contact) + Ambient(s, occlusion * (1.0 - contact)) + emission;
#ifdef BLENDED
    float alpha = base.a;
#else
    float alpha = 1.0;
#endif
    fragColor = vec4(color * alpha, alpha);
}
