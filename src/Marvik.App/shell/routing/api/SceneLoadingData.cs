namespace Zelvo.RoutingModule.Api;

/// <summary>How a scene is to be loaded. Routing itself loads through the scene-loading module's value object.</summary>
public sealed class SceneLoadingData(string sceneId, bool loadAdditive, bool loadAsync)
{
    public string sceneId = sceneId;
    public bool loadAdditive = loadAdditive;
    public bool loadAsync = loadAsync;

    public override string ToString() => $"[SceneLoadingData] sceneId:{sceneId}, loadAdditive:{loadAdditive}, loadAsync{loadAsync}";
}
