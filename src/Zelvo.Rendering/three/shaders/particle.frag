// A particle: the material's colour times its own, times the material's picture (MAIN_TEX) or a lick of flame from the
// built-in strip (FLAME) that sways as it rises. BLEND 1 blends by alpha, 2 adds to what lies behind.
in vec2 vUv;
in vec4 vColor;
in vec2 vLife;

uniform vec4 uColor;
uniform sampler2D uMainTex;
uniform float uTime;
uniform float uLicks;
// Above 0, the share of what lies behind that a lick hides, drawn as a darkening pass before its glow is added.
uniform float uHide;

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
    c *= lick;
    // Low in a young lick the gas burns white-hot whatever the tint, so that where licks crowd at their roots the fire's
    // heart reads near-white yellow and only their tips cool to orange and red.
    float core = smoothstep(0.1, 0.6, lick.g) * smoothstep(0.0, 0.15, vUv.y) * smoothstep(0.6, 0.25, vUv.y) * (1.0 - vLife.y);
    c.rgb = mix(c.rgb, vec3(1.0, 0.85, 0.5) * (1.0 + 1.5 * core), 0.8 * core);
    if (uHide > 0.0)
    {
        fragColor = vec4(0.0, 0.0, 0.0, clamp(uHide * (c.a - 0.2), 0.0, 0.9));
        return;
    }
#elif defined(MAIN_TEX)
    c *= texture(uMainTex, vUv);
#endif
    fragColor = vec4(c.rgb * c.a, c.a);
}
