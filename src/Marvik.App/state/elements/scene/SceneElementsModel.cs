namespace Zelvo.Voz;

/// <summary>The scenes that scene elements loaded, by name.</summary>
public sealed class SceneElementsModel
{
    public readonly Dictionary<string, SceneElementParts> dictSceneElements = [];

    public bool IsAlreadyAdded(string sceneName) => dictSceneElements.ContainsKey(sceneName);

    /// <summary>Callers check <see cref="IsAlreadyAdded"/> first.</summary>
    public void AddSceneElement(string sceneName, SceneElementParts parts) => dictSceneElements.Add(sceneName, parts);

    public void RemoveSceneElement(string sceneName) => dictSceneElements.Remove(sceneName);

    /// <summary>Callers check <see cref="IsAlreadyAdded"/> first.</summary>
    public SceneElementParts GetSceneElementParts(string sceneName) => dictSceneElements[sceneName];
}
