/*
 * Test commands that load and unload scenes through Stage and note each request in a shared
 * SceneLog. EngineSceneLoadCommand settles the request's promise with the scene or with one of the
 * two exceptions declared here. NotedUnloadCommand starts the unload and resolves its promise, if
 * there is one, without waiting for the engine.
 */
using Zelvo.Ioc;
using Zelvo.SceneLoadingModule;

namespace Marvik.App.Tests.Shell.Routing;

/// <summary>The scene requests that reached the loader doubles.</summary>
sealed class SceneLog
{
    public List<string> Loads { get; } = [];

    /// <summary>The load requests in their text form.</summary>
    public List<string> Requests { get; } = [];
    public List<string> Unloads { get; } = [];
}

sealed class SceneAlreadyLoadedException : Exception;

sealed class SceneNameNotFoundException : Exception;

/// <summary>Loads through the engine's own scenes, as the scene-loading module does, without its model and signals.</summary>
sealed class EngineSceneLoadCommand(SceneLoadingValueObject request, SceneLog log) : Command
{
    public override void Execute()
    {
        // Noted before the check below, so a load that is then refused appears in the log too.
        log.Loads.Add(request.sceneId);
        log.Requests.Add(request.ToString());
        var mode = request.loadAdditive ? LoadMode.Additive : LoadMode.Single;
        if (Stage.Find(request.sceneId) is not null)
        {
            request.promise.ReportFail(new SceneAlreadyLoadedException());
            return;
        }

        if (!request.loadAsync)
        {
            Settle(Stage.Load(request.sceneId, mode));
            return;
        }

        // No operation means that the engine took no such name, and Settle turns the null into
        // SceneNameNotFoundException.
        if (Stage.LoadAsync(request.sceneId, mode) is not { } operation)
        {
            Settle(null);
            return;
        }

        // The callback still uses this command after Execute has returned; the Release there pairs
        // with this Retain.
        Retain();
        operation.Then(() =>
        {
            Settle(operation.Scene);
            Release();
        });
    }

    void Settle(Scene? scene)
    {
        if (scene is null)
            request.promise.ReportFail(new SceneNameNotFoundException());
        else
            request.promise.Resolve(scene);
    }
}

sealed class NotedUnloadCommand(SceneUnloadingValueObject request, SceneLog log) : Command
{
    public override void Execute()
    {
        log.Unloads.Add(request.sceneId);
        Stage.UnloadAsync(request.sceneId);
        request.promise?.Resolve();
    }
}
