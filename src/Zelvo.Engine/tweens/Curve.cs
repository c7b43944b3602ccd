/*
 * Interpolates between timed keys: Evaluate picks the two keys around the time, and Between blends
 * them, bending the path by their slopes.
 */
namespace Zelvo.Engine;

public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth curve through keys in rising time, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys) : ISharedByCopies
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = (endValue - startValue) / (endTime - startTime);
        return new(new(startTime, startValue, slope, slope), new(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new(startTime, startValue), new(endTime, endValue));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            // Being strict, this skips the empty segment between two keys of equal time, so
            // Between does not divide by zero there.
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // Slopes are value per unit of time, hence the factor span. For a line from 0 to 1, t =
        // 0.25 gives 0.15625 + 0.09375 = 0.25.
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * ((1 - t) * from.OutSlope - t * to.InSlope);
    }
}
