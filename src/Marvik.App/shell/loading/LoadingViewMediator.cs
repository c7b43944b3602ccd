/*
 * Drives the loading screen from routing and transitions. Membership switches the screen on, Show
 * starts the fade-in, and Hide goes through an optional timed animation run, then FadeOut, then
 * Hidden, which resolves the transition's promise. The steps of a hide are joined by callbacks, so
 * each is handed the promise of the Hide that began it.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.TransitionModule.Api;

public sealed class LoadingViewMediator(
    LoadingView view,
    IRoutingViewHandler routing,
    ITransitionViewHandler transition,
    RunLoadingAnimationForSeconds runLoadingAnimationForSeconds,
    OnLoadingAnimationFinishedSignal onLoadingAnimationFinished,
    OnLoadingAnimationHiddenSignal onLoadingAnimationHidden) : Mediator
{
    Promise? showPromise;
    Promise? hidePromise;
    Promise? _runForSecondsPromise;

    protected override void OnRegister()
    {
        routing.Init(view.routingViewId, OnMembershipChanged);
        transition.Init(view.routingViewId, Show, Hide);
    }

    protected override void OnRemove()
    {
        routing.Dispose();
        transition.Dispose();
    }

    /// <summary>Leaving the state changes nothing here: the hide switches things off once the animation has ended.</summary>
    void OnMembershipChanged(bool isStateMember)
    {
        if (!isStateMember)
            return;

        view.SetSceneObjectToEnableOrDisableActive(true);
        view.loadingCamera.OrNull()?.SceneObject.SetActive(true);
    }

    /// <summary>Confirms at once: a transition does not wait for the fade-in.</summary>
    IPromise Show()
    {
        showPromise = new Promise();
        showPromise.Resolve();
        view.canvasGroupFading.OrNull()?.Show();
        return showPromise;
    }

    IPromise Hide()
    {
        var hiding = hidePromise = new Promise();
        if (!view.useLoadingAnimationModule)
        {
            FadeOut(hiding);
            return hiding;
        }

        var run = _runForSecondsPromise = new Promise();
        // The continuation is in place before the run is handed out, since a listener may resolve
        // it within the dispatch, as RunAnimationForSeconds does without an animation.
        run.Then(() =>
        {
            onLoadingAnimationFinished.Dispatch();
            _runForSecondsPromise = null;
            FadeOut(hiding);
        });

        // With no loading animation in any scene nothing would ever resolve the run.
        if (runLoadingAnimationForSeconds.ListenerCount == 0)
            run.Resolve();
        else
            runLoadingAnimationForSeconds.Dispatch(view.animationDuration, run);

        return hiding;
    }

    void FadeOut(Promise hiding)
    {
        // The camera goes off before the fade but the canvas object only after it, as a fade on an
        // inactive object would not be seen.
        view.loadingCamera.OrNull()?.SceneObject.SetActive(false);
        if (view.canvasGroupFading.OrNull() is { } fading)
            fading.Hide(() => Hidden(hiding));
        else
            Hidden(hiding);
    }

    void Hidden(Promise hiding)
    {
        // The object is off before the promise resolves, so whatever continues from the promise
        // finds the screen already gone.
        view.SetSceneObjectToEnableOrDisableActive(false);
        hiding.Resolve();
        onLoadingAnimationHidden.Dispatch();
    }
}
