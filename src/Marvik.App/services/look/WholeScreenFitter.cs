namespace Marvik.Scenes;

/// <summary>
/// Stretches its rectangle over the whole screen from a parent that keeps to less of it, such as the safe area: a veil
/// dims the strips by the notch and the gesture bar too. Set anew whenever the screen or the parent's place changes.
/// </summary>
public sealed class WholeScreenFitter : Component
{
    protected override void OnWake() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent || Screen.Width <= 0 || Screen.Height <= 0)
            return;

        var corners = parent.WorldCorners;
        var (min, max) = (corners[0].XY, corners[2].XY);
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0)
            return;

        var (anchorMin, anchorMax) = (-min / size, (Screen.Size - min) / size);
        if (rect.AnchorMin == anchorMin && rect.AnchorMax == anchorMax)
            return;

        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
