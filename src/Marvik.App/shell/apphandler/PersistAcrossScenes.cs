namespace Zelvo.AppHandler;

/// <summary>Keeps its object, as a root object, through scene loads and unloads.</summary>
public sealed class PersistAcrossScenes : Component
{
    protected override void OnStart() => SceneObject.KeepAcrossScenes();
}
