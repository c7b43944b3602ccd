/*
 * Turns plane-tracking state changes into routing: leaving PLACED routes to the view's not-placed
 * id, entering it to the placed id, and changes between other states route nowhere.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.sdkManager;

namespace Zelvo.ARPlaneTracking;

public sealed class AROnPlacedUIRoutingViewMediator(AROnPlacedUIRoutingView view, RoutingSignal routingSignal) : Mediator
{
    [ListensTo(typeof(OnPlaneTrackingStateChangedSignal))]
    void OnPlaneTrackingStateChanged(ARPlaneTrackingStateVO state)
    {
        if (state.previous == ARPlaneTrackingStates.PLACED)
            routingSignal.Dispatch(view.arRoutingIdWhenNotPlaced);
        else if (state.current == ARPlaneTrackingStates.PLACED)
            routingSignal.Dispatch(view.routingIdWhenObjectPlaced);
    }
}
