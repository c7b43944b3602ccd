using Zelvo.sdkManager;

namespace Zelvo.Voz;

/// <summary>
/// The markers that the image-marker AR state follows: single images by their id, and multi targets, each one marker whose
/// content follows whichever of its tracked images is nearest the screen centre.
/// </summary>
sealed class TrackedMarkers(
    MultiImageTargetsModel multiImageTargetsModel, ImageTargetsModel imageTargetsModel, ARComponentsModel arComponentsModel,
    ImageTargetTransformForceUpdateSignal imageTargetTransformForceUpdateSignal)
{
    /// <summary>A candidate image must be nearer the screen centre than the current one by more than this share of the screen height.</summary>
    const float SwitchMargin = 0.1f;

    readonly List<string> singles = [];
    readonly Dictionary<string, TrackedMultiImageTarget> groups = [];

    /// <summary>A found image: the marker it belongs to, whether that is a multi target, and whether the marker is new.</summary>
    public readonly record struct Sighting(string Marker, bool IsGroup, bool IsNew);

    /// <summary>A lost image: the marker that is no longer tracked, or else the image that now places its multi target.</summary>
    public readonly record struct Loss(string? Lost, string? NewCurrent);

    public IReadOnlyList<string> Singles => singles;

    public IReadOnlyDictionary<string, TrackedMultiImageTarget> Groups => groups;

    public bool IsEmpty => singles.Count == 0 && groups.Count == 0;

    public Sighting Found(string image)
    {
        if (multiImageTargetsModel.IsMultiTarget(image))
        {
            var groupId = multiImageTargetsModel.GetMultiTargetID(image);
            if (groups.TryGetValue(groupId, out var group))
            {
                group.AddTrackingId(image);
                return new(groupId, IsGroup: true, IsNew: false);
            }

            groups[groupId] = new TrackedMultiImageTarget(groupId, image);
            return new(groupId, IsGroup: true, IsNew: true);
        }

        if (singles.Contains(image))
            return new(image, IsGroup: false, IsNew: false);

        singles.Add(image);
        return new(image, IsGroup: false, IsNew: true);
    }

    public Loss Lost(string image)
    {
        if (!multiImageTargetsModel.IsMultiTarget(image) || !groups.TryGetValue(multiImageTargetsModel.GetMultiTargetID(image), out var group))
        {
            singles.Remove(image);
            return new(image, null);
        }

        var wasCurrent = group.currentlyTrackedId == image;
        group.RemoveTrackedId(image);
        if (group.currentlyTrackedId is null)
        {
            groups.Remove(group.multiTargetID);
            return new(group.multiTargetID, null);
        }

        return new(null, wasCurrent ? group.currentlyTrackedId : null);
    }

    public void Clear()
    {
        singles.Clear();
        groups.Clear();
    }

    public bool IsTracked(string id) => singles.Contains(id) || groups.ContainsKey(id);

    public List<string> TrackedIds() => [.. singles.Concat(groups.Keys).Distinct()];

    /// <summary>The multi targets that the image places now.</summary>
    public List<TrackedMultiImageTarget> GroupsPlacedBy(string image) =>
        groups.Count == 0 || !multiImageTargetsModel.IsMultiTarget(image) ? [] : [.. groups.Values.Where(group => group.currentlyTrackedId == image)];

    /// <summary>The image whose pose places the id: a group's current image, else the id itself.</summary>
    public string CurrentImageOf(string id) => groups.GetValueOrDefault(id)?.currentlyTrackedId ?? id;

    /// <summary>In each multi target, the current image gives way to one clearly nearer the screen centre.</summary>
    public void SelectBestImages()
    {
        foreach (var group in groups.Values.ToList())
            SelectBestImage(group);
    }

    void SelectBestImage(TrackedMultiImageTarget group)
    {
        if (group.trackedMultiTargetIds.Count == 0 || group.currentlyTrackedId is not { } current)
            return;

        var best = DistanceFromScreenCenter(current);
        string? candidate = null;
        foreach (var id in group.trackedMultiTargetIds.Where(id => id != current))
        {
            var distance = DistanceFromScreenCenter(id);
            if (best - distance > SwitchMargin * Screen.Height)
                (candidate, best) = (id, distance);
        }

        if (candidate is null)
            return;

        group.ChangeTrackingId(candidate);
        imageTargetTransformForceUpdateSignal.Dispatch(candidate);
    }

    /// <summary>Pixels between the image's projection and the screen centre; an image not in view or behind the camera is endlessly far.</summary>
    public float DistanceFromScreenCenter(string id)
    {
        if (arComponentsModel.arCamera is not { } camera || !imageTargetsModel.imageTargets.TryGetValue(id, out var target)
            || target.transform.OrNull() is not { } transform)
            return float.PositiveInfinity;

        var point = camera.WorldToScreenPoint(transform.Position);
        return point.Z <= 0 ? float.PositiveInfinity : Vector2.Distance(new(point.X, point.Y), new(Screen.Width / 2f, Screen.Height / 2f));
    }
}
