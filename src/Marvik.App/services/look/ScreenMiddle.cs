namespace Marvik.Scenes;

/// <summary>
/// Keeps its rectangle's middle on the screen's middle across, wherever the safe area's edges put its parent: a carousel
/// centres its cards on the screen's middle, and a scroll view centred there lets the first and the last card reach it.
/// </summary>
public sealed class ScreenMiddle : Component
{
    protected override void OnLateUpdate()
    {
        if (Transform is not RectTransform rect)
            return;

        var corners = rect.WorldCorners;
        var shift = Screen.Width / 2f - (corners[0].X + corners[2].X) / 2;
        if (MathF.Abs(shift) > 0.01f)
            rect.Position += new Vector3(shift, 0, 0);
    }
}
