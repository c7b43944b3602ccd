namespace Marvik.Scenes;

/// <summary>Shows an object only when its scene is the one scene loaded, not when another brought it in beside itself.</summary>
public sealed class ShownWhenStartedAlone : Component
{
    public SceneObject? shown;

    protected override void OnStart() => shown?.SetActive(Stage.Loaded.Count == 1);
}
