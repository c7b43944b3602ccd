namespace Zelvo.UIModule;

/// <summary>Makes its rectangle fill its anchors exactly, as it wakes.</summary>
public sealed class uiPanelReset : Component
{
    protected override void OnWake() => RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
}
