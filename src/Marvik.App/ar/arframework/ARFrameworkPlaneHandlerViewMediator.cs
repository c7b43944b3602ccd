/*
 * Keeps a running plane count from the plane manager's change events, next to a flag for the
 * announcement and one for visibility. Each event first updates the count, then gives new planes
 * the current visibility, and last looks for a plane that is large enough. The show and hide
 * signals change the visibility flag and apply it to the planes that exist. The plane manager must
 * be in the model before this mediator registers, or no events arrive.
 */
using Zelvo.AR;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// Counts the framework's planes, announces the first one that is large enough with <see cref="FirstPlaneFoundSignal"/> (once
/// until the count is back at zero), and shows or hides the plane objects.
/// </summary>
public sealed class ARFrameworkPlaneHandlerViewMediator(
    FirstPlaneFoundSignal firstPlaneFoundSignal, ARFrameworkModel arFrameworkModel) : Mediator
{
    public int numberOfPlanes;
    public bool planesVisible = true;
    public bool firstPlaneFoundSignalDispatched;

    PlaneManager? Planes => arFrameworkModel.arPlaneManager.OrNull();

    protected override void OnRegister()
    {
        if (Planes is not { } planes)
            return;

        planes.Changed += OnPlanesChanged;
        // Planes that existed before the subscription are counted here, as no added event will
        // report them.
        numberOfPlanes = planes.Trackables.Count;
    }

    public void OnPlanesChanged(TrackablesChanged<TrackedPlane> change)
    {
        var threshold = arFrameworkModel.minAreaPlaneFoundToTriggerPlaneFound;
        // Without a minimum size the first added plane is enough. This is tested before the count
        // changes, because only a count of 0 shows that the plane is the first.
        if (numberOfPlanes == 0 && change.Added.Count > 0 && threshold == 0)
            Announce();

        numberOfPlanes += change.Added.Count - change.Removed.Count;
        // With 2 planes, an event that removes both gives 2 + 0 - 2 = 0, and the next suitable
        // plane is announced again.
        if (numberOfPlanes == 0)
            firstPlaneFoundSignalDispatched = false;

        foreach (var plane in change.Added)
            plane.SceneObject.SetActive(planesVisible);

        if (firstPlaneFoundSignalDispatched)
            return;

        // Only updated planes are measured, and the area must exceed the threshold: at 0.25, a
        // plane of 0.5 × 0.5 does not count, while 0.6 × 0.5 = 0.3 does.
        if (change.Updated.Any(plane => plane.Size.X * plane.Size.Y > threshold))
            Announce();
    }

    [ListensTo(typeof(ShowARPlanesSignal))]
    public void OnShowARPlanesSignal()
    {
        planesVisible = true;
        EnableOrDisablePlanes();
    }

    [ListensTo(typeof(HideARPlanesSignal))]
    public void OnHideARPlanesSignal()
    {
        planesVisible = false;
        EnableOrDisablePlanes();
    }

    /// <summary>This adapter keeps the plane template's own material.</summary>
    [ListensTo(typeof(ChangePlaneMaterialSignal))]
    public void OnChangePlaneMaterialSignal(Material material) { }

    public void EnableOrDisablePlanes()
    {
        foreach (var plane in Planes?.Trackables ?? [])
            plane.SceneObject.SetActive(planesVisible);
    }

    void Announce()
    {
        // The flag is set before the dispatch, so a listener already sees the plane as announced.
        firstPlaneFoundSignalDispatched = true;
        firstPlaneFoundSignal.Dispatch();
    }
}
