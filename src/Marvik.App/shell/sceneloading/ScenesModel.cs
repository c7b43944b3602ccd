/// <summary>The scenes that the scene-loading module loaded, and the scene it takes as active.</summary>
public sealed class ScenesModel
{
    readonly Dictionary<string, Scene> _dictLoadedScenes = [];
    Scene? _activeScene;

    /// <summary>The first load takes the engine's active scene of that moment as the active one. The first record of a name stays.</summary>
    public void AddSceneInModelWhenLoaded(string sceneName)
    {
        if (_dictLoadedScenes.Count == 0)
            _activeScene = Stage.Active;

        if (!_dictLoadedScenes.ContainsKey(sceneName) && Stage.Find(sceneName) is { } scene)
            _dictLoadedScenes[sceneName] = scene;
    }

    public void RemoveSceneInModelWhenUnlaoded(string sceneName) => _dictLoadedScenes.Remove(sceneName);

    public Scene? GetLoadedSceneInModel(string sceneName)
    {
        if (_dictLoadedScenes.TryGetValue(sceneName, out var scene))
            return scene;

        Log.Error($"Key = '{sceneName}' not added, returning null.");
        return null;
    }

    public string? GetActiveSceneName()
    {
        if (_activeScene is not null)
            return _activeScene.Name;

        Log.Warning("Active scene is null, returning null.");
        return null;
    }

    public Scene? GetActiveScene() => _activeScene;

    public void SaveSceneAsActive(Scene scene) => _activeScene = scene;
}
