namespace Zelvo.Engine.UI;

/// <summary>
/// An outline in the notation of the "d" attribute of a vector graphic (M, L, H, V, C, S, Q, T, A, Z), y down as that notation
/// has it, placed by <see cref="Placement"/>. Renderers may cache the parsed shape by <see cref="Data"/>. A value, since icons
/// make one each every frame.
/// </summary>
public readonly record struct VectorPath(string Data, Matrix3x2 Placement)
{
    /// <summary>Fits a path drawn in a box of <paramref name="viewBox"/> units into <paramref name="target"/>, upright in a y-up space.</summary>
    public static VectorPath Fitted(string data, float viewBox, Rect target)
    {
        var scale = MathF.Min(target.Width, target.Height) / viewBox;
        var offset = target.Center + new Vector2(-viewBox / 2, viewBox / 2) * scale;
        return new(data, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(offset));
    }
}
