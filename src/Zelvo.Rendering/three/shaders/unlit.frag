// Colour times picture (MAIN_TEX), cut off by CUTOFF. BLEND: 0 opaque, 1 blended by alpha, 2 added to what lies behind.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform vec4 uColor;
uniform sampler2D uMainTex;
uniform float uCutoff;

out vec4 fragColor;

void main()
{
    vec4 color = uColor;
#ifdef MAIN_TEX
    color *= texture(uMainTex, vUv);
#endif
#ifdef CUTOFF
    if (color.a < uCutoff)
        discard;
#endif
#if BLEND == 0
    fragColor = vec4(color.rgb, 1.0);
#else
    fragColor = vec4(color.rgb * color.a, color.a);
#endif
}
