/*
 * Passes the show and hide signals on to the view; showing only sets its flag, while hiding also
 * blanks the particles.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

public sealed class ARKitFeaturePointHandlerViewMediator(ARKitFeaturePointHandlerView view) : Mediator
{
    [ListensTo(typeof(ShowARFeaturePointsSignal))]
    public void OnShowARFeaturePointsSignal() => view.showFeaturePoints = true;

    [ListensTo(typeof(HideARFeaturePointsSignal))]
    public void OnHideARFeaturePointsSignal() => view.HideFeaturePoints();
}
