namespace Marvik.ContentBuilder.Modelling;

public static partial class Solids
{
    /// <summary>
    /// The outline of a piece of a ring seen from above, in x and z (0° along +x, 90° towards the front, +z), from one
    /// angle to the other: out along the outer rim, back along the inner.
    /// </summary>
    public static List<Vector2> Sector(float inner, float outer, float fromDegrees, float toDegrees, int steps)
    {
        List<Vector2> outline = [];
        for (var i = 0; i <= steps; i++)
            outline.Add(Polar(outer, float.Lerp(fromDegrees, toDegrees, (float)i / steps)));

        for (var i = steps; i >= 0; i--)
            outline.Add(Polar(inner, float.Lerp(fromDegrees, toDegrees, (float)i / steps)));

        return outline;
    }

    /// <summary>
    /// A bent slab from y = 0 to <paramref name="height"/>, a piece of a ring between two radii: a curved pane, a curved
    /// door's rail, a round body's wall round its door. Its top and bottom rims are chamfered; its picture runs round it.
    /// </summary>
    public static MeshBuilder CurvedSlab(float inner, float outer, float fromDegrees, float toDegrees, float height, float bevel, float tile = 1)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 4));
        var standing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return new MeshBuilder().Append(Extrusion(Sector(inner, outer, fromDegrees, toDegrees, steps), height, bevel, tile), Place(new(0, height, 0), standing));
    }

    /// <summary>The point at that distance from the y axis and that angle in degrees, in x and z.</summary>
    public static Vector2 Polar(float radius, float degrees)
    {
        var angle = degrees * MathF.PI / 180;
        return new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}
