/*
 * Sweeps a circle along a path to make a closed round bar. The path's corners are first rounded
 * into extra points, then a ring of vertices is laid at each point and joined to the ring before
 * it, and two discs close the ends. One reference normal is handed from ring to ring, so the rings
 * must be made in path order.
 */
namespace Marvik.ContentBuilder.Modelling;

public static partial class Solids
{
    /// <summary>
    /// A round bar along a polyline, its corners bent round with <paramref name="bend"/> and both ends closed flat. Texture
    /// u goes round, v along the path in metres.
    /// </summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 12, float bend = 0, float tile = 1)
    {
        var points = Bent(path, bend);
        var mesh = new MeshBuilder();
        // The path needs a first step with length, as a zero direction cannot be normalised.
        var (normal, travelled) = (Perpendicular(points[1] - points[0]), 0f);
        var rings = new int[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var along = Direction(points, i);
            // Drops the part of the previous normal that runs along the new direction, so corner j
            // of neighbouring rings stays lined up and the bar does not twist through bends.
            normal = Vector3.Normalize(normal - along * Vector3.Dot(normal, along));
            travelled += i > 0 ? Vector3.Distance(points[i - 1], points[i]) : 0;
            rings[i] = TubeRing(mesh, points[i], along, normal, radius, sides, travelled / tile);
            if (i > 0)
            {
                // The index j + 1 needs no wrap, because a ring holds sides + 1 corners.
                for (var j = 0; j < sides; j++)
                    mesh.Face(rings[i - 1] + j, rings[i - 1] + j + 1, rings[i] + j + 1, rings[i] + j);
            }
        }

        TubeEnd(mesh, points[0], -Direction(points, 0), rings[0], sides, radius, tile);
        TubeEnd(mesh, points[^1], Direction(points, points.Count - 1), rings[^1], sides, radius, tile);
        return mesh;
    }

    /// <summary>The path with each inner corner replaced by a curve that starts and ends <paramref name="bend"/> from it.</summary>
    static List<Vector3> Bent(IReadOnlyList<Vector3> path, float bend)
    {
        List<Vector3> points = [path[0]];
        for (var i = 1; i + 1 < path.Count; i++)
        {
            var (before, corner, after) = (path[i - 1], path[i], path[i + 1]);
            // At most half the shorter neighbouring stretch is used, so curves at both ends of a
            // stretch cannot overlap: stretches of 1 and 0.4 with a bend of 0.3 give 0.2.
            var reach = MathF.Min(bend, MathF.Min(Vector3.Distance(before, corner), Vector3.Distance(corner, after)) / 2);
            if (reach <= 0)
            {
                points.Add(corner);
                continue;
            }

            var (start, end) = (corner + Vector3.Normalize(before - corner) * reach, corner + Vector3.Normalize(after - corner) * reach);
            for (var k = 0; k <= 8; k++)
            {
                var t = k / 8f;
                // A quadratic curve pulled towards the corner; halfway, it lies at a quarter of
                // start, half of corner and a quarter of end.
                points.Add((1 - t) * (1 - t) * start + 2 * (1 - t) * t * corner + t * t * end);
            }
        }

        points.Add(path[^1]);
        return points;
    }

    static Vector3 Direction(IReadOnlyList<Vector3> points, int i)
    {
        // Inner points take the direction between both neighbours, which tilts the ring midway
        // through a turn; end points have one neighbour and use that stretch alone.
        var (from, to) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Count - 1)]);
        return Vector3.Normalize(to - from);
    }

    static Vector3 Perpendicular(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return Vector3.Normalize(Vector3.Cross(d, MathF.Abs(d.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
    }

    static int TubeRing(MeshBuilder mesh, Vector3 centre, Vector3 along, Vector3 normal, float radius, int sides, float v)
    {
        var first = mesh.Vertices.Count;
        var binormal = Vector3.Cross(along, normal);
        // The last corner repeats the first one's position with u = 1 instead of 0, so the picture
        // does not run backwards across the closing side.
        for (var j = 0; j <= sides; j++)
        {
            var angle = 2 * MathF.PI * j / sides;
            var outward = normal * MathF.Cos(angle) + binormal * MathF.Sin(angle);
            mesh.Add(centre + outward * radius, outward, new((float)j / sides, v));
        }

        return first;
    }

    /// <summary>A flat disc closing the tube at one end, facing along <paramref name="outward"/>.</summary>
    static void TubeEnd(MeshBuilder mesh, Vector3 centre, Vector3 outward, int ring, int sides, float radius, float tile)
    {
        var middle = mesh.Add(centre, outward, new(0.5f, 0.5f));
        // The rim gets its own vertices with the disc's normal, which keeps the edge sharp. It
        // leaves out the ring's repeated corner, hence the wrap in the loop below.
        var rim = Enumerable.Range(0, sides).Select(j =>
        {
            var at = mesh.Vertices[ring + j].Position;
            var offset = (at - centre) / (2 * MathF.Max(radius, 1e-6f));
            return mesh.Add(at, outward, new Vector2(0.5f + offset.X, 0.5f + offset.Z) * MathF.Min(1, 2 * radius / tile));
        }).ToArray();
        for (var j = 0; j < sides; j++)
            mesh.Oriented(middle, rim[j], rim[(j + 1) % sides]);
    }
}
