/*
 * Carries a scene name to UnloadSceneCommand, with an optional promise that the command settles.
 */
using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

public sealed class SceneUnloadingValueObject(string sceneId)
{
    public string sceneId = sceneId;
    public Promise? promise;

    public override string ToString() => $"[SceneUnloadingData] sceneId:{sceneId}";
}
