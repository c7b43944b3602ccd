/// <summary>The scenes that the scene-loading module loaded, the scene it takes as active, and the lights scenes registered.</summary>
public sealed class ScenesModel
{
    readonly Dictionary<string, Scene> _dictLoadedScenes = [];
    readonly Dictionary<string, Light> _dictSceneLight = [];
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

    /// <returns>False, with an error logged, when the scene has a light registered already: the first one stays.</returns>
    public bool AddSceneLightInModel(string sceneName, Light light)
    {
        if (_dictSceneLight.TryAdd(sceneName, light))
            return true;

        Log.Error($"Scene '{sceneName}' has a light registered already; the first one stays.");
        return false;
    }

    public void RemoveSceneLightInModel(string sceneName) => _dictSceneLight.Remove(sceneName);

    public Light? GetSceneLightInModel(string sceneName)
    {
        if (_dictSceneLight.TryGetValue(sceneName, out var light))
            return light;

        Log.Error($"Key = '{sceneName}' not added, returning null.");
        return null;
    }
}
