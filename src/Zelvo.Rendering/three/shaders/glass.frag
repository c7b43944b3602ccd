// A thin pane: it mirrors the surroundings by Fresnel and multiplies what lies behind by its tint. The second output is
// the factor for the colour behind (dual-source blending: result = first + behind * second). Its tint is the colour times
// the vertex colour.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;
in vec4 vColor;

uniform vec4 uColor;
uniform float uRoughness;

layout(location = 0, index = 0) out vec4 fragColor;
layout(location = 0, index = 1) out vec4 fragBehind;

void main()
{
    vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
    Surface s;
    s.position = vWorld;
    s.normal = n;
    s.view = normalize(uCameraPosition - vWorld);
    s.diffuse = vec3(0.0);
    s.f0 = vec3(0.04);
    s.roughness = clamp(uRoughness, 0.02, 1.0);

    float nv = max(dot(n, s.view), 0.0);
    float f = Schlick(vec3(0.04), nv).r;
    // Two faces, and light bouncing between them.
    float reflectance = 2.0 * f / (1.0 + f);
    vec3 reflected = Surroundings(vWorld, reflect(-s.view, n), s.roughness) * reflectance + DirectLights(s);
    vec4 tint = uColor * vColor;
    vec3 through = tint.rgb * (1.0 - 0.85 * tint.a) * (1.0 - reflectance);
    fragColor = vec4(reflected, 1.0);
    fragBehind = vec4(through, 0.0);
}
