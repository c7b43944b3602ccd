/*
 * Completes at once when no scene has the name, and otherwise runs the unload as a routine over
 * several frames. Success on either path ends in Completed; a scene that can still be found after
 * the unload fails the promise instead, without the completion signal.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>Unloads a scene by name; a name that is not loaded counts as unloaded at once.</summary>
public sealed class UnloadSceneCommand(
    SceneUnloadingValueObject payload, IRoutineRunner runner, ScenesModel model, UnloadingSceneCompletedSignal unloadingSceneCompletedSignal)
    : Command
{
    string sceneName = "";

    public override void Execute()
    {
        sceneName = payload.sceneId;
        if (Stage.Find(sceneName) is null)
        {
            Completed();
            return;
        }

        // Paired with the Release at the end of Unload, since the routine goes on after Execute
        // has returned.
        Retain();
        runner.StartRoutine(Unload());
    }

    IEnumerator<Wait> Unload()
    {
        if (Stage.UnloadAsync(sceneName) is { } operation)
        {
            while (operation.Progress < SceneOperation.ReadyToActivate)
                yield return Wait.Frame;

            while (!operation.IsDone)
                yield return Wait.Frame;
        }

        // Looking the scene up again decides the outcome, so a null operation from UnloadAsync
        // also ends in success or failure.
        if (Stage.Find(sceneName) is null)
            Completed();
        else
            payload.promise?.ReportFail(new SceneAfterUnloadStillPresentException(sceneName));

        Release();
    }

    void Completed()
    {
        // The record goes first, so that listeners to the signal and the promise find the model
        // already without the scene.
        model.RemoveSceneInModelWhenUnlaoded(sceneName);
        unloadingSceneCompletedSignal.Dispatch(sceneName);
        payload.promise?.Resolve();
    }
}
