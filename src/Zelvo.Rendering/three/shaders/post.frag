// From the linear frame to the screen: the blend of its samples (SAMPLES; alone with RESOLVE), exposure, a neutral tone curve with a toe, an
// edge filter (EDGE_FILTER) for a frame of one sample, sRGB, dither.
// The filter costs most of the pass, and most pixels lie on no edge. So where the target has depth, a first pass without
// the filter (EDGE_MARK) sets the depth of the pixels on an edge to the near plane and of all others to the far one, and
// the filter's pass, drawn in between and tested against it, is run for the edges alone.
in vec2 vUv;

#ifdef SAMPLES
uniform sampler2DMS uFrame;
#else
uniform sampler2D uFrame;
#endif
uniform vec2 uTexel;
uniform float uExposure;
// Where nothing was drawn (alpha 0) the camera's background shows exactly as given.
uniform vec3 uBackground;
#ifdef BACKGROUND_MAP
// A picture in place of the colour, such as an AR camera's image, as the screen shows it; its rows run from the top.
uniform sampler2D uBackgroundMap;
#endif
#ifdef BACKGROUND_LINEAR
// Another camera's frame drawn on the card, in linear light with its coverage and OpenGL's rows from the bottom: this
// frame lies over it, and the two are toned and smoothed as one picture. Where that camera drew nothing, its own
// background shows, exactly as given.
uniform sampler2D uBackgroundMap;
uniform vec3 uBehindBare;
#endif

out vec4 fragColor;

// The neutral curve made for product pictures: a small toe takes the lift of stray light out of the blacks, base colours
// keep their hue and value up to the shoulder, and above it the brightest channel rolls off towards 1 while the others
// are drawn towards white, as film does with a highlight.
const float StartCompression = 0.8 - 0.04;
const float Desaturation = 0.15;

vec3 ToneCurve(vec3 c)
{
    float x = min(c.r, min(c.g, c.b));
    float offset = x < 0.08 ? x - 6.25 * x * x : 0.04;
    c -= offset;
    float peak = max(c.r, max(c.g, c.b));
    if (peak < StartCompression)
        return c;
    const float d = 1.0 - StartCompression;
    float mapped = 1.0 - d * d / (peak + d - StartCompression);
    c *= mapped / peak;
    float g = 1.0 - 1.0 / (Desaturation * (peak - mapped) + 1.0);
    return mix(c, vec3(mapped), g);
}

// sRGB from linear within a fraction of a step: three square roots cost far less than a power on a software renderer.
vec3 Encode(vec3 c)
{
    vec3 s1 = sqrt(c);
    vec3 s2 = sqrt(s1);
    vec3 s3 = sqrt(s2);
    return mix(c * 12.92, 0.662002687 * s1 + 0.684122060 * s2 - 0.323583601 * s3 - 0.0225411470 * c, step(0.0031308, c));
}

float Luma(vec3 c)
{
    return dot(c, vec3(0.299, 0.587, 0.114));
}

// Perceived brightness straight from the linear frame, cheap enough for the neighbours.
float Brightness(vec3 c)
{
    return sqrt(clamp(Luma(c * uExposure), 0.0, 1.0));
}

// What the frame shows where it covers a part of the pixel, over the picture behind it if that is in linear light.
vec3 Over(vec4 frame, vec2 uv)
{
#ifdef BACKGROUND_LINEAR
    return mix(texture(uBackgroundMap, uv).rgb, frame.rgb, clamp(frame.a, 0.0, 1.0));
#else
    return frame.rgb;
#endif
}

#if defined(EDGE_FILTER) || defined(EDGE_MARK)
// The brightness of the centre and of its four diagonal neighbours; the neighbours lie on whole texels, so unfiltered
// reads give them at a fraction of the cost.
struct Neighbourhood
{
    float m, nw, ne, sw, se, lo, hi;
};

float BrightnessAt(ivec2 at)
{
    return Brightness(Over(texelFetch(uFrame, at, 0), (vec2(at) + 0.5) * uTexel));
}

Neighbourhood Around(vec3 centre)
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(uFrame, 0) - 1;
    Neighbourhood n;
    n.m = Brightness(centre);
    n.nw = BrightnessAt(clamp(at + ivec2(-1, 1), ivec2(0), last));
    n.ne = BrightnessAt(clamp(at + ivec2(1, 1), ivec2(0), last));
    n.sw = BrightnessAt(clamp(at + ivec2(-1, -1), ivec2(0), last));
    n.se = BrightnessAt(clamp(at + ivec2(1, -1), ivec2(0), last));
    n.lo = min(n.m, min(min(n.nw, n.ne), min(n.sw, n.se)));
    n.hi = max(n.m, max(max(n.nw, n.ne), max(n.sw, n.se)));
    return n;
}

// Whether the neighbours differ strongly enough for the filter to blend across them.
bool OnEdge(Neighbourhood n)
{
    return n.hi - n.lo >= max(0.05, n.hi * 0.125);
}
#endif

#ifdef EDGE_FILTER
// A neighbour weighted by how dark it is, so that a bright flame or highlight does not swamp the blend across its edge.
vec4 Weighted(vec2 uv)
{
    vec3 c = Over(texture(uFrame, uv), uv);
    return vec4(c, 1.0) / (1.0 + Luma(c * uExposure));
}

// Blends across an edge along its direction, by how strongly the neighbours differ; the blend stays linear, and is
// toned and encoded once.
vec3 Smoothed(vec2 uv, Neighbourhood n)
{
    vec2 along = vec2(-((n.nw + n.ne) - (n.sw + n.se)), (n.nw + n.sw) - (n.ne + n.se));
    float damp = max((n.nw + n.ne + n.sw + n.se) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), -8.0, 8.0) * uTexel;
    vec4 nearSum = Weighted(uv - along / 6.0) + Weighted(uv + along / 6.0);
    vec4 wideSum = 0.5 * nearSum + Weighted(uv - along / 2.0) + Weighted(uv + along / 2.0);
    vec3 near = nearSum.rgb / nearSum.a;
    vec3 wide = wideSum.rgb / wideSum.a;
    float l = Brightness(wide);
    return l < n.lo || l > n.hi ? near : wide;
}
#endif

vec3 Toned(vec3 linear)
{
    return Encode(clamp(ToneCurve(max(linear * uExposure, 0.0)), 0.0, 1.0));
}

#ifdef SAMPLES
// The samples of a pixel as one, read where the 3D pass drew them rather than from a resolved copy, which would cost a
// pass over the picture and a picture's memory. Each colour counts by how much of its sample was drawn, so that an
// edge's pixel shows the colour of what was drawn, over the background by the coverage, the samples' mean, with none
// of the colour the frame was cleared to.
vec4 Resolved(ivec2 at)
{
    vec3 sum = vec3(0.0);
    float weights = 0.0;
    float coverage = 0.0;
    for (int i = 0; i < SAMPLES; i++)
    {
        vec4 s = texelFetch(uFrame, at, i);
        float covers = clamp(s.a, 0.0, 1.0);
        // Where nothing was drawn the cleared colour stays, weighed next to nothing.
        float weight = covers + 1.0 / 4096.0;
        sum += s.rgb * weight;
        weights += weight;
        coverage += covers;
    }

    return vec4(sum / weights, coverage / float(SAMPLES));
}
#endif

void main()
{
#ifdef SAMPLES
    vec4 frame = Resolved(ivec2(gl_FragCoord.xy));
#else
    vec4 frame = texelFetch(uFrame, ivec2(gl_FragCoord.xy), 0);
#endif
    float coverage = clamp(frame.a, 0.0, 1.0);
#ifdef RESOLVE
    // For another camera's finishing pass, which tones it with its own frame.
    fragColor = vec4(frame.rgb, coverage);
    return;
#endif
#ifdef BACKGROUND_LINEAR
    // The other camera's picture as its own finish would show it: toned where it drew, its bare background elsewhere.
    vec4 behind = texture(uBackgroundMap, vUv);
    vec3 bare = uBehindBare;
    float behindCoverage = clamp(behind.a, 0.0, 1.0);
    vec3 background = mix(bare, Toned(behind.rgb), behindCoverage);
    // What either camera drew, against the bare background of the one behind.
    float drawn = coverage + (1.0 - coverage) * behindCoverage;
#elif defined(BACKGROUND_MAP)
    vec3 background = texture(uBackgroundMap, vec2(vUv.x, 1.0 - vUv.y)).rgb;
#else
    vec3 background = uBackground;
#endif
#ifndef BACKGROUND_LINEAR
    float drawn = coverage;
#endif
#ifdef EDGE_MARK
    gl_FragDepth = OnEdge(Around(Over(frame, vUv))) ? 0.0 : 1.0;
#endif
    vec3 c = mix(background, Toned(frame.rgb), coverage);
#ifdef EDGE_FILTER
    Neighbourhood n = Around(Over(frame, vUv));
    if (OnEdge(n))
    {
#ifdef BACKGROUND_LINEAR
        // Across an edge the frame and the picture behind it are smoothed, and shown, as one over the bare background.
        c = mix(bare, Toned(Smoothed(vUv, n)), drawn);
#else
        c = mix(background, Toned(Smoothed(vUv, n)), coverage);
#endif
    }
#endif
    // Half a step of noise hides the banding of smooth walls; the bare background stays exact.
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    fragColor = vec4(c + (noise - 0.5) / 255.0 * drawn, 1.0);
}
