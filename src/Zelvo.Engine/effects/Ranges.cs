namespace Zelvo.Engine;

/// <summary>A value picked anew for each particle between two ends; one number stands for itself.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(ref SeededRandom random) => float.Lerp(Min, Max, random.NextFloat());
}

/// <inheritdoc cref="FloatRange"/>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Pick(ref SeededRandom random) => Color.Lerp(Min, Max, random.NextFloat());
}

/// <summary>Numbers that follow from the seed alone, so that a stepped clock replays an effect exactly.</summary>
public struct SeededRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9 : seed;

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    /// <summary>Uniform in the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle()
    {
        var (angle, radius) = (NextFloat() * MathF.Tau, MathF.Sqrt(NextFloat()));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>Uniform in the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    public Vector3 OnUnitSphere()
    {
        var (z, angle) = (NextFloat() * 2 - 1, NextFloat() * MathF.Tau);
        var ring = MathF.Sqrt(1 - z * z);
        return new(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
