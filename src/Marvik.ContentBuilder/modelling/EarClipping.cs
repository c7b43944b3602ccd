/*
 * Walks round the corners still left, cuts off each one that IsEar accepts and returns triples of
 * indices into the outline.
 */
namespace Marvik.ContentBuilder.Modelling;

/// <summary>Cuts a simple counter-clockwise outline into triangles, one convex corner at a time.</summary>
static class EarClipping
{
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        List<(int, int, int)> triangles = [];
        // Bounds the walk at the square of the corner count, 16 for four corners, so an outline
        // that offers no ear cannot loop forever.
        var guard = outline.Count * outline.Count;
        for (var i = 0; left.Count > 3 && guard-- > 0; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i - 1 + left.Count) % left.Count], left[i], left[(i + 1) % left.Count]);
            if (!IsEar(outline, left, a, b, c))
                continue;

            triangles.Add((a, b, c));
            left.RemoveAt(i);
            // With the loop's own step this goes back to the corner before the cut, whose angle
            // has changed: cutting at 5 continues at 4, and cutting at 0 stays at 0.
            i = Math.Max(i - 2, -1);
        }

        if (left.Count == 3)
            triangles.Add((left[0], left[1], left[2]));

        return triangles;
    }

    static bool IsEar(IReadOnlyList<Vector2> outline, List<int> left, int a, int b, int c)
    {
        var (pa, pb, pc) = (outline[a], outline[b], outline[c]);
        if (Turn(pa, pb, pc) <= 1e-12f)
            return false;

        return !left.Any(other => other != a && other != b && other != c && Inside(outline[other], pa, pb, pc));
    }

    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0;

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
