namespace Zelvo.SceneLoadingModule;

// The reasons of failed promises; the readable text goes out on the error signal.

public sealed class SceneAlreadyLoadedException(Scene engineScene) : Exception
{
    public readonly Scene engineScene = engineScene;
}

public sealed class SceneNameNotFoundException : Exception;

public sealed class SceneAfterUnloadStillPresentException(string sceneId) : Exception
{
    public readonly string sceneId = sceneId;
}
