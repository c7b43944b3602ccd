/*
 * Holds a transition back while the loading animation plays. On registering it joins routing and
 * transition under the same view id; Show then dispatches the start signal, waits for the view's
 * duration and ends in Shown, which resolves the promise and dispatches the stop, while Hide holds
 * nothing up.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.TransitionModule.Api;

namespace Zelvo.LoadingModule;

public sealed class LoadingAnimationHandlerViewMediator(
    LoadingAnimationHandlerView view,
    IRoutingViewHandler routing,
    ITransitionViewHandler transition,
    StartLoadingAnimationSignal startLoadingAnimation,
    StopLoadingAnimationSignal stopLoadingAnimation) : Mediator
{
    Promise? showPromise;
    Promise? hidePromise;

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

    void OnMembershipChanged(bool isStateMember) => view.sceneObjectToEnableOrDisable.OrNull()?.SetActive(isStateMember);

    IPromise Show()
    {
        // The wait captures this local, so a later Show that replaces the field cannot make it
        // resolve the wrong promise.
        var showing = showPromise = new Promise();
        startLoadingAnimation.Dispatch();

        // A routine cannot run on an inactive object; waiting then would hold the transition for ever.
        if (SceneObject.ActiveInHierarchy)
            After(Wait.Seconds(view.duration), () => Shown(showing));
        else
            Shown(showing);

        return showing;
    }

    void Shown(Promise showing)
    {
        showing.Resolve();
        stopLoadingAnimation.Dispatch();
    }

    IPromise Hide()
    {
        hidePromise = new Promise();
        hidePromise.Resolve();
        return hidePromise;
    }
}
