/*
 * Carries the start-up settings from the scene into the shared LaunchRoutingModel and joins the
 * end of the first routing to the content update. OnRegister has to run before MainContext
 * launches, since the launch dispatches InitMainRoutingSignal. From then on control comes back
 * through RoutingCompletedSignal: OnRoutingCompleted waits for the container state, PlayOpening
 * runs the animation, and OnOpeningPlayed dispatches the content update.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.Shell;

/// <summary>
/// Fills <see cref="LaunchRoutingModel"/> from its view before the root context launches, and plays the opening once
/// routing first reaches the container state, after which the content update starts.
/// </summary>
public sealed class MainRoutingViewMediator(
    MainRoutingView view,
    LaunchRoutingModel launchRoutingModel,
    WriteSettingsAndUpdateContentSignal writeSettingsAndUpdateContentSignal,
    RoutingCompletedSignal routingCompletedSignal) : Mediator
{
    protected override void OnRegister()
    {
        // A new event drops listeners added earlier, so others must subscribe after this point.
        // Without a living animation it stays empty, and PlayOpening goes straight on.
        view.OnStartAnimationEvent = new CallBackEvent();
        if (view.marvikAnimation.IsAlive())
            view.OnStartAnimationEvent.AddListener(view.marvikAnimation.StartAnimation);

        launchRoutingModel.AddLoadingState(view.loadingState);
        launchRoutingModel.AddLoadScenesAdditivePriorToLaunch(view.scenesToLoadPriorToLaunchRouting);
        // An empty id is only logged: registration goes on and the model keeps launchConfigState
        // unset.
        if (string.IsNullOrEmpty(view.launchConfigState))
            Log.Error(this, "No launchConfigState specified in inspector. Please add one in inspector.");
        else
            launchRoutingModel.AddLaunchConfigState(view.launchConfigState);

        // Leaving here keeps useContainer at false in the model and subscribes nothing, so neither
        // the opening nor the content update starts from this mediator.
        if (view.useContainer && string.IsNullOrEmpty(view.containerRoutingStateID))
        {
            Log.Error(this, "Use Container is selected, but no State ID is specified for Container. Please add one in the inspector.");
            return;
        }

        launchRoutingModel.SetUsingContainer(view.useContainer, view.containerRoutingStateID);
        routingCompletedSignal.AddListener(OnRoutingCompleted);
    }

    protected override void OnRemove() => routingCompletedSignal.RemoveListener(OnRoutingCompleted);

    void OnRoutingCompleted(RoutingData data)
    {
        // The id is compared whether or not useContainer is set, and case counts: "containerstate"
        // does not match "ContainerState".
        if (!string.Equals(data.currentStateId, view.containerRoutingStateID, StringComparison.Ordinal))
            return;

        // Unsubscribing first makes this a one-time step, so a later return to the container state
        // does not replay the opening.
        routingCompletedSignal.RemoveListener(OnRoutingCompleted);
        PlayOpening();
    }

    /// <summary>With nothing listening, nobody would ever call back: the opening then counts as played at once.</summary>
    void PlayOpening()
    {
        if (view.OnStartAnimationEvent.ListenerCount == 0)
            OnOpeningPlayed();
        else
            view.OnStartAnimationEvent.Invoke(OnOpeningPlayed);
    }

    void OnOpeningPlayed()
    {
        Log.Info(this, "The opening has played.");
        writeSettingsAndUpdateContentSignal.Dispatch();
    }
}
