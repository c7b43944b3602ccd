// From the linear frame to the screen: exposure, a tone curve that keeps hues, an edge filter (EDGE_FILTER), sRGB, dither.
in vec2 vUv;

uniform sampler2D uFrame;
uniform vec2 uTexel;
uniform float uExposure;
// Where nothing was drawn (alpha 0) the camera's background shows exactly as given.
uniform vec3 uBackground;
#ifdef BACKGROUND_MAP
// A picture in place of the colour, such as an AR camera's image; its rows run from the top.
uniform sampler2D uBackgroundMap;
#endif

out vec4 fragColor;

const float Knee = 0.8;

// Identity up to the knee; above it the brightest channel rolls off towards 1 and the others keep their ratio to it.
vec3 ToneCurve(vec3 c)
{
    float peak = max(max(c.r, c.g), c.b);
    if (peak <= Knee)
        return c;
    float mapped = Knee + (1.0 - Knee) * (1.0 - exp(-(peak - Knee) / (1.0 - Knee)));
    return c * (mapped / peak);
}

vec3 Encode(vec3 c)
{
    return mix(c * 12.92, 1.055 * pow(c, vec3(1.0 / 2.4)) - 0.055, step(0.0031308, c));
}

vec4 Mapped(vec2 uv)
{
    vec4 c = texture(uFrame, uv);
    vec3 toned = Encode(clamp(ToneCurve(max(c.rgb * uExposure, 0.0)), 0.0, 1.0));
#ifdef BACKGROUND_MAP
    vec3 background = texture(uBackgroundMap, vec2(uv.x, 1.0 - uv.y)).rgb;
#else
    vec3 background = uBackground;
#endif
    return vec4(mix(background, toned, clamp(c.a, 0.0, 1.0)), c.a);
}

float Luma(vec3 c)
{
    return dot(c, vec3(0.299, 0.587, 0.114));
}

// Perceived brightness straight from the linear frame, cheap enough for the neighbours.
float Brightness(vec2 uv)
{
    return sqrt(clamp(Luma(texture(uFrame, uv).rgb * uExposure), 0.0, 1.0));
}

// Blends across an edge along its direction, by how strongly the neighbours differ.
vec3 Smoothed(vec2 uv, vec3 centre)
{
    float m = Luma(centre);
    float nw = Brightness(uv + vec2(-1.0, 1.0) * uTexel);
    float ne = Brightness(uv + vec2(1.0, 1.0) * uTexel);
    float sw = Brightness(uv + vec2(-1.0, -1.0) * uTexel);
    float se = Brightness(uv + vec2(1.0, -1.0) * uTexel);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));

    vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float damp = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), -8.0, 8.0) * uTexel;
    vec3 near = 0.5 * (Mapped(uv - along / 6.0).rgb + Mapped(uv + along / 6.0).rgb);
    vec3 wide = 0.5 * near + 0.25 * (Mapped(uv - along / 2.0).rgb + Mapped(uv + along / 2.0).rgb);
    float l = Luma(wide);
    vec3 blended = l < lo || l > hi ? near : wide;
    return hi - lo < max(0.05, hi * 0.125) ? centre : blended;
}

void main()
{
    vec4 mapped = Mapped(vUv);
#ifdef EDGE_FILTER
    vec3 c = Smoothed(vUv, mapped.rgb);
#else
    vec3 c = mapped.rgb;
#endif
    // Half a step of noise hides the banding of smooth walls; the bare background stays exact.
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    fragColor = vec4(c + (noise - 0.5) / 255.0 * clamp(mapped.a, 0.0, 1.0), 1.0);
}
