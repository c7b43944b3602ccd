// Only the shadow that falls here: alpha is how much of what lies behind is taken away.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform float uStrength;

out vec4 fragColor;

void main()
{
    vec3 n = normalize(vNormal);
    float lit = 1.0;
#ifdef SUN_SHADOW
    lit = dot(n, uSunDirection) > 0.0 ? SunShadow(vWorld) : 0.0;
#endif
    float shade = max(1.0 - lit, ContactOcclusion(vWorld, n));
    fragColor = vec4(0.0, 0.0, 0.0, clamp(shade * uStrength, 0.0, 1.0));
}
