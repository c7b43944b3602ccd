/*
 * A probe request goes to the session as an anchor, and its id becomes known only when the session
 * announces it to OnAnchorAdded. From then on the id list in the shared model decides what counts:
 * updates of unlisted ids are ignored, and a routine waiting for a cube map gives up once its id
 * is gone. The session handlers are attached on registration and detached on removal.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>
/// Places environment probes in the session when the reflections ask for them, standing on the given position, and hands
/// back each probe's cube map once the session has captured it.
/// </summary>
public sealed class ARKitReflectionEstimationViewMediator(
    IRoutineRunner routineRunner, OnARProbeAddedSignal onARProbeAddedSignal,
    ARReflectionProbeAnchorModel arReflectionProbeAnchorModel, OnARProbeUpdatedSignal onARProbeUpdatedSignal) : Mediator
{
    readonly ARKitSession session = ARKitSession.Current;

    List<string> Active => arReflectionProbeAnchorModel.activeReflectionProbes;

    protected override void OnRegister()
    {
        session.EnvironmentProbeAnchorAdded += OnAnchorAdded;
        session.EnvironmentProbeAnchorUpdated += OnAnchorUpdated;
        session.EnvironmentProbeAnchorRemoved += OnAnchorRemoved;
    }

    protected override void OnRemove()
    {
        session.EnvironmentProbeAnchorAdded -= OnAnchorAdded;
        session.EnvironmentProbeAnchorUpdated -= OnAnchorUpdated;
        session.EnvironmentProbeAnchorRemoved -= OnAnchorRemoved;
    }

    [ListensTo(typeof(AddARProbeSignal))]
    public void CreateEnvironmentProbe(EnvironmentProbeVO vo)
    {
        // The requested position is the foot of the probe, while the anchor is placed by its
        // centre: a position at height 0 with a Y extent of 2 gives a centre at height 1. The
        // shift follows the Y axis whatever the rotation.
        var centre = vo.position + new Vector3(0, vo.extends.Y * 0.5f, 0);
        session.AddEnvironmentProbeAnchor(new(new(centre, vo.rotation), vo.extends));
    }

    [ListensTo(typeof(RemoveARProbeSignal))]
    public void DestroyEnvironmentProbe(string anchorID)
    {
        // Dropping the id first ends any wait for this probe's cube map. If the session then
        // reports the removal too, removing the missing id again does nothing.
        Active.Remove(anchorID);
        session.RemoveAnchor(anchorID);
    }

    public void OnAnchorAdded(AREnvironmentProbeAnchor anchor)
    {
        // A repeated announcement must not list the id twice, since Remove takes out just one
        // entry.
        if (Active.Contains(anchor.Identifier))
            return;

        Active.Add(anchor.Identifier);
        onARProbeAddedSignal.Dispatch(anchor.Identifier);
    }

    public void OnAnchorUpdated(AREnvironmentProbeAnchor anchor)
    {
        if (Active.Contains(anchor.Identifier))
            routineRunner.StartRoutine(UpdateCubeMapWhenItsReady(anchor));
    }

    public void OnAnchorRemoved(AREnvironmentProbeAnchor anchor) => Active.Remove(anchor.Identifier);

    public IEnumerator<Wait> UpdateCubeMapWhenItsReady(AREnvironmentProbeAnchor anchor)
    {
        var id = anchor.Identifier;
        while (!anchor.IsCubemapLoaded && Active.Contains(id))
            yield return Wait.Frame;

        // The loop also ends when the probe was removed, so the id is checked again; a loaded
        // probe without a cube map dispatches nothing.
        if (Active.Contains(id) && anchor.Cubemap is { } cubemap)
            onARProbeUpdatedSignal.Dispatch(id, cubemap);
    }
}
