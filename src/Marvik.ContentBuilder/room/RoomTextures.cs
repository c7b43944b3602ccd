using Marvik.ContentBuilder.Textures;
using Noise = Marvik.ContentBuilder.Textures.Noise;

namespace Marvik.ContentBuilder.Room;

/// <summary>
/// The room's pictures. The floor's planks tile; its light and the wall's are baked once over the whole surface, since
/// neither ever moves: the window's soft patch, the shade where floor meets wall and the fall-off towards the ceiling.
/// </summary>
public static class RoomTextures
{
    /// <summary>Oak planks running away from the viewer, eight across the picture, each cut into lengths of half or all of it.</summary>
    public static Texture OakPlanks(int size = 512) => Paint("OakPlanks", size, size, (u, v) =>
    {
        const int Across = 8;
        var plank = (int)(u * Across);
        var inPlank = u * Across - plank;
        var shift = new Noise(71).At(plank + 0.5f, 0.5f, Across, 1);
        var along = v + shift;
        var length = plank % 3 == 0 ? 1f : 0.5f;
        var piece = (int)MathF.Floor(along / length);
        var inPiece = along / length - piece;
        var tone = 0.8f + 0.32f * new Noise(72).At(plank * 7 + piece + 0.5f, 0.5f, 64, 1);
        var grain = new Noise(73).Layered(u, v, 96, 3, 3);
        var figure = new Noise(74).Layered(u, v, 24, 2, 2);
        var joint = MathF.Min(Edge(inPlank, 0.02f), Edge(inPiece, 0.004f / length));
        var oak = new Vector3(0.6f, 0.46f, 0.33f) * tone * (0.78f + 0.3f * grain) * (0.94f + 0.1f * figure);
        return Vector3.Lerp(oak * 0.55f, oak, 0.35f + 0.65f * joint);
    });

    /// <summary>The floor's ambient light over its whole area: the shade along the wall at the far edge (v = 0).</summary>
    public static Texture FloorLight(float depth, int size = 256) => Paint("FloorLight", size, size, (u, v) =>
    {
        var fromWall = v * depth;
        var shade = 1 - 0.5f * MathF.Exp(-fromWall / 0.3f) - 0.15f * MathF.Exp(-fromWall / 1.4f);
        var across = 2 * u - 1;
        return new Vector3(shade * (1 - 0.12f * across * across));
    });

    /// <summary>Warm plaster, lit: brighter where the window's light falls, shaded towards the floor, the ceiling and the ends.</summary>
    public static Texture PlasterWall(float width, float height, int pixelsPerMetre = 100) =>
        Paint("PlasterWall", (int)(width * pixelsPerMetre), (int)(height * pixelsPerMetre), (u, v) =>
        {
            var (x, y) = ((u - 0.5f) * width, (1 - v) * height);
            var window = SoftBox(x, y, new(1.9f, 1.85f), new(1.7f, 2.0f), 0.6f);
            return LitPlaster(u, v, x / (width / 2), y / height, y, 0.88f + 0.12f * window);
        });

    /// <summary>The side walls' plaster, out of the window's light and a little darker, shaded as the far wall is; v = 0 at the floor.</summary>
    public static Texture PlasterSideWall(float width, float height, int pixelsPerMetre = 40) =>
        Paint("PlasterSideWall", (int)(width * pixelsPerMetre), (int)(height * pixelsPerMetre), (u, v) =>
            LitPlaster(u, v, 2 * u - 1, v, v * height, 0.95f));

    /// <summary>
    /// Warm plaster at <paramref name="level"/>, shaded over the last few centimetres to the floor (<paramref name="aboveFloor"/>
    /// in metres), towards the ceiling (<paramref name="up"/> from 0 to 1) and towards both ends (<paramref name="across"/> from -1 to 1).
    /// </summary>
    static Vector3 LitPlaster(float u, float v, float across, float up, float aboveFloor, float level)
    {
        var mottle = new Noise(81).Layered(u, v, 40, 14, 4);
        var trowel = new Noise(82).Layered(u, v, 160, 54, 2);
        var plaster = new Vector3(0.96f, 0.92f, 0.86f) * (0.955f + 0.05f * mottle + 0.025f * trowel);
        var light = level * (1 - 0.22f * MathF.Exp(-aboveFloor / 0.18f)) * (1 - 0.1f * up * up) * (1 - 0.2f * across * across);
        return plaster * light;
    }

    /// <summary>
    /// The ceiling's plaster, lit as the far wall's top is where the two meet (v = 0, u across the room), with a soft shade in
    /// that corner and along the side walls, and dimmer away from the lit wall, where only the floor's bounce reaches it.
    /// </summary>
    public static Texture PlasterCeiling(float width, float depth, int pixelsPerMetre = 40) =>
        Paint("PlasterCeiling", (int)(width * pixelsPerMetre), (int)(depth * pixelsPerMetre), (u, v) =>
        {
            var (x, fromWall) = ((u - 0.5f) * width, v * depth);
            var fromSide = width / 2 - MathF.Abs(x);
            var mottle = new Noise(83).Layered(u, v, 30, 10, 3);
            var plaster = new Vector3(0.95f, 0.92f, 0.87f) * (0.97f + 0.04f * mottle);
            var light = WallTopLight * (1 - 0.2f * MathF.Pow(x / (width / 2), 2));
            light *= 0.9f + 0.1f * MathF.Exp(-fromWall / 1.5f);
            light *= (1 - 0.14f * MathF.Exp(-fromWall / 0.12f)) * (1 - 0.14f * MathF.Exp(-fromSide / 0.12f));
            return plaster * light;
        });

    /// <summary>The far wall's light at its top, off the window's patch: its base, shaded by the fall-off towards the ceiling.</summary>
    const float WallTopLight = 0.88f * 0.9f;

    /// <summary>1 inside the box round the centre, falling smoothly to 0 over the blur beyond its edges.</summary>
    static float SoftBox(float x, float y, Vector2 centre, Vector2 size, float blur)
    {
        var outside = Vector2.Max(Vector2.Abs(new Vector2(x, y) - centre) - size / 2, Vector2.Zero);
        var t = Math.Clamp(outside.Length() / blur, 0, 1);
        return 1 - t * t * (3 - 2 * t);
    }

    static float Edge(float t, float width) => Math.Clamp(MathF.Min(t, 1 - t) / width, 0, 1);

    static Texture Paint(string name, int width, int height, Func<float, float, Vector3> colour)
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var c = Vector3.Clamp(colour((x + 0.5f) / width, (y + 0.5f) / height), Vector3.Zero, Vector3.One) * 255;
                var at = (y * width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)MathF.Round(c.X), (byte)MathF.Round(c.Y), (byte)MathF.Round(c.Z), 255);
            }
        });
        return new Texture(width, height, pixels) { Name = name };
    }
}
