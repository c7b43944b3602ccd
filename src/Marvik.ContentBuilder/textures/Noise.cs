namespace Marvik.ContentBuilder.Textures;

/// <summary>Value noise that repeats after a whole number of cells across and down, so pictures made of it tile; a seed gives the same noise everywhere.</summary>
public readonly struct Noise(int seed)
{
    /// <summary>0..1 at a point in cells, smooth between the lattice points.</summary>
    public float At(float x, float y, int periodX, int periodY)
    {
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (Smooth(x - x0), Smooth(y - y0));
        var top = float.Lerp(Lattice(x0, y0, periodX, periodY), Lattice(x0 + 1, y0, periodX, periodY), fx);
        var bottom = float.Lerp(Lattice(x0, y0 + 1, periodX, periodY), Lattice(x0 + 1, y0 + 1, periodX, periodY), fx);
        return float.Lerp(top, bottom, fy);
    }

    public float Layered(float u, float v, int period, int octaves) => Layered(u, v, period, period, octaves);

    /// <summary>
    /// Octaves of noise over u and v in 0..1, each twice as fine and half as strong, the first with that many cells across
    /// and down; unequal counts stretch it into streaks.
    /// </summary>
    public float Layered(float u, float v, int across, int down, int octaves)
    {
        var (sum, weight, total) = (0f, 1f, 0f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += weight * new Noise(seed + octave * 7919).At(u * across, v * down, across, down);
            total += weight;
            (across, down, weight) = (across * 2, down * 2, weight / 2);
        }

        return sum / total;
    }

    /// <summary>
    /// How far a point in cells lies from the border between irregular cells (one scattered point in each square of the
    /// lattice, each point's cell the part nearest it), in cells: 0 on a border, as cracks in charred wood run.
    /// </summary>
    public float CellBorder(float x, float y, int period)
    {
        var (cx, cy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        for (var j = -1; j <= 1; j++)
        {
            for (var i = -1; i <= 1; i++)
            {
                var (px, py) = (cx + i, cy + j);
                var seedPoint = new Vector2(px + Lattice(px, py, period, period), py + new Noise(seed + 1).Lattice(px, py, period, period));
                var distance = Vector2.Distance(seedPoint, new(x, y));
                (nearest, second) = distance < nearest ? (distance, nearest) : (nearest, MathF.Min(second, distance));
            }
        }

        return (second - nearest) / 2;
    }

    float Lattice(int x, int y, int periodX, int periodY)
    {
        var (wx, wy) = ((uint)((x % periodX + periodX) % periodX), (uint)((y % periodY + periodY) % periodY));
        var hash = wx * 374761393u + wy * 668265263u + (uint)seed * 2246822519u;
        hash = (hash ^ hash >> 13) * 1274126177u;
        return ((hash ^ hash >> 16) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
