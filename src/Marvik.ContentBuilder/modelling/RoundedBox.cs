namespace Marvik.ContentBuilder.Modelling;

/// <summary>An opening in a box's front (+z) face, in x and y; one that goes through also opens the back and lines the hole.</summary>
public readonly record struct Opening(Vector2 Min, Vector2 Max, bool Through = false);

public static partial class Solids
{
    static readonly (Vector3 Normal, Vector3 U)[] BoxFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitY, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX), (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, -Vector3.UnitX),
    ];

    /// <summary>
    /// A box about the origin whose edges and corners are rounded with <paramref name="radius"/>: flat faces, and bands of
    /// <paramref name="segments"/> steps that catch the light. Texture coordinates run in metres over <paramref name="tile"/>.
    /// </summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, int segments = 4, float tile = 1, Opening? opening = null)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var mesh = new MeshBuilder();
        foreach (var (normal, u) in BoxFaces)
            BoxFace(mesh, half, radius, segments, tile, normal, u, opening);

        if (opening is { Through: true } hole)
            Reveal(mesh, hole, half.Z, tile);

        return mesh;
    }

    static void BoxFace(MeshBuilder mesh, Vector3 half, float radius, int segments, float tile, Vector3 normal, Vector3 u, Opening? opening)
    {
        var v = Vector3.Cross(normal, u);
        var hole = HoleOn(normal, opening);
        var across = Lines(Abs(Vector3.Dot(half, u)), radius, segments, OpeningLines(u, opening));
        var down = Lines(Abs(Vector3.Dot(half, v)), radius, segments, OpeningLines(v, opening));
        var inner = half - new Vector3(radius);
        var grid = new int[across.Length, down.Length];
        for (var i = 0; i < across.Length; i++)
        {
            for (var j = 0; j < down.Length; j++)
            {
                var flat = normal * Abs(Vector3.Dot(half, normal)) + u * across[i] + v * down[j];
                var core = Vector3.Clamp(flat, -inner, inner);
                var outward = flat - core;
                var facing = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                grid[i, j] = mesh.Add(core + facing * radius, facing, new Vector2(across[i], -down[j]) / tile);
            }
        }

        for (var i = 0; i + 1 < across.Length; i++)
        {
            for (var j = 0; j + 1 < down.Length; j++)
            {
                var centre = new Vector2(across[i] + across[i + 1], down[j] + down[j + 1]) / 2;
                if (hole is { } cut && centre.X > cut.Min.X && centre.X < cut.Max.X && centre.Y > cut.Min.Y && centre.Y < cut.Max.Y)
                    continue;

                mesh.Face(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
            }
        }
    }

    /// <summary>The opening in this face's own axes: the front's are x and y, the back's -x and -y.</summary>
    static (Vector2 Min, Vector2 Max)? HoleOn(Vector3 normal, Opening? opening) => opening switch
    {
        { } front when normal == Vector3.UnitZ => (front.Min, front.Max),
        { Through: true } back when normal == -Vector3.UnitZ => (-back.Max, -back.Min),
        _ => null,
    };

    /// <summary>The opening's edges along one of a face's axes, which every face along that axis shares so that no seam opens.</summary>
    static float[] OpeningLines(Vector3 axis, Opening? opening) => opening is not { } hole ? [] : axis switch
    {
        { X: not 0 } => [hole.Min.X * axis.X, hole.Max.X * axis.X],
        { Y: not 0 } => [hole.Min.Y * axis.Y, hole.Max.Y * axis.Y],
        _ => [],
    };

    /// <summary>Grid lines from -half to half: the rounded band's steps at even angles, and the given extra lines.</summary>
    static float[] Lines(float half, float radius, int segments, float[] extra)
    {
        List<float> lines = [.. extra];
        var flat = half - radius;
        for (var k = 0; k <= segments; k++)
        {
            var step = radius > 0 ? radius * MathF.Tan(MathF.PI / 4 * k / Math.Max(segments, 1)) : 0;
            lines.Add(flat + step);
            lines.Add(-flat - step);
        }

        return [.. lines.Select(line => MathF.Round(line, 6)).Distinct().Order()];
    }

    /// <summary>The four walls of a hole through the box, facing into it.</summary>
    static void Reveal(MeshBuilder mesh, Opening hole, float depth, float tile)
    {
        var (min, max) = (hole.Min, hole.Max);
        Vector3 Corner(float x, float y, float z) => new(x, y, z);
        Wall(mesh, Corner(min.X, min.Y, depth), Corner(min.X, max.Y, depth), Corner(min.X, max.Y, -depth), Corner(min.X, min.Y, -depth), Vector3.UnitX, tile);
        Wall(mesh, Corner(max.X, min.Y, depth), Corner(max.X, max.Y, depth), Corner(max.X, max.Y, -depth), Corner(max.X, min.Y, -depth), -Vector3.UnitX, tile);
        Wall(mesh, Corner(min.X, min.Y, depth), Corner(max.X, min.Y, depth), Corner(max.X, min.Y, -depth), Corner(min.X, min.Y, -depth), Vector3.UnitY, tile);
        Wall(mesh, Corner(min.X, max.Y, depth), Corner(max.X, max.Y, depth), Corner(max.X, max.Y, -depth), Corner(min.X, max.Y, -depth), -Vector3.UnitY, tile);
    }

    /// <summary>A flat quad facing <paramref name="normal"/>, its picture laid on in metres.</summary>
    static void Wall(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, float tile)
    {
        var u = Vector3.Normalize(b - a);
        var v = Vector3.Cross(normal, u);
        Vertex Corner(Vector3 p) => new(p, normal, new Vector2(Vector3.Dot(p, u), -Vector3.Dot(p, v)) / tile);
        mesh.Face(Corner(a), Corner(b), Corner(c), Corner(d));
    }

    static float Abs(float value) => MathF.Abs(value);
}
