namespace Marvik.Scenes;

/// <summary>
/// Scales its fixed-size rectangle down, never up, until it fits its parent with a margin all round: a drawing made for a
/// tablet then shows whole on a phone, upright or on its side.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Canvas units kept free left and right (x) and above and below (y).</summary>
    public Vector2 margin;

    /// <summary>Another way to keep free what <see cref="margin"/> keeps, taken where it leaves the rectangle larger: room for a button beside it on a low screen rather than above it.</summary>
    public Vector2? orMargin;

    protected override void OnWake() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent || rect.Width <= 0 || rect.Height <= 0)
            return;

        var scale = MathF.Max(Scale(rect, parent, margin), orMargin is { } other ? Scale(rect, parent, other) : 0);
        if (rect.LocalScale.X != scale)
            rect.LocalScale = new(scale, scale, 1);
    }

    static float Scale(RectTransform rect, RectTransform parent, Vector2 margin)
    {
        var room = parent.Size - 2 * margin;
        return MathF.Max(0, MathF.Min(1, MathF.Min(room.X / rect.Width, room.Y / rect.Height)));
    }
}
