/// <summary>Helpers that do nothing for an object that is missing or destroyed.</summary>
public static class EngineSceneObjectExtensions
{
    public static void SetActiveIfNotNull(this SceneObject? sceneObject, bool doActivate)
    {
        if (sceneObject.IsAlive())
            sceneObject.SetActive(doActivate);
    }

    public static void SetActiveIfNotNull(this SceneObject?[]? sceneObjects, bool doActivate)
    {
        foreach (var sceneObject in sceneObjects ?? [])
            sceneObject.SetActiveIfNotNull(doActivate);
    }

    /// <summary>Destroys it at the end of the frame.</summary>
    public static void DestroyIfNotNull(this EngineObject? target)
    {
        if (target.IsAlive())
            target.Destroy();
    }

    public static T GetComponentAddItIfNull<T>(this SceneObject sceneObject) where T : Component, new() => sceneObject.GetOrAdd<T>();

    /// <summary>The one <typeparamref name="T"/> among the objects; with several, the first, with a warning.</summary>
    public static T? GetComponentInArray<T>(this SceneObject?[] sceneObjects) where T : class
    {
        List<T> found = [.. sceneObjects.Where(each => each.IsAlive()).Select(each => each!.Find<T>()).OfType<T>()];
        if (found.Count == 0)
            Log.Warning($"No components of type '{typeof(T).Name}' found in sceneObjects array. Returning null.");
        else if (found.Count > 1)
            Log.Warning($"More than one component of type '{typeof(T).Name}' found in sceneObjects array. Returning first one.");

        return found.FirstOrDefault();
    }

    /// <summary>True for an object of a template rather than of a loaded scene.</summary>
    public static bool IsTemplate(this SceneObject sceneObject) => sceneObject.Scene is not { Roots.Count: > 0 };
}
