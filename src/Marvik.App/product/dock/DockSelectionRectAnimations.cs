namespace Zelvo.Dock;

/// <summary>Moves the rectangle that marks the current button group: -1 left, 0 centre, 1 right.</summary>
public sealed class DockSelectionRectAnimations : Component
{
    public const int Left = -1;
    public const int Center = 0;
    public const int Right = 1;

    /// <summary>Fixed, not scaled by the app's animation speed.</summary>
    const float MoveSeconds = 0.3f;

    public RectTransform selectionRect = null!;
    public RectTransform leftButtonsGroup = null!;
    public RectTransform rightButtonsGroup = null!;

    public void MoveRectangleToPosition(int positionID) => MoveX(GetTargetPosition(positionID));

    /// <summary>The local position of the group's rectangle, or the origin for the centre and any unknown id.</summary>
    public Vector3 GetTargetPosition(int positionID) => positionID switch
    {
        Left => leftButtonsGroup.LocalPosition,
        Right => rightButtonsGroup.LocalPosition,
        _ => Vector3.Zero,
    };

    /// <summary>Slides the rectangle's anchored x to the target's x, stopping any slide still running; y stays.</summary>
    public void MoveX(Vector3 target)
    {
        Tween.KillAll(selectionRect);
        var rect = selectionRect;
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, target.X, MoveSeconds)
            .Eased(Ease.OutQuad)
            .For(rect);
    }
}
