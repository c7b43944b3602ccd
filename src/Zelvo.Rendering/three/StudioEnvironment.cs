namespace Zelvo.Rendering;

/// <summary>
/// The renderer's own surroundings, in linear light: a neutral photo studio. Soft boxes give the product its light and the
/// bright shapes that glossy finishes mirror: a large key to the front left and above, a fill strip to the right, a wide
/// box overhead and two rim strips behind, as seen from the product's front (+z). The walls are a mid grey, darker towards the floor, up to the dark ceiling and behind
/// the camera, so that glass in front of a dark firebox or over a floor mirrors little but at grazing angles. Every colour is neutral white: the
/// room's own pictures keep the warmth.
/// </summary>
static class StudioEnvironment
{
    static readonly SoftBox[] Boxes =
    [
        new(Vector3.Normalize(new(0.62f, 0.5f, 0.6f)), HalfWidth: 0.22f, HalfHeight: 0.18f, Radiance: 20f),
        new(Vector3.Normalize(new(-0.9f, 0.18f, 0.38f)), HalfWidth: 0.06f, HalfHeight: 0.4f, Radiance: 16f),
        new(Vector3.UnitY, HalfWidth: 0.3f, HalfHeight: 0.25f, Radiance: 7f),
        new(Vector3.Normalize(new(0.75f, 0.3f, -0.6f)), HalfWidth: 0.05f, HalfHeight: 0.45f, Radiance: 14f),
        new(Vector3.Normalize(new(-0.75f, 0.3f, -0.6f)), HalfWidth: 0.05f, HalfHeight: 0.45f, Radiance: 14f),
    ];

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
        // A product is seen from its front, +z, where the camera stands; the wall behind the camera is darker than those
        // the product stands before.
        var behind = Smooth(0.2f, 0.9f, d.Z);
        var wall = 0.16f - 0.11f * behind;
        var above = Lerp(wall, 0.05f, Smooth(0.2f, 0.7f, d.Y));
        var grey = d.Y >= 0 ? above : Lerp(wall * 0.8f, 0.06f, Smooth(0f, 0.3f, -d.Y));
        var boxes = 0f;
        foreach (var box in Boxes)
            boxes += box.Light(d);

        return new Vector3(grey + boxes);
    }

    /// <summary>A lit rectangle seen in <see cref="Towards"/>, of half sizes in the tangent of its angle, with soft edges.</summary>
    readonly record struct SoftBox(Vector3 Towards, float HalfWidth, float HalfHeight, float Radiance)
    {
        public float Light(Vector3 d)
        {
            var ahead = Vector3.Dot(d, Towards);
            if (ahead <= 0)
                return 0;

            var side = MathF.Abs(Towards.Y) > 0.99f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Towards));
            var up = Vector3.Cross(Towards, side);
            var (u, v) = (Vector3.Dot(d, side) / ahead, Vector3.Dot(d, up) / ahead);
            // Brightest in the middle of the diffuser, as a real one is.
            var falloff = 1 - 0.3f * (u * u / (HalfWidth * HalfWidth) + v * v / (HalfHeight * HalfHeight)) / 2;
            return Radiance * Box(u, HalfWidth, 0.015f) * Box(v, HalfHeight, 0.015f) * falloff;
        }
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * t;

    static float Box(float t, float half, float edge) => 1 - Smooth(half - edge, half + edge, MathF.Abs(t));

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
