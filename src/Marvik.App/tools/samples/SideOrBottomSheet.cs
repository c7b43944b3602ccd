namespace Marvik.Scenes;

/// <summary>Keeps a panel at the right side on a screen on its side and across the bottom on an upright one.</summary>
public sealed class SideOrBottomSheet : Component
{
    public float SideWidth { get; set; } = 424;

    /// <summary>The share of an upright screen's height that the sheet takes.</summary>
    public float SheetShare { get; set; } = 0.55f;

    public float Margin { get; set; } = ToolFrame.Margin;

    bool? upright;

    protected override void OnStart() => Place();

    protected override void OnUpdate() => Place();

    void Place()
    {
        var now = Screen.Size.Y > Screen.Size.X;
        if (now == upright)
            return;

        upright = now;
        var insets = new Insets(now ? Margin : 0, Margin, now ? 0 : Margin, Margin);
        if (now)
            SceneObject.Stretch(Vector2.Zero, new Vector2(1, SheetShare), insets, 0);
        else
            SceneObject.AtRight(SideWidth, insets);
    }
}
