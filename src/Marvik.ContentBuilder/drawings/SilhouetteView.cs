namespace Marvik.ContentBuilder.Drawings;

/// <summary>
/// A view of a stove along one axis, drawn as a technical drawing draws it: every part filled in one tone, its outline
/// where it meets another part, the background, or a step in depth. Parts hide each other by a depth buffer.
/// </summary>
sealed class SilhouetteView
{
    const float DepthStep = 0.012f;

    readonly int width, height;
    readonly int[] ids;
    readonly float[] depths;

    /// <param name="project">World point to (x, y in pixels down the picture, depth growing towards the viewer).</param>
    public SilhouetteView(int width, int height, IReadOnlyList<(MeshRenderer Renderer, int Tone)> parts, Func<Vector3, Vector3> project)
    {
        (this.width, this.height) = (width, height);
        ids = new int[width * height];
        depths = new float[width * height];
        Array.Fill(ids, -1);
        Array.Fill(depths, float.NegativeInfinity);
        Tones = [.. parts.Select(part => part.Tone)];
        for (var id = 0; id < parts.Count; id++)
            Draw(parts[id].Renderer, id, project);
    }

    /// <summary>The tone of each part, by its index.</summary>
    public int[] Tones { get; }

    /// <summary>Writes the view into RGBA pixels: <paramref name="fills"/> by tone, <paramref name="ink"/> for outlines, nothing where no part is.</summary>
    public void Paint(byte[] pixels, int stride, int left, int top, uint[] fills, uint ink)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = y * width + x;
                var outline = false;
                for (var step = 1; step <= 2 && !outline; step++)
                {
                    outline = Edge(at, x + step < width ? at + step : -1) || Edge(at, y + step < height ? at + step * width : -1)
                        || Edge(at, x >= step ? at - step : -1) || Edge(at, y >= step ? at - step * width : -1);
                }
                if (ids[at] < 0 && !outline)
                    continue;

                var colour = outline ? ink : fills[Tones[ids[at]]];
                var p = ((top + y) * stride + left + x) * 4;
                (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = ((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour, 255);
            }
        }
    }

    bool Edge(int at, int other)
    {
        if (other < 0)
            return ids[at] >= 0;

        if (ids[at] != ids[other])
            return ids[at] >= 0 && (ids[other] < 0 || depths[at] >= depths[other]);

        return ids[at] >= 0 && depths[at] - depths[other] > DepthStep;
    }

    void Draw(MeshRenderer renderer, int id, Func<Vector3, Vector3> project)
    {
        var mesh = renderer.Mesh!;
        var toWorld = renderer.Transform.LocalToWorld;
        var points = mesh.Positions.Select(point => project(Vector3.Transform(point, toWorld))).ToArray();
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
            Triangle(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], id);
    }

    void Triangle(Vector3 a, Vector3 b, Vector3 c, int id)
    {
        var area = Cross(a, b, c);
        if (MathF.Abs(area) < 1e-6f)
            return;

        var (minX, maxX) = (Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)))));
        var (minY, maxY) = (Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                var (wa, wb, wc) = (Cross(b, c, p) / area, Cross(c, a, p) / area, Cross(a, b, p) / area);
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;

                var depth = wa * a.Z + wb * b.Z + wc * c.Z;
                var at = y * width + x;
                if (depth <= depths[at])
                    continue;

                (depths[at], ids[at]) = (depth, id);
            }
        }
    }

    static float Cross(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
