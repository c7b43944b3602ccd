namespace Marvik.Scenes;

/// <summary>
/// Scales its fixed-size rectangle down, never up, until it fits its parent with a margin all round: a drawing made for a
/// tablet then shows whole on a phone, upright or on its side.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Canvas units kept free left and right (x) and above and below (y).</summary>
    public Vector2 margin;

    protected override void OnWake() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent || rect.Width <= 0 || rect.Height <= 0)
            return;

        var room = parent.Size - 2 * margin;
        var scale = MathF.Max(0, MathF.Min(1, MathF.Min(room.X / rect.Width, room.Y / rect.Height)));
        if (rect.LocalScale.X != scale)
            rect.LocalScale = new(scale, scale, 1);
    }
}
