/*
 * Links the plane view with the app's signals: show, hide and material requests go down to the
 * view, and its first-plane callback goes out as FirstPlaneFoundSignal. The callback is assigned
 * on registration, replacing one set earlier.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

public sealed class ARKitPlaneHandlerViewMediator(ARKitPlaneHandlerView view, FirstPlaneFoundSignal firstPlaneFoundSignal) : Mediator
{
    protected override void OnRegister() => view.firstPlaneFound = OnFirstPlaneFound;

    public void OnFirstPlaneFound() => firstPlaneFoundSignal.Dispatch();

    [ListensTo(typeof(ShowARPlanesSignal))]
    public void OnShowARPlanesSignal() => view.ShowPlanes();

    [ListensTo(typeof(HideARPlanesSignal))]
    public void OnHideARPlanesSignal() => view.HidePlanes();

    [ListensTo(typeof(ChangePlaneMaterialSignal))]
    public void OnChangePlaneMaterialSignal(Material newMaterial) => view.ChangeMaterial(newMaterial);
}
