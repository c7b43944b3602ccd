// Colour times vertex colour times picture (MAIN_TEX), cut off by CUTOFF. BLEND: 0 opaque, 1 blended by alpha, 2 added to what lies behind.
// EDGE_ON_FADE fades a flat card as it turns its edge to the eye.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;
in vec4 vColor;

uniform vec4 uColor;
uniform sampler2D uMainTex;
uniform float uCutoff;
#ifdef EDGE_ON_FADE
uniform vec3 uCameraPosition;
#endif
#define MAPS 1
// Each map reads its own texture set (uMapSet 0 or 1), moved by the rows uMapU and uMapV; here only the colour map.
uniform float uMapSet[MAPS];
uniform vec3 uMapU[MAPS];
uniform vec3 uMapV[MAPS];

vec2 MapUv(int map)
{
    vec3 uv = vec3(uMapSet[map] > 0.5 ? vUv2 : vUv, 1.0);
    return vec2(dot(uMapU[map], uv), dot(uMapV[map], uv));
}

out vec4 fragColor;

void main()
{
    vec4 color = uColor * vColor;
#ifdef MAIN_TEX
    color *= texture(uMainTex, MapUv(0));
#endif
#ifdef CUTOFF
    if (color.a < uCutoff)
        discard;
#endif
#ifdef EDGE_ON_FADE
    // Seen edge on, a flat card of flame would show as a hard-edged band; it fades out, and the cards that cross it carry
    // the flame from that side.
    float facing = abs(dot(normalize(vNormal), normalize(uCameraPosition - vWorld)));
    color.a *= smoothstep(0.15, 0.6, facing);
#endif
#if BLEND == 0
    fragColor = vec4(color.rgb, 1.0);
#else
    fragColor = vec4(color.rgb * color.a, color.a);
#endif
}
