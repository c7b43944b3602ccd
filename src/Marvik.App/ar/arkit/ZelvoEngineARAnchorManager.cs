/*
 * Keeps one record per plane anchor, keyed by the anchor's identifier, in step with the session's
 * added, updated and removed events. The constructor subscribes to the current session, and
 * ZelvoEngineArkitUtility builds and moves the scene objects. The session's events hold this
 * manager until UnsubscribeEvents or Destroy is called, so the owner must call one of them when
 * done.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.CommonUtilityModule;

namespace Zelvo.ARKit;

/// <summary>A plane anchor's scene object and its latest anchor.</summary>
public sealed record PlaneAnchorRecord(SceneObject SceneObject, ARPlaneAnchor Anchor);

/// <summary>Gives every plane anchor of the session a scene object that follows it, and tells its owner of added and removed planes.</summary>
public sealed class ZelvoEngineARAnchorManager
{
    readonly LinkedListDictionary<string, PlaneAnchorRecord> planeAnchorMap = new();
    readonly Action<string>? planeAdded, planeRemoved;
    readonly ARKitSession session = ARKitSession.Current;

    public ZelvoEngineARAnchorManager(Action<string>? planeAdded, Action<string>? planeRemoved)
    {
        (this.planeAdded, this.planeRemoved) = (planeAdded, planeRemoved);
        session.PlaneAnchorAdded += AddAnchor;
        session.PlaneAnchorUpdated += UpdateAnchor;
        session.PlaneAnchorRemoved += RemoveAnchor;
    }

    public void AddAnchor(ARPlaneAnchor anchor)
    {
        var plane = ZelvoEngineArkitUtility.CreatePlaneInScene(anchor);
        // The plane outlives a scene change, so it stays until RemoveAnchor or Destroy removes it.
        plane.KeepAcrossScenes();
        planeAnchorMap.Add(anchor.Identifier, new(plane, anchor));
        // Called after the record is stored, so the owner can look the plane up from inside the
        // callback.
        planeAdded?.Invoke(anchor.Identifier);
    }

    public void UpdateAnchor(ARPlaneAnchor anchor)
    {
        // An update for an identifier without a record is ignored; no plane is created here.
        if (planeAnchorMap[anchor.Identifier] is not { } record)
            return;

        ZelvoEngineArkitUtility.UpdatePlaneWithAnchorTransform(record.SceneObject, anchor);
        // The scene object stays the same; the record is stored again with the newer anchor.
        planeAnchorMap.Add(anchor.Identifier, record with { Anchor = anchor });
    }

    public void RemoveAnchor(ARPlaneAnchor anchor)
    {
        if (planeAnchorMap[anchor.Identifier] is not { } record)
            return;

        record.SceneObject.Destroy();
        planeAnchorMap.Remove(anchor.Identifier);
        // By now the record is gone, so the owner gets the identifier and can no longer look up
        // the plane.
        planeRemoved?.Invoke(anchor.Identifier);
    }

    public void UnsubscribeEvents()
    {
        session.PlaneAnchorAdded -= AddAnchor;
        session.PlaneAnchorUpdated -= UpdateAnchor;
        session.PlaneAnchorRemoved -= RemoveAnchor;
    }

    public void Destroy()
    {
        // Clears up without calling planeRemoved for the planes it destroys.
        foreach (var record in planeAnchorMap.Values)
            record.SceneObject.Destroy();

        planeAnchorMap.Clear();
        UnsubscribeEvents();
    }

    public IReadOnlyCollection<PlaneAnchorRecord> GetCurrentPlaneAnchors() => planeAnchorMap.Values;

    public PlaneAnchorRecord? GetPlaneAnchorSceneObject(string anchorId) => planeAnchorMap[anchorId];
}
