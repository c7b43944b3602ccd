namespace Zelvo.sdkManager;

/// <summary>
/// A group being tracked: its tracked images, the first found included, and the current one whose pose places the group.
/// </summary>
public sealed class TrackedMultiImageTarget
{
    public string multiTargetID = "";
    public string? currentlyTrackedId;
    public readonly List<string> trackedMultiTargetIds = [];
    SceneObject? transform;

    public TrackedMultiImageTarget() { }

    /// <summary>A group tracked from its first image, which is current and the first of its list.</summary>
    public TrackedMultiImageTarget(string multiTargetID, string firstImage)
    {
        this.multiTargetID = multiTargetID;
        AddTrackingId(firstImage);
    }

    public void AddTrackingId(string id)
    {
        currentlyTrackedId ??= id;
        if (!trackedMultiTargetIds.Contains(id))
            trackedMultiTargetIds.Add(id);
    }

    /// <summary>When the current image goes, the first one left takes over, or none.</summary>
    public void RemoveTrackedId(string id)
    {
        trackedMultiTargetIds.Remove(id);
        if (currentlyTrackedId == id)
            currentlyTrackedId = trackedMultiTargetIds.Count > 0 ? trackedMultiTargetIds[0] : null;
    }

    public void ChangeTrackingId(string id)
    {
        if (trackedMultiTargetIds.Contains(id))
            currentlyTrackedId = id;
    }

    /// <summary>The group's object, named after it, made on the first call.</summary>
    public Transform GetTransform() => (transform.OrNull() ?? (transform = new SceneObject(multiTargetID))).Transform;
}
