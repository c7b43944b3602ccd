namespace Marvik.ContentBuilder.Textures;

/// <summary>The pictures that the finishes need, made from noise: small, tiling and the same on every run.</summary>
public static class ProceduralTextures
{
    /// <summary>The fine sand-cast grain of iron as a normal map, gentle enough to show only in the highlights.</summary>
    public static Texture CastIronGrain(int size = 128) => NormalMap("CastIronGrain", size, 1.6f, (u, v) =>
    {
        var grain = new Noise(11).Layered(u, v, 32, 2);
        var pits = new Noise(12).Layered(u, v, 64, 1);
        return 0.7f * grain + 0.3f * MathF.Pow(pits, 3);
    });

    /// <summary>Soapstone's grey-green mottling with a few pale veins, as a base colour.</summary>
    public static Texture Soapstone(int size = 256) => Colour("Soapstone", size, (u, v) =>
    {
        var cloud = new Noise(21).Layered(u, v, 4, 5);
        var vein = 1 - MathF.Abs(new Noise(22).Layered(u, v + 0.3f * cloud, 3, 4) * 2 - 1);
        var dark = new Vector3(0.50f, 0.54f, 0.51f);
        var light = new Vector3(0.70f, 0.73f, 0.69f);
        return Vector3.Lerp(Vector3.Lerp(dark, light, cloud), new(0.90f, 0.91f, 0.87f), MathF.Pow(vein, 30) * 0.22f);
    });

    /// <summary>Brushed steel: streaks along u in the roughness (green), metal throughout (blue).</summary>
    public static Texture BrushedSteel(int size = 256) => Colour("BrushedSteel", size, (u, v) =>
    {
        var streak = new Noise(31).Layered(u, v, 1, 64, 3);
        var fine = new Noise(32).Layered(u, v, 4, 256, 1);
        // Smooth enough to mirror the room's bright shapes as soft streaks, as brushed steel does.
        return new(0, 0.26f + 0.14f * streak + 0.06f * fine, 1);
    });

    /// <summary>Pale fireclay bricks, two to a row and four rows to the picture, with darker joints and a few burnt specks.</summary>
    public static Texture Firebrick(int size = 256) => Colour("Firebrick", size, (u, v) =>
    {
        var row = (int)(v * 4);
        var across = u * 2 + (row % 2) * 0.5f;
        var (inBrickU, inBrickV) = (across - MathF.Floor(across), v * 4 - row);
        var joint = MathF.Min(Edge(inBrickU, 0.025f), Edge(inBrickV, 0.05f));
        var brick = (int)MathF.Floor(across) % 2 + row * 2;
        var tone = 0.85f + 0.15f * new Noise(41 + brick).At(0.5f, 0.5f, 1, 1) + 0.1f * (new Noise(42).Layered(u, v, 16, 3) - 0.5f);
        var speck = new Noise(43).Layered(u, v, 64, 1) > 0.8f ? 0.8f : 1f;
        var clay = new Vector3(0.78f, 0.66f, 0.50f) * tone * speck;
        return Vector3.Lerp(new(0.42f, 0.38f, 0.33f), clay, joint);
    });

    /// <summary>
    /// Glowing cracks in charcoal, as an emission map: wide, wandering cracks round plates of every size, hairline ones that
    /// split some plates and die out half way, each crack as wide and as hot as it happens to be, so that no two plates are
    /// alike; the char between them black but where it smoulders.
    /// </summary>
    public static Texture Embers(int size = 256) => Colour("Embers", size, (u, v) =>
    {
        var heat = new Noise(51).Layered(u, v, 4, 3);
        var (wu, wv) = (new Noise(53).Layered(u, v, 5, 3) - 0.5f, new Noise(54).Layered(u, v, 5, 3) - 0.5f);
        var wide = new Noise(52).CellBorder((u + 0.16f * wu) * 3, (v + 0.16f * wv) * 3, 3);
        var fine = new Noise(55).CellBorder((u + 0.08f * wv) * 8, (v + 0.08f * wu) * 8, 8);
        // How open each crack is wanders along it, from a gap to a hairline.
        var gap = 0.012f + 0.07f * MathF.Pow(new Noise(56).Layered(u, v, 6, 2), 2);
        var open = 1 - SmoothStep(gap * 0.3f, gap, wide);
        var hair = (1 - SmoothStep(0.01f, 0.05f, fine)) * SmoothStep(0.5f, 0.68f, new Noise(57).Layered(u, v, 4, 2));
        var crack = MathF.Max(open * (0.45f + 0.55f * SmoothStep(0.01f, 0.06f, gap)), 0.55f * hair);
        var smoulder = SmoothStep(0.62f, 0.9f, heat) * 0.14f;
        var glow = Math.Clamp(crack * (0.3f + 0.7f * SmoothStep(0.2f, 0.7f, heat)) + smoulder, 0, 1);
        // Deep red where a crack is cool and narrow, yellow-orange deep in a wide, hot one.
        return Vector3.Lerp(new(0.7f, 0.14f, 0.03f), new(1f, 0.85f, 0.45f), SmoothStep(0.25f, 0.85f, glow)) * glow;
    });

    static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Birch-like bark: pale with dark streaks across the log, for the firewood.</summary>
    public static Texture Bark(int size = 128) => Colour("Bark", size, (u, v) =>
    {
        var streak = new Noise(61).Layered(u, v, 16, 4, 3);
        var mark = new Noise(62).Layered(u, v, 4, 16, 2) > 0.68f ? 0.35f : 1f;
        var tone = 0.75f + 0.25f * streak;
        return new Vector3(0.74f, 0.70f, 0.62f) * tone * mark;
    });

    /// <summary>
    /// The fire's steady heart: a soft, broad glow rising from a bright root in two rounded humps, white-gold low down,
    /// orange above, fading to nothing at the top and the sides. Alpha is its strength, for drawing added to what lies
    /// behind; the moving tongues rise out of it. The picture is clamped at its edges, not tiled.
    /// </summary>
    public static Texture FlameTongues(int width = 128, int height = 128)
    {
        var pixels = new byte[width * height * 4];
        (float Centre, float Width, float Height)[] humps = [(0.38f, 0.42f, 0.85f), (0.64f, 0.36f, 0.65f)];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (u, up) = ((x + 0.5f) / width, 1 - (y + 0.5f) / height);
                var body = 0f;
                foreach (var (centre, across, tall) in humps)
                {
                    var h = up / tall;
                    var half = across / 2 * (1 - 0.6f * MathF.Min(h, 1));
                    var off = (u - centre) / half;
                    body = MathF.Max(body, MathF.Exp(-off * off * 1.6f) * MathF.Exp(-h * h * 2.2f));
                }

                var root = Math.Clamp(up * 12, 0, 1);
                var alpha = Math.Clamp(body * root * 0.75f, 0, 1);
                var heat = Math.Clamp(body * (1.1f - up), 0, 1);
                var colour = Vector3.Lerp(new(0.9f, 0.3f, 0.06f), new(1f, 0.66f, 0.24f), MathF.Min(1, heat * 1.5f));
                colour = Vector3.Lerp(colour, new(1f, 0.92f, 0.72f), Math.Clamp(heat * 2 - 1, 0, 1));
                Write(pixels, (y * width + x) * 4, colour, alpha);
            }
        }

        return new Texture(width, height, pixels) { Name = "FlameTongues", Wrap = (TextureWrap.Clamp, TextureWrap.Clamp) };
    }

    /// <summary>A soft round glow, white in the middle, for sparks.</summary>
    public static Texture Spark(int size = 32)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new((x + 0.5f) / size, (y + 0.5f) / size), new(0.5f)) * 2;
                var glow = MathF.Pow(Math.Clamp(1 - d, 0, 1), 2);
                Write(pixels, (y * size + x) * 4, Vector3.Lerp(new(1, 0.55f, 0.2f), Vector3.One, glow * glow), glow);
            }
        }

        return new Texture(size, size, pixels) { Name = "Spark", Wrap = (TextureWrap.Clamp, TextureWrap.Clamp) };
    }

    /// <summary>Oiled oak along u: long streaks of grain and a few darker rays, as a base colour.</summary>
    public static Texture Oak(int size = 256) => Colour("Oak", size, (u, v) =>
    {
        var grain = new Noise(81).Layered(u, v, 2, 48, 4);
        var ray = new Noise(82).Layered(u, v, 8, 24, 2) > 0.72f ? 0.88f : 1f;
        var tone = (0.8f + 0.2f * grain) * ray;
        return new Vector3(0.56f, 0.40f, 0.25f) * tone;
    });

    /// <summary>The faint ripple of a thick glaze as a normal map, for tiles.</summary>
    public static Texture GlazeRipple(int size = 128) => NormalMap("GlazeRipple", size, 0.9f, (u, v) => new Noise(91).Layered(u, v, 6, 3));

    /// <summary>How many cells the glaze picture has across and down; a tile reads one of them.</summary>
    public const int GlazeCells = 4;

    /// <summary>
    /// Near-white cells, each a fired tile's own tone: a little lighter or darker, warmer or cooler, softly mottled, the
    /// glaze breaking paler towards the edges. The finish's colour tints it.
    /// </summary>
    public static Texture GlazeTiles(int size = 256) => Colour("GlazeTiles", size, (u, v) =>
    {
        var (column, row) = ((int)(u * GlazeCells), (int)(v * GlazeCells));
        var (inU, inV) = (u * GlazeCells - column, v * GlazeCells - row);
        var cell = column + row * GlazeCells;
        var tone = 0.8f + 0.12f * new Noise(101 + cell).At(0.5f, 0.5f, 1, 1);
        var warmth = (new Noise(131 + cell).At(0.5f, 0.5f, 1, 1) - 0.5f) * 0.05f;
        var mottle = 0.95f + 0.05f * new Noise(102).Layered(u, v, 16, 3);
        var rim = 1 - MathF.Min(Edge(inU, 0.12f), Edge(inV, 0.12f));
        var light = MathF.Min(1, tone * mottle + 0.12f * rim * rim);
        return new Vector3(light * (1 + warmth), light, light * (1 - warmth));
    });

    /// <summary>The end of a sawn log as a lathe's disc reads it (u round, v out from the heart): rings, then the bark at the rim.</summary>
    public static Texture EndGrain(int size = 128) => Colour("EndGrain", size, (u, v) =>
    {
        var wobble = 0.03f * (new Noise(111).Layered(u, v, 6, 2) - 0.5f);
        var ring = 0.5f + 0.5f * MathF.Cos((v + wobble) * MathF.Tau * 9);
        var wood = Vector3.Lerp(new(0.80f, 0.66f, 0.47f), new(0.66f, 0.50f, 0.33f), ring * ring);
        var check = new Noise(112).Layered(u, v, 12, 1) > 0.82f && v > 0.25f ? 0.7f : 1f;
        return v > 0.92f ? new Vector3(0.38f, 0.33f, 0.28f) : wood * check;
    });

    static float Edge(float t, float width) => Math.Clamp(MathF.Min(t, 1 - t) / width, 0, 1);

    static Texture Colour(string name, int size, Func<float, float, Vector3> colour)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                Write(pixels, (y * size + x) * 4, colour((float)x / size, (float)y / size));
        }

        return new Texture(size, size, pixels) { Name = name };
    }

    /// <summary>A normal map of a height field: red along +u, green along +v (down the picture), blue out of the surface.</summary>
    static Texture NormalMap(string name, int size, float strength, Func<float, float, float> height)
    {
        var heights = new float[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                heights[y * size + x] = height((float)x / size, (float)y / size);
        }

        float At(int x, int y) => heights[(y + size) % size * size + (x + size) % size];
        return Colour(name, size, (u, v) =>
        {
            var (x, y) = ((int)MathF.Round(u * size), (int)MathF.Round(v * size));
            var slope = new Vector2(At(x + 1, y) - At(x - 1, y), At(x, y + 1) - At(x, y - 1)) * strength;
            return Vector3.Normalize(new(-slope.X, -slope.Y, 1)) * 0.5f + new Vector3(0.5f);
        });
    }

    static void Write(byte[] pixels, int at, Vector3 colour, float alpha = 1)
    {
        var clamped = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255;
        (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) =
            ((byte)MathF.Round(clamped.X), (byte)MathF.Round(clamped.Y), (byte)MathF.Round(clamped.Z), (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
    }
}
