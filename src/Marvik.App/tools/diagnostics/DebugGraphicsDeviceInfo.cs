namespace Zelvo.Diagnostics;

/// <summary>Shows the graphics API version in its label.</summary>
public sealed class DebugGraphicsDeviceInfo : Component
{
    public Label? label;

    protected override void OnStart()
    {
        label ??= Find<Label>();
        label?.Text = SystemInfo.Graphics.Version;
    }
}
