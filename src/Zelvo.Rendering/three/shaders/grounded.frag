// Only the shadow that falls here: alpha is how much of what lies behind is taken away. Such a floor stands for a real one,
// as in AR, where an object also keeps the light of the whole room from a wide ring round it: the contact map's wide patch
// (blue) joins its soft and tight ones, so that the object stands on the floor rather than over it.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform float uStrength;

// How dark the wide patch gets under the object at most.
const float Wide = 1.0;

out vec4 fragColor;

void main()
{
    vec3 n = normalize(vNormal);
    float lit = 1.0;
#ifdef SUN_SHADOW
    lit = dot(n, uSunDirection) > 0.0 ? SunShadow(vWorld) : 0.0;
#endif
    vec4 c = ContactAt(vWorld, n);
    float contact = (1.0 - (1.0 - c.r) * (1.0 - c.g) * (1.0 - Wide * c.b)) * c.w;
    float shade = max(1.0 - lit, contact);
    fragColor = vec4(0.0, 0.0, 0.0, clamp(shade * uStrength, 0.0, 1.0));
}
