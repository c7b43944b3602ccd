/*
 * Starts the app's content once, driven by the first StateHasChangedSignal heard.
 * OnStateHasChanged picks the state, after an AR support check if the view asks for one;
 * AfterStateChange then waits for a running route, AddElements adds the first elements and
 * StartRouting sends the routing sequence. A failed state change or failed adding of elements is
 * logged and ends the chain there.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;

namespace Zelvo.Voz;

/// <summary>
/// After the first completed state change, brings the app into its first real state, adds its first elements once any
/// route change has completed, and starts its first routing sequence.
/// </summary>
public sealed class InitVozViewMediator(
    InitVozView view, ChangeStateSignal changeStateSignal, SequenceRoutingSignal sequenceRoutingSignal,
    RoutingCompletedSignal routingCompletedSignal, IRoutingStateModel routingStateModel, AddElementsSignal addElementsSignal,
    CheckARSDKSupportSignal checkARSDKSupportSignal) : Mediator
{
    bool initialized;
    bool arSdkSupported = true;

    /// <summary>
    /// Without the view's separate no-AR setup this stays false, and the standard lists are used.
    /// </summary>
    bool WithoutAr => view.useDifferentInitVozForDeviceWithoutAr && !arSdkSupported;

    protected override void OnRegister() => (initialized, arSdkSupported) = (false, true);

    /// <summary>
    /// Drops a listener still waiting for a route, so a removed mediator adds no elements when that
    /// route completes.
    /// </summary>
    protected override void OnRemove() => routingCompletedSignal.RemoveListener(OnRoutingCompleted);

    [ListensTo(typeof(StateHasChangedSignal))]
    void OnStateHasChanged()
    {
        if (initialized)
            return;

        // Set before the request below, because that change sends StateHasChangedSignal itself and
        // would otherwise start all this again.
        initialized = true;
        if (!view.useDifferentInitVozForDeviceWithoutAr)
        {
            ChangeTo(view.vozStateAfterVozInit);
            return;
        }

        var supported = new Promise();
        supported.Then(() => ChangeTo(view.vozStateAfterVozInit)).Fail(_ =>
        {
            // Recorded before the change, since AddElements and StartRouting later choose their
            // lists by it.
            arSdkSupported = false;
            ChangeTo(view.vozStateAfterVozInitNoAR);
        });
        checkARSDKSupportSignal.Dispatch(supported);
    }

    void ChangeTo(StateEnum state)
    {
        var changed = new Promise();
        changed.Then(AfterStateChange)
            .Fail(exception => Log.Error(this, $"stateChange to : {state} has failed. reason: {exception.Message} "));
        changeStateSignal.Dispatch(state, changed);
    }

    void AfterStateChange()
    {
        if (routingStateModel.RoutingInProgress)
            routingCompletedSignal.AddOnce(OnRoutingCompleted);
        else
            AddElements();
    }

    void OnRoutingCompleted(RoutingData _) => AddElements();

    void AddElements()
    {
        var elements = WithoutAr ? view.elementsToAddAfterVozStateChangeNoAR : view.elementsToAddAfterVozStateChange;
        if (elements.Count == 0)
        {
            StartRouting();
            return;
        }

        var added = new Promise();
        added.Then(StartRouting).Fail(exception => Log.Error(exception.Message));
        addElementsSignal.Dispatch([.. elements], added);
    }

    void StartRouting() => sequenceRoutingSignal.Dispatch(
        [.. WithoutAr ? view.routingSequenceAfterElementsAddedNoAR : view.routingSequenceAfterElementsAdded]);
}
