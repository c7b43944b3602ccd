// A shadow map: exp(c * depth) for the blurred lookup; DISTANCE measures depth from the light's position. CUTOFF keeps holes.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform mat4 uLightMatrix;
// The light's position and 1 / range, for DISTANCE.
uniform vec4 uLightOrigin;
uniform float uSharpness;
uniform float uCutoff;
uniform vec4 uColor;
uniform sampler2D uMainTex;

out vec4 fragColor;

void main()
{
#ifdef CUTOFF
    if (uColor.a * texture(uMainTex, vUv).a < uCutoff)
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
