using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>A request to load a scene. The sender puts in the promise, which gets the loaded scene.</summary>
public sealed class SceneLoadingValueObject(string sceneId, bool loadAdditive, bool loadAsync)
{
    public string sceneId = sceneId;

    /// <summary>False replaces every open scene.</summary>
    public bool loadAdditive = loadAdditive;

    public bool loadAsync = loadAsync;

    public Promise<Scene> promise = new();

    public override string ToString() => $"[SceneLoadingData] sceneId:{sceneId}, loadAdditive:{loadAdditive}, loadAsync{loadAsync}";
}
