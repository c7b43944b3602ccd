namespace Zelvo.Engine;

public enum AnimatedProperty { Position, Rotation, Scale }

/// <summary>Step holds each key until the next; cubic spline keys carry an in-tangent, the value and an out-tangent.</summary>
public enum Interpolation { Linear, Step, CubicSpline }

/// <summary>
/// The keys of one local position, rotation (x, y, z, w) or scale of the object at <see cref="Path"/>, a path of child
/// names below the animated object ("" for the object itself).
/// </summary>
public sealed class AnimationTrack : ISharedByCopies
{
    readonly float[] times;
    readonly Vector4[] values;

    /// <exception cref="ArgumentException">Times that do not rise or are not numbers, or values that do not match them.</exception>
    public AnimationTrack(string path, AnimatedProperty property, float[] times, Vector4[] values, Interpolation interpolation = Interpolation.Linear)
    {
        var perKey = interpolation == Interpolation.CubicSpline ? 3 : 1;
        if (times.Length == 0 || values.Length != times.Length * perKey)
            throw new ArgumentException($"{times.Length} key times need {times.Length * perKey} values, not {values.Length}.");

        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0 || i > 0 && times[i] <= times[i - 1])
                throw new ArgumentException($"Key time {times[i]} does not follow {(i > 0 ? times[i - 1] : 0)}.");
        }

        foreach (var value in values)
        {
            if (!float.IsFinite(value.X + value.Y + value.Z + value.W))
                throw new ArgumentException("A key value is not a number.");
        }

        (Path, Property, Interpolation, this.times, this.values) = (path, property, interpolation, times, values);
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public Interpolation Interpolation { get; }
    public float Duration => times[^1];

    public static AnimationTrack Positions(string path, float[] times, params Vector3[] positions) =>
        new(path, AnimatedProperty.Position, times, [.. positions.Select(each => new Vector4(each, 0))]);

    public static AnimationTrack Rotations(string path, float[] times, params Quaternion[] rotations) =>
        new(path, AnimatedProperty.Rotation, times, [.. rotations.Select(each => new Vector4(each.X, each.Y, each.Z, each.W))]);

    public static AnimationTrack Scales(string path, float[] times, params Vector3[] scales) =>
        new(path, AnimatedProperty.Scale, times, [.. scales.Select(each => new Vector4(each, 0))]);

    /// <summary>The value at the time, held level before the first key and after the last.</summary>
    public Vector4 Sample(float time)
    {
        var next = Array.BinarySearch(times, time);
        if (next >= 0)
            return Value(next);

        next = ~next;
        if (next == 0)
            return Value(0);

        if (next == times.Length)
            return Value(times.Length - 1);

        var (from, span) = (times[next - 1], times[next] - times[next - 1]);
        var t = (time - from) / span;
        return Interpolation switch
        {
            Interpolation.Step => Value(next - 1),
            Interpolation.CubicSpline => Hermite(next - 1, t, span),
            _ when Property == AnimatedProperty.Rotation => Slerp(Value(next - 1), Value(next), t),
            _ => Vector4.Lerp(Value(next - 1), Value(next), t),
        };
    }

    Vector4 Value(int key) => Interpolation == Interpolation.CubicSpline ? values[key * 3 + 1] : values[key];

    Vector4 Hermite(int key, float t, float span)
    {
        var (t2, t3) = (t * t, t * t * t);
        var value = (2 * t3 - 3 * t2 + 1) * values[key * 3 + 1] + (t3 - 2 * t2 + t) * span * values[key * 3 + 2]
            + (-2 * t3 + 3 * t2) * values[key * 3 + 4] + (t3 - t2) * span * values[key * 3 + 3];
        return Property == AnimatedProperty.Rotation ? Vector4.Normalize(value) : value;
    }

    static Vector4 Slerp(Vector4 from, Vector4 to, float t)
    {
        var turn = Quaternion.Slerp(new(from.X, from.Y, from.Z, from.W), new(to.X, to.Y, to.Z, to.W), t);
        return new(turn.X, turn.Y, turn.Z, turn.W);
    }
}
