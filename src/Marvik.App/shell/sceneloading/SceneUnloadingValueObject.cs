using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>A request to unload a scene, with an optional promise resolved once it is gone.</summary>
public sealed class SceneUnloadingValueObject(string sceneId)
{
    public string sceneId = sceneId;

    public Promise? promise;

    public override string ToString() => $"[SceneUnloadingData] sceneId:{sceneId}";
}
