/*
 * Execute turns away a scene that is already present, then loads either within the call or through
 * a routine that holds activation back until the scene is ready. Both ways end in Report, which
 * looks the scene up by name and settles the promise before it dispatches the matching signal.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>Loads a scene once: a name that is present already, or that no scene has, fails the promise and then goes out as an error.</summary>
public sealed class LoadSceneCommand(
    SceneLoadingValueObject payload, IRoutineRunner runner, ScenesModel model,
    LoadSceneCompletedSignal loadSceneCompletedSignal, LoadSceneErrorSignal loadSceneErrorSignal) : Command
{
    string _sceneId = "";
    bool _loadAsync;
    bool _loadAdditive;

    LoadMode Mode => _loadAdditive ? LoadMode.Additive : LoadMode.Single;

    public override void Execute()
    {
        (_sceneId, _loadAsync, _loadAdditive) = (payload.sceneId, payload.loadAsync, payload.loadAdditive);
        // Report judges success by this same lookup, so without the check a scene that was there
        // before would count as freshly loaded.
        if (Stage.Find(_sceneId) is { } present)
        {
            payload.promise.ReportFail(new SceneAlreadyLoadedException(present));
            loadSceneErrorSignal.Dispatch($"[{GetType().Name}] scene: {_sceneId} is Already loaded!");
            return;
        }

        if (!_loadAsync)
        {
            Stage.Load(_sceneId, Mode);
            Report();
            return;
        }

        // Keeps the command in use after Execute returns; the routine's Release is the
        // counterpart.
        Retain();
        runner.StartRoutine(LoadAsync());
    }

    IEnumerator<Wait> LoadAsync()
    {
        // A null operation skips the waiting, and Report then decides by whether the scene is
        // found.
        if (Stage.LoadAsync(_sceneId, Mode) is { } operation)
        {
            operation.AllowActivation = false;
            while (operation.Progress < SceneOperation.ReadyToActivate)
                yield return Wait.EndOfFrame;

            operation.AllowActivation = true;
            while (!operation.IsDone)
                yield return Wait.Frame;

            yield return Wait.Frame;
        }

        Report();
        Release();
    }

    void Report()
    {
        if (Stage.Find(_sceneId) is { } scene)
        {
            // The model is updated first, so that promise callbacks and signal listeners find the
            // scene recorded.
            model.AddSceneInModelWhenLoaded(_sceneId);
            payload.promise.Resolve(scene);
            loadSceneCompletedSignal.Dispatch(_sceneId);
            return;
        }

        payload.promise.ReportFail(new SceneNameNotFoundException());
        loadSceneErrorSignal.Dispatch($"[{GetType().Name}] scene: {_sceneId} doesn't exist in Buildsettings!");
    }
}
