namespace Marvik.ContentBuilder.Modelling;

/// <summary>A point of a lathe's outline: its distance from the y axis and its height; a sharp one is a crease, not a curve.</summary>
public readonly record struct ProfilePoint(float Radius, float Height, bool Sharp = false);

public static partial class Solids
{
    /// <summary>
    /// Turns an outline about the y axis. The outline runs from the bottom up along the outside (a closed solid starts and
    /// ends on the axis); its normals are smooth but at sharp points. Texture u goes round, v along the outline in metres.
    /// </summary>
    public static MeshBuilder Lathe(IReadOnlyList<ProfilePoint> profile, int segments, float tile = 1, float sweepDegrees = 360)
    {
        var mesh = new MeshBuilder();
        var normals = SegmentNormals(profile);
        var (sweep, widest) = (sweepDegrees * MathF.PI / 180, profile.Max(point => point.Radius));
        var around = MathF.Max(1, MathF.Round(widest * sweep / tile));
        var travelled = 0f;
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            var (from, to) = (profile[k], profile[k + 1]);
            var length = Vector2.Distance(new(from.Radius, from.Height), new(to.Radius, to.Height));
            var (startNormal, endNormal) = (PointNormal(profile, normals, k, k), PointNormal(profile, normals, k + 1, k));
            var start = Ring(mesh, from, startNormal, segments, sweep, around, travelled / tile);
            var end = Ring(mesh, to, endNormal, segments, sweep, around, (travelled + length) / tile);
            for (var j = 0; j < segments; j++)
                mesh.Face(start + j, end + j, end + j + 1, start + j + 1);

            travelled += length;
        }

        return mesh;
    }

    /// <summary>Outward normals of each step of the outline, in (radius, height).</summary>
    static Vector2[] SegmentNormals(IReadOnlyList<ProfilePoint> profile) =>
        [.. Enumerable.Range(0, profile.Count - 1).Select(k =>
        {
            var step = new Vector2(profile[k + 1].Radius - profile[k].Radius, profile[k + 1].Height - profile[k].Height);
            return Vector2.Normalize(new(step.Y, -step.X));
        })];

    /// <summary>The normal at point <paramref name="k"/> as the step <paramref name="segment"/> sees it.</summary>
    static Vector2 PointNormal(IReadOnlyList<ProfilePoint> profile, Vector2[] normals, int k, int segment)
    {
        var sharp = profile[k].Sharp || k == 0 || k == profile.Count - 1;
        return sharp ? normals[segment] : Vector2.Normalize(normals[k - 1] + normals[k]);
    }

    static int Ring(MeshBuilder mesh, ProfilePoint point, Vector2 normal, int segments, float sweep, float around, float v)
    {
        var first = mesh.Vertices.Count;
        for (var j = 0; j <= segments; j++)
        {
            var angle = sweep * j / segments;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            var position = new Vector3(point.Radius * cos, point.Height, point.Radius * sin);
            mesh.Add(position, new(normal.X * cos, normal.Y, normal.X * sin), new((float)j / segments * around, v));
        }

        return first;
    }

    /// <summary>An upright cylinder from y = 0 to <paramref name="height"/> whose rims are rounded by <paramref name="bevel"/>.</summary>
    public static MeshBuilder Cylinder(float radius, float height, float bevel, int segments = 32, float tile = 1)
    {
        var b = MathF.Min(bevel, MathF.Min(radius, height / 2));
        List<ProfilePoint> profile = [new(0, 0), new(radius - b, 0, Sharp: b == 0)];
        profile.AddRange(Arc(new(radius - b, b), b, -90, 0, 3));
        profile.AddRange(Arc(new(radius - b, height - b), b, 0, 90, 3));
        profile.Add(new(0, height));
        return Lathe([.. profile.DistinctBy(point => (point.Radius, point.Height))], segments, tile);
    }

    /// <summary>Points on a quarter or other arc in (radius, height), from one angle to the other in degrees.</summary>
    public static IEnumerable<ProfilePoint> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var angle = float.Lerp(fromDegrees, toDegrees, (float)i / steps) * MathF.PI / 180;
            yield return new(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
        }
    }
}
