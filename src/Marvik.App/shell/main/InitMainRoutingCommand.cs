using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;

namespace Marvik.Shell;

/// <summary>Loads the start-up scenes one after another, then routes through the loading state to the first real one.</summary>
public sealed class InitMainRoutingCommand(
    LoadSceneNameListSequentiallySignal loadSceneListAdditiveSignal,
    SequenceRoutingSignal sequenceRoutingSignal,
    LaunchRoutingModel launchRoutingModel,
    AppContentInitializedSignal appContentInitializedSignal) : Command
{
    public override void Execute()
    {
        if (launchRoutingModel.scenesToLoadPriorToLaunch is not { } scenes)
        {
            Log.Error(this, $"{nameof(LaunchRoutingModel)} is empty: the main scene needs a {nameof(MainRoutingView)} "
                + $"that wakes no later than its {nameof(MainContextView)}. Nothing is loaded or routed.");
            return;
        }

        var loaded = new Promise<bool>();
        loaded.Then(OnScenesLoaded);
        Retain();
        loadSceneListAdditiveSignal.Dispatch(scenes, loaded);
    }

    void OnScenesLoaded(bool succeeded)
    {
        // The app would stand still on an empty screen, so this is an error rather than a note.
        if (succeeded)
            Route();
        else
            Log.Error("Failed to load scenes prior to launch.");

        Release();
    }

    void Route()
    {
        Log.Info("Choose where to go from here :)");
        var loading = launchRoutingModel.loadingState;
        List<string> sequence = string.IsNullOrEmpty(loading) ? [] : [loading];
        if (launchRoutingModel.useContainer)
        {
            appContentInitializedSignal.AddOnce(() => { });
            sequence.Add(launchRoutingModel.containerState!);
        }
        else if (sequence.Count > 0)
            sequence.Add(launchRoutingModel.launchConfigState!);

        if (sequence.Count > 0)
            sequenceRoutingSignal.Dispatch(sequence);
    }
}
