namespace Zelvo.Diagnostics;

/// <summary>Shows the graphics API version in its label.</summary>
public sealed class DebugGraphicsDeviceInfo : Component
{
    public Label? label;

    protected override void OnStart()
    {
        label = label.OrNull() ?? Find<Label>();
        label.OrNull()?.Text = SystemInfo.Graphics.Version;
    }
}
