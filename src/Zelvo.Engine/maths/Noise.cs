namespace Zelvo.Engine;

/// <summary>Smooth pseudo-random values that drift as their coordinates move, for flicker and glow.</summary>
public static class Noise
{
    static readonly byte[] permutation = Permutation();

    /// <summary>Gradient noise in the plane, between 0 and 1 and mostly near 0.5; whole-number points give exactly 0.5.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - cellX, y - cellY);
        var (a, b) = (cellX & 255, cellY & 255);
        var (sx, sy) = (Fade(u), Fade(v));
        var bottom = float.Lerp(Gradient(Hash(a, b), u, v), Gradient(Hash(a + 1, b), u - 1, v), sx);
        var top = float.Lerp(Gradient(Hash(a, b + 1), u, v - 1), Gradient(Hash(a + 1, b + 1), u - 1, v - 1), sx);
        return Maths.Clamp01(0.5f + 0.5f * float.Lerp(bottom, top, sy));
    }

    static int Hash(int x, int y) => permutation[(permutation[x & 255] + y) & 255];

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>One of eight directions, scaled so that the noise spans about -1 to 1.</summary>
    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x * 1.41421356f,
        5 => -x * 1.41421356f,
        6 => y * 1.41421356f,
        _ => -y * 1.41421356f,
    };

    /// <summary>A fixed shuffle, so that the same point gives the same value in every run.</summary>
    static byte[] Permutation()
    {
        var values = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        new Random(1234).Shuffle(values);
        return values;
    }
}
