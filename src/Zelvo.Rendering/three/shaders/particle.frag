// A particle: the material's colour times its own, times the material's picture (MAIN_TEX) or a lick of flame from the
// built-in strip (FLAME) that sways as it rises; premultiplied by its alpha, which the blending may ignore (added to what
// lies behind) or not (hiding it by that share).
in vec2 vUv;
in vec4 vColor;
in vec2 vLife;

uniform vec4 uColor;
uniform sampler2D uMainTex;
uniform float uTime;
uniform float uLicks;

out vec4 fragColor;

void main()
{
    vec4 c = uColor * vColor;
#ifdef FLAME
    // The tip swings more than the root, each lick in its own rhythm.
    float variant = vLife.x;
    float sway = sin(vUv.y * 5.0 - uTime * 6.0 + variant * 40.0) * 0.09 + sin(vUv.y * 11.0 - uTime * 11.0 + variant * 17.0) * 0.04;
    float u = clamp(vUv.x + sway * vUv.y * (0.4 + vLife.y), 0.02, 0.98);
    vec4 lick = texture(uMainTex, vec2((floor(variant * uLicks) + u) / uLicks, vUv.y));
    // The picture's white-yellow core is white-hot whatever the tint of the material and the particle, and far brighter
    // than the orange body; it cools as the lick rises and ages.
    float core = smoothstep(0.4, 0.8, lick.g) * (1.0 - vLife.y);
    c = vec4(mix(c.rgb * lick.rgb, lick.rgb, core) * (1.0 + 3.0 * core), c.a * lick.a);
#elif defined(MAIN_TEX)
    c *= texture(uMainTex, vUv);
#endif
    fragColor = vec4(c.rgb * c.a, c.a);
}
