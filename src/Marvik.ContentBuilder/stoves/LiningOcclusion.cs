using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// The ambient occlusion of a box firebox's fireclay, baked as a modelling tool bakes it: a picture on the second texture
/// set, which glTF reads as the occlusion texture, each wall its own square of it, darker towards the creases where it
/// meets another wall, as less of the room's light reaches into them. The open front darkens nothing.
/// </summary>
public static class LiningOcclusion
{
    const int Square = 32, Columns = 3, Rows = 2;

    /// <summary>Metres from a crease at which a wall gets about 85 % of the light it would get in the open.</summary>
    const float Reach = 0.06f;

    /// <summary>
    /// The inward faces of the walls, each on its square: the back, the left and right sides, the floor and the ceiling. The
    /// first square is clear, for what has no wall of its own, such as a curved side that reads the second set at zero.
    /// </summary>
    static readonly Vector3[] Faces = [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    /// <summary>Where a corner of the lining, about the firebox's middle, reads the picture.</summary>
    public static Vector2 Uv(Vertex corner, Vector3 size)
    {
        var face = Array.FindIndex(Faces, 1, each => Vector3.Dot(each, corner.Normal) > 0.9f);
        if (face < 0)
            return Vector2.Zero;

        var (a, b) = Across(face);
        var t = new Vector2(Along(corner.Position, a, size), Along(corner.Position, b, size));
        return (new Vector2(face % Columns, face / Columns) * Square + new Vector2(0.5f) + t * (Square - 1)) / new Vector2(Columns * Square, Rows * Square);
    }

    /// <summary>The picture for a firebox of that size, with its side walls or without.</summary>
    public static Texture Picture(Vector3 size, bool sides)
    {
        var (width, height) = (Columns * Square, Rows * Square);
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        for (var face = 1; face < Faces.Length; face++)
        {
            var (a, b) = Across(face);
            for (var j = 0; j < Square; j++)
            {
                for (var i = 0; i < Square; i++)
                {
                    // The point of the wall that the texel shows, about the firebox's middle.
                    var point = -Faces[face] * size / 2 + At(a, i, size) + At(b, j, size);
                    var value = (byte)MathF.Round(255 * Open(point, size, face, sides));
                    var at = ((face / Columns * Square + j) * width + face % Columns * Square + i) * 4;
                    (pixels[at], pixels[at + 1], pixels[at + 2]) = (value, value, value);
                }
            }
        }

        return new Texture(width, height, pixels) { Name = "Lining_Occlusion", Wrap = (TextureWrap.Clamp, TextureWrap.Clamp) };
    }

    /// <summary>How much of the open's light reaches the point: each other wall takes up to half of it at the crease.</summary>
    static float Open(Vector3 point, Vector3 size, int face, bool sides)
    {
        var open = 1f;
        for (var wall = 1; wall < Faces.Length; wall++)
        {
            var axis = Faces[wall];
            if (Math.Abs(Vector3.Dot(axis, Faces[face])) > 0.5f || !sides && axis.X != 0)
                continue;

            var distance = Vector3.Dot(point, axis) + Vector3.Dot(size / 2, Vector3.Abs(axis));
            open *= 0.5f + 0.5f * distance / MathF.Sqrt(distance * distance + Reach * Reach);
        }

        return open;
    }

    /// <summary>The two axes that run along a wall.</summary>
    static (Vector3 A, Vector3 B) Across(int face) => Faces[face].Y != 0 ? (Vector3.UnitX, Vector3.UnitZ) : Faces[face].X != 0 ? (Vector3.UnitZ, Vector3.UnitY) : (Vector3.UnitX, Vector3.UnitY);

    /// <summary>From 0 at the wall's one end along the axis to 1 at the other.</summary>
    static float Along(Vector3 point, Vector3 axis, Vector3 size) => Math.Clamp(Vector3.Dot(point, axis) / Vector3.Dot(size, axis) + 0.5f, 0, 1);

    static Vector3 At(Vector3 axis, int texel, Vector3 size) => axis * size * ((float)texel / (Square - 1) - 0.5f);
}
