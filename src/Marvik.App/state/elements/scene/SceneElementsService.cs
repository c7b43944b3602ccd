namespace Zelvo.Voz;

public sealed class SceneElementsService(SceneElementsModel model)
{
    public readonly SceneElementsModel model = model;

    /// <summary>The named root object of a scene that a scene element loaded, or none, with an error.</summary>
    public SceneObject? GetSpecificSceneObject(string sceneName)
    {
        if (!model.IsAlreadyAdded(sceneName))
        {
            Log.Error(this, $"Null reference of scene with name = '{sceneName}'. Not added in model, returning null.");
            return null;
        }

        if (model.GetSceneElementParts(sceneName).specificRootSceneObjectToActivateDeactivate.OrNull() is { } named)
            return named;

        Log.Error(this, $"Null reference of specificRootSceneObjectToActivateDeactivate in scene with name = '{sceneName}'. Returning null.");
        return null;
    }
}
