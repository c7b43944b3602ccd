namespace Zelvo.Rendering;

/// <summary>
/// The renderer's own surroundings, in linear light: a warm room in daylight. A tall window to the front left gives the soft
/// key light and the bright shape that glossy finishes mirror; plaster walls, a pale ceiling and a wooden floor give the fill
/// and the warm light from below.
/// </summary>
static class StudioEnvironment
{
    static readonly Vector3 WindowCentre = Vector3.Normalize(new(-0.8f, 0.32f, -0.5f));
    static readonly Vector3 Daylight = new(1.0f, 0.97f, 0.92f);
    static readonly Vector3 Plaster = new(0.80f, 0.73f, 0.64f);
    static readonly Vector3 Ceiling = new(0.86f, 0.84f, 0.80f);
    static readonly Vector3 Wood = new(0.52f, 0.34f, 0.20f);

    /// <summary>Rows from the top (straight up) down, as latitude and longitude pictures are read.</summary>
    public static Vector3[] Picture(int width, int height)
    {
        var pixels = new Vector3[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = Radiance(LatLong.Direction((x + 0.5f) / width, (y + 0.5f) / height));
        }

        return pixels;
    }

    public static Vector3 Radiance(Vector3 d)
    {
        var up = d.Y;
        var wall = Plaster * (0.26f + 0.14f * Lit(d));
        var above = Vector3.Lerp(wall, Ceiling * 0.45f, Smooth(0.25f, 0.7f, up));
        var floor = Wood * (0.30f + 0.5f * SunPatch(d));
        var colour = up >= 0 ? above : Vector3.Lerp(wall * 0.75f, floor, Smooth(0f, 0.18f, -up));
        return colour + Daylight * Window(d) + new Vector3(1.0f, 0.92f, 0.82f) * (0.5f * Glow(d, Vector3.Normalize(new(0.9f, 0.5f, 0.6f)), 0.35f));
    }

    /// <summary>Walls facing the window are lit more than those beside it.</summary>
    static float Lit(Vector3 d) => MathF.Max(0, -Vector3.Dot(new Vector3(d.X, 0, d.Z).Normalized, new Vector3(WindowCentre.X, 0, WindowCentre.Z).Normalized));

    /// <summary>Four panes with bars between them, and soft edges.</summary>
    static float Window(Vector3 d)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, WindowCentre));
        var up = Vector3.Cross(WindowCentre, right);
        var ahead = Vector3.Dot(d, WindowCentre);
        if (ahead <= 0)
            return 0;

        var (u, v) = (Vector3.Dot(d, right) / ahead, Vector3.Dot(d, up) / ahead);
        var frame = Box(u, 0.38f, 0.05f) * Box(v, 0.5f, 0.05f);
        var bars = MathF.Min(Bar(u), Bar(v - 0.12f));
        // Brighter towards the sky in its upper part.
        return frame * bars * (3f + 2f * Smooth(-0.5f, 0.5f, v));
    }

    /// <summary>The sunlit patch on the floor in front of the window.</summary>
    static float SunPatch(Vector3 d) => Glow(d, Vector3.Normalize(new(-0.6f, -0.55f, -0.3f)), 0.5f) * 2.2f;

    static float Glow(Vector3 d, Vector3 centre, float width) => MathF.Exp(-(1 - Vector3.Dot(d, centre)) / (width * width));

    static float Box(float t, float half, float edge) => 1 - Smooth(half - edge, half + edge, MathF.Abs(t));

    static float Bar(float t) => Smooth(0.015f, 0.035f, MathF.Abs(t));

    static float Smooth(float from, float to, float t)
    {
        var x = Math.Clamp((t - from) / (to - from), 0, 1);
        return x * x * (3 - 2 * x);
    }
}

/// <summary>Latitude and longitude pictures: u around from behind (0) through ahead (0.5), v from straight up (0) down.</summary>
static class LatLong
{
    public static Vector3 Direction(float u, float v)
    {
        var (phi, theta) = ((u - 0.5f) * 2 * MathF.PI, v * MathF.PI);
        return new(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
    }
}
