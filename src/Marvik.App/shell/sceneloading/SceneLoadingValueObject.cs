using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

public sealed class SceneLoadingValueObject(string sceneId, bool loadAdditive, bool loadAsync)
{
    public string sceneId = sceneId;

    /// <summary>False replaces every loaded scene.</summary>
    public bool loadAdditive = loadAdditive;

    public bool loadAsync = loadAsync;

    /// <summary>The sender's own, put in before the dispatch.</summary>
    public Promise<Scene> promise = new();

    public override string ToString() => $"[SceneLoadingData] sceneId:{sceneId}, loadAdditive:{loadAdditive}, loadAsync{loadAsync}";
}
