namespace Zelvo.Voz;

/// <summary>A scene loaded by a scene element, and its named root object, if any.</summary>
public sealed class SceneElementParts(Scene scene, SceneObject? specificRootSceneObjectToActivateDeactivate)
{
    public readonly Scene scene = scene;
    public readonly SceneObject? specificRootSceneObjectToActivateDeactivate = specificRootSceneObjectToActivateDeactivate;
}
