using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.Voz;

/// <summary>
/// Entering starts plane tracking and the session and starts placement afresh; plane-trackable elements show only once the
/// model is placed, the others as in the states without AR. Leaving stops tracking and the session and switches the AR
/// camera off as configured. A session that does not start fails the entry, so that the fallback state runs; one that
/// does not stop still lets the change go on, for a change left open would refuse all later ones.
/// </summary>
public sealed class ARPlaneTrackingStateViewMediator(
    ARPlaneTrackingStateView view, StartARSignal startARSignal, StartPlaneTrackingSignal startPlaneTrackingSignal,
    StopPlaneTrackingSignal stopPlaneTrackingSignal, StopARSignal stopARSignal, ARPlaneTrackingStateModel arPlaneTrackingStateModel,
    ResetArTrackingSignal resetArTrackingSignal, PlaneTrackingElementService service, DoEnableARCameraSignal doEnableARCameraSignal,
    DoEnableAudioListenerSignal doEnableAudioListenerSignal, ShowPlaneTrackablesSignal showPlaneTrackablesSignal,
    HidePlaneTrackablesSignal hidePlaneTrackablesSignal, OnPlacedPlaneTrackableRemovedSignal onPlacedPlaneTrackableRemovedSignal)
    : AStateViewMediator
{
    public const string StartFailed = "AR PlaneTracking failed to start. Error handling is missing.";
    public const string StopFailed = "AR PlaneTracking failed to stop. Error handling is missing.";

    protected override void OnRegister()
    {
        aView = view;
        stateEnum = StateEnum.ARPlaneTrackingState;
        base.OnRegister();
    }

    protected override Promise Enter(List<AbstractElement> currentElements)
    {
        var enterPromise = new Promise();
        var startArPromise = new Promise<bool>();
        startArPromise
            .Then(running =>
            {
                if (running)
                    Started(enterPromise);
                else
                    NotStarted(enterPromise, new InvalidOperationException(StartFailed));
            })
            .Fail(exception => NotStarted(enterPromise, exception));
        startPlaneTrackingSignal.Dispatch();
        startARSignal.Dispatch(startArPromise);
        return enterPromise;
    }

    protected override Promise Exit(StateEnum newState)
    {
        var exitPromise = new Promise();
        var stopArPromise = new Promise<bool>();
        stopArPromise
            .Then(stillRunning =>
            {
                if (stillRunning)
                    Report(StopFailed);
                else
                    SwitchCameraOff();

                exitPromise.Resolve();
            })
            .Fail(exception =>
            {
                Report($"{StopFailed} {exception.Message}");
                exitPromise.Resolve();
            });
        stopPlaneTrackingSignal.Dispatch();
        stopARSignal.Dispatch(stopArPromise, true);
        return exitPromise;
    }

    public override void OnElementsAdded(List<AbstractElement> addedElements)
    {
        service.AddTrackableElements(addedElements);
        UpdateByPlacementState(elementsModel.GetCurrentElements());
    }

    public override void OnBeginRemovingElements(List<AbstractElement> elementsToRemove)
    {
        service.RemoveTrackableElements(elementsToRemove);
        UpdateByPlacementState(elementsModel.GetCurrentElements());
    }

    void Started(Promise enterPromise)
    {
        view.UpdateDebugText("User is scanning", false);
        arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.SCANNING_FOR_PLANES;
        arPlaneTrackingStateModel.currentPlacementType = view.placementType;
        resetArTrackingSignal.Dispatch();
        enterPromise.Resolve();
        OnElementsAdded(elementsModel.GetCurrentElements());
    }

    void NotStarted(Promise enterPromise, Exception reason)
    {
        Report(reason.Message);
        resetArTrackingSignal.Dispatch();
        enterPromise.ReportFail(reason);
    }

    void SwitchCameraOff()
    {
        if (view.disableARCameraOnExit)
            doEnableARCameraSignal.Dispatch(false);

        if (view.disableAudioListenerOnExit)
            doEnableAudioListenerSignal.Dispatch(false);
    }

    void Report(string message)
    {
        Log.Error(this, message);
        view.UpdateDebugText(message, true);
    }

    /// <summary>Plane-trackable elements follow the placement, one request each; the others are switched on.</summary>
    void UpdateByPlacementState(List<AbstractElement> elements)
    {
        foreach (var element in elements)
        {
            if (service.IsPlaneTrackable(element))
            {
                if (arPlaneTrackingStateModel.currentPlaneTrackingState == ARPlaneTrackingStates.PLACED)
                    showPlaneTrackablesSignal.Dispatch();
                else
                    hidePlaneTrackablesSignal.Dispatch();
            }
            else if (element.IsAlive() && !element.currentlyActivated)
                element.ActivateElement();
        }
    }

    [ListensTo(typeof(ShowPlaneTrackablesSignal))]
    void ShowPlaneTrackables()
    {
        if (service.IsAnyPlaneTrackableAdded())
            service.SetCurrentPlaneTrackablesActive(true);
    }

    [ListensTo(typeof(HidePlaneTrackablesSignal))]
    void HidePlaneTrackables()
    {
        if (service.IsAnyPlaneTrackableAdded())
            service.SetCurrentPlaneTrackablesActive(false);
    }

    /// <summary>In every state: the set forgets what goes, and edit mode hears when the placed model went.</summary>
    [ListensTo(typeof(OnBeginRemovingElementsSignal))]
    void OnElementsRemovedWhenStateIsNotActiveUpdatePlaneTrackableDictionary(List<AbstractElement> elements)
    {
        foreach (var element in elements)
            service.RemovePlaneTrackableElementFromActiveList(element);

        if (arPlaneTrackingStateModel.currentPlaneTrackingState == ARPlaneTrackingStates.PLACED && elements.Any(each => each is Model3DElement))
            onPlacedPlaneTrackableRemovedSignal.Dispatch();
    }

    [ListensTo(typeof(FirstPlaneFoundSignal))]
    void OnFirstPlaneFoundSignal() => view.UpdateDebugText("OnFirstPlaneFoundSignal", false);

    [ListensTo(typeof(OnUserPlacedArModelSignal))]
    void OnUserPlacedArModelSignal(Vector3 worldPos, string userAnchorId) =>
        view.UpdateDebugText($"OnUserPlacedArModelSignal: worldPos = {worldPos}, userAnchorId = '{userAnchorId}'.", false);
}
