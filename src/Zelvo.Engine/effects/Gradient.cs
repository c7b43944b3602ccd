namespace Zelvo.Engine;

public readonly record struct GradientKey(float Time, Color Color);

/// <summary>Colours at times from 0 to 1 with straight blends between them, level beyond the first and the last.</summary>
public sealed class Gradient(params GradientKey[] keys) : ISharedByCopies
{
    public IReadOnlyList<GradientKey> Keys => keys;

    public static Gradient Between(Color start, Color end) => new(new(0, start), new(1, end));

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;

        if (time <= keys[0].Time)
            return keys[0].Color;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time));
        }

        return keys[^1].Color;
    }
}
