// A shadow map: exp(c * depth) for the blurred lookup; DISTANCE measures depth from the light's position. CUTOFF keeps
// holes, cut where the drawn surface is cut: colour times vertex colour times the picture, read as the colour map is.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;
in vec4 vColor;

uniform mat4 uLightMatrix;
// The light's position and 1 / range, for DISTANCE.
uniform vec4 uLightOrigin;
uniform float uSharpness;
uniform float uCutoff;
uniform vec4 uColor;
uniform sampler2D uMainTex;
// The colour map's texture set (0 or 1) and the rows that move it, as the drawing shaders have them.
uniform float uMapSet[1];
uniform vec3 uMapU[1];
uniform vec3 uMapV[1];

out vec4 fragColor;

void main()
{
#ifdef CUTOFF
    vec3 uv = vec3(uMapSet[0] > 0.5 ? vUv2 : vUv, 1.0);
    if (uColor.a * vColor.a * texture(uMainTex, vec2(dot(uMapU[0], uv), dot(uMapV[0], uv))).a < uCutoff)
        discard;
#endif
    vec4 p = uLightMatrix * vec4(vWorld, 1.0);
#ifdef DISTANCE
    float depth = length(vWorld - uLightOrigin.xyz) * uLightOrigin.w;
#else
    float depth = p.z / p.w;
#endif
    fragColor = vec4(exp(uSharpness * clamp(depth, 0.0, 1.0)), 0.0, 0.0, 1.0);
}
