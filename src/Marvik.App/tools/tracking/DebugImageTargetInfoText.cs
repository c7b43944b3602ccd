namespace Zelvo.sdkManager.Debug;

/// <summary>A label inside an image target's content that names the target; outside any target it keeps its text.</summary>
public sealed class DebugImageTargetInfoText : Component
{
    public Label? label;

    protected override void OnStart()
    {
        var text = label ?? SceneObject.Find<Label>();
        if (text is not null && SceneObject.FindInParents<ImageTargetInfo>() is { } info)
            text.Text = string.Format("{0}", info.imageTargetName);
    }
}
