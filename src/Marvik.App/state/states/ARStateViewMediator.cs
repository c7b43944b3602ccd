using Zelvo.ARNote;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;
using static Zelvo.TransformAnchorProperty.Api.TransformAnchorOptions;
using static Zelvo.TransformAnchorProperty.Api.TransformType;

namespace Zelvo.Voz;

/// <summary>
/// The image-marker AR state. A found marker adds its elements from the trackable-elements table, after its marker-found
/// animation if it has one, and they follow the marker's anchor; a lost marker removes them. A multi target is one marker
/// whose content follows whichever of its tracked images is nearest the screen centre. With extended tracking the last
/// found marker gets an AR anchor once tracked long enough, and its content stays there when the marker is lost. Found and
/// lost markers are followed in every state, but change elements only while the camera captures in this one.
/// </summary>
public sealed class ARStateViewMediator(
    ARStateView view, StartARSignal startARSignal, StartImageTrackingSignal startImageTrackingSignal,
    StopImageTrackingSignal stopImageTrackingSignal, StopARSignal stopARSignal, ShowARNoteSignal showARNoteSignal,
    ImageTargetTransformForceUpdateSignal imageTargetTransformForceUpdateSignal, ARComponentsModel arComponentsModel,
    ARConfigurationModel arConfigurationModel, CreateARAnchorSignal createARAnchorSignal, UserAnchorsModel userAnchorsModel,
    AddOrUpdateTransformAnchorSignal addOrUpdateTransformAnchorSignal, ImageTargetsModel imageTargetsModel,
    TrackableElementsDatabaseModel trackableElementsDatabaseModel, MultiImageTargetsModel multiImageTargetsModel,
    LoadMultiImageTargetsInModelSignal loadMultiImageTargetsInModelSignal) : AStateViewMediator
{
    public const string ARAnchorSuffix = "_ARAnchor";
    public const string StartFailed = "The camera does not capture after AR was started; the image-tracking state cannot be entered.";
    public const string StopFailed = "The camera still captures after AR was stopped.";

    /// <summary>A candidate image must be nearer the screen centre than the current one by more than this share of the screen height.</summary>
    const float SwitchMargin = 0.1f;

    static readonly Quaternion markerRotationOffset = Quaternion.Euler(90, 0, 0);

    Promise<bool>? startARPromise, stopARPromise;
    Promise? enterPromise, exitPromise;
    bool listensToOnFoundOnLostSignal;
    bool isInState;
    readonly List<string> currentTrackingIDs = [];
    readonly Dictionary<string, TrackedMultiImageTarget> trackedMultiImageTargets = [];
    readonly Dictionary<string, SceneObject> activeMarkerFoundAnimations = [];
    List<string> trackingIdsBeforeTriggerStarted = [];
    bool nextExitStateWasCausedByTrigger;
    readonly List<AbstractElement> currentlyActiveElements = [];
    string extendedTrackingMarker = "";
    string arReferencePointAnchorID = "";
    readonly Queue<(Vector3 Position, Quaternion Rotation)> lastTrackedPose = new();
    SceneObject? extendedTrackingSimpleTransform;
    Routine? currentAnchorCreationRoutine;
    Routine? bestMarkerRoutine;

    /// <summary>The anchor views this state set up, which take the view's smoothing as it changes.</summary>
    readonly List<TransformAnchorView> markerAnchorViews = [];

    public IReadOnlyList<string> CurrentTrackingIDs => currentTrackingIDs;
    public IReadOnlyDictionary<string, TrackedMultiImageTarget> TrackedMultiImageTargets => trackedMultiImageTargets;
    public string ExtendedTrackingMarker => extendedTrackingMarker;

    bool UsesExtendedTracking => arConfigurationModel.imageTrackingConfig?.useExtendedTracking == true;

    protected override void OnRegister()
    {
        aView = view;
        stateEnum = StateEnum.ARState;
        base.OnRegister();
        if (view.imageElementsDatabase is { } database)
            trackableElementsDatabaseModel.SaveTrackableElementsSO(database);

        if (view.multiImageTargetsFile.Length > 0)
            loadMultiImageTargetsInModelSignal.Dispatch(view.multiImageTargetsFile);
    }

    protected override void OnRemove() => listensToOnFoundOnLostSignal = false;

    protected override Promise Enter(List<AbstractElement> currentElements)
    {
        isInState = true;
        bestMarkerRoutine?.Stop();
        bestMarkerRoutine = StartRoutine(SelectBestMarkerForMultiTarget());
        var started = startARPromise = new Promise<bool>();
        var entered = enterPromise = new Promise();
        currentlyActiveElements.Clear();
        currentlyActiveElements.AddRange(currentElements.Where(element => element.IsAlive() && element.currentlyActivated));
        showARNoteSignal.Dispatch();
        startImageTrackingSignal.Dispatch();
        startARSignal.Dispatch(started);
        started.Then(capturing => OnStarted(capturing, entered)).Fail(exception => NotStarted(entered, exception));
        lastTrackedPose.Clear();
        imageTargetsModel.extendedTrackingArAnchorActive = false;
        ChangeExtendedTrackingMarker("");
        return entered;
    }

    void OnStarted(bool capturing, Promise entered)
    {
        if (!capturing)
        {
            NotStarted(entered, new InvalidOperationException(StartFailed));
            return;
        }

        listensToOnFoundOnLostSignal = true;
        OnElementsAdded([]);
        StartRoutine(DispatchEnterPromiseWithAFrameDelay(entered));
    }

    /// <summary>A state that cannot capture fails its entry, so that the fallback state is entered.</summary>
    void NotStarted(Promise entered, Exception reason)
    {
        Log.Error(this, reason.Message);
        isInState = false;
        entered.ReportFail(reason);
    }

    static IEnumerator<Wait> DispatchEnterPromiseWithAFrameDelay(Promise entered)
    {
        yield return Wait.Frame;
        entered.Resolve();
    }

    protected override Promise Exit(StateEnum newState)
    {
        isInState = false;
        var stopped = stopARPromise = new Promise<bool>();
        var exited = exitPromise = new Promise();
        listensToOnFoundOnLostSignal = false;
        RemoveElementsThatDoNotStayAlive(newState);
        currentlyActiveElements.Clear();
        stopImageTrackingSignal.Dispatch();
        stopARSignal.Dispatch(stopped, true);
        stopped.Then(capturing => OnStopped(capturing, exited)).Fail(exception =>
        {
            Log.Error(this, $"{StopFailed} {exception.Message}");
            exited.Resolve();
        });
        currentTrackingIDs.Clear();
        trackedMultiImageTargets.Clear();
        foreach (var id in activeMarkerFoundAnimations.Keys.ToList())
            StopMarkerFoundAnimation(id);

        return exited;
    }

    /// <summary>A change left open would refuse every later one, so a camera that still captures only logs.</summary>
    void OnStopped(bool capturing, Promise exited)
    {
        if (capturing)
            Log.Error(this, StopFailed);

        currentTrackingIDs.Clear();
        trackedMultiImageTargets.Clear();
        exited.Resolve();
    }

    /// <summary>
    /// The marker elements of the tracked markers, or of those tracked when a trigger began to leave, that do not stay
    /// alive into the new state. Content that an extended-tracking anchor holds belongs to a marker as well.
    /// </summary>
    void RemoveElementsThatDoNotStayAlive(StateEnum newState)
    {
        List<string> ids;
        if (nextExitStateWasCausedByTrigger)
        {
            ids = trackingIdsBeforeTriggerStarted;
            (trackingIdsBeforeTriggerStarted, nextExitStateWasCausedByTrigger) = ([], false);
        }
        else
        {
            ids = TrackedIds();
        }

        if (ExtendedAnchorHolds() && !ids.Contains(extendedTrackingMarker))
            ids.Add(extendedTrackingMarker);

        var dying = trackableElementsDatabaseModel.GetElementsSOForMarkerThatShouldNotStayAliveInState(ids, newState);
        if (dying.Count > 0)
            removeElementsSignal.Dispatch(dying, new Promise());
    }

    [ListensTo(typeof(ImageFoundSignal))]
    public void OnMarkerFound(string trackingId)
    {
        string? groupId = null;
        var groupCreated = false;
        if (multiImageTargetsModel.IsMultiTarget(trackingId))
        {
            groupId = multiImageTargetsModel.GetMultiTargetID(trackingId);
            if (trackedMultiImageTargets.TryGetValue(groupId, out var group))
                group.AddTrackingId(trackingId);
            else
                (trackedMultiImageTargets[groupId], groupCreated) = (new TrackedMultiImageTarget(groupId, trackingId), true);

            if (UsesExtendedTracking)
                ChangeExtendedTrackingMarker(groupId);
        }
        else if (!currentTrackingIDs.Contains(trackingId))
        {
            currentTrackingIDs.Add(trackingId);
            if (UsesExtendedTracking)
                ChangeExtendedTrackingMarker(trackingId);
        }

        if (!listensToOnFoundOnLostSignal)
            return;

        if (!trackableElementsDatabaseModel.filledAndReady)
        {
            Log.Error(this, "OnMarkerFound: trackableElementsDatabaseModel is not filled and ready. Make sure useImageTracking is set to true and image target database is set.");
            return;
        }

        if (groupId is null)
            HandleFound(trackingId);
        else if (groupCreated)
            HandleFound(groupId);
    }

    [ListensTo(typeof(ImageLostSignal))]
    public void OnMarkerLost(string trackingId)
    {
        if (multiImageTargetsModel.IsMultiTarget(trackingId)
            && trackedMultiImageTargets.TryGetValue(multiImageTargetsModel.GetMultiTargetID(trackingId), out var group))
        {
            var wasCurrent = group.currentlyTrackedId == trackingId;
            group.RemoveTrackedId(trackingId);
            var forgotten = group.currentlyTrackedId is null;
            if (forgotten)
                trackedMultiImageTargets.Remove(group.multiTargetID);

            if (!listensToOnFoundOnLostSignal)
                return;

            if (forgotten)
                HandleLost(group.multiTargetID);
            else if (wasCurrent)
                imageTargetTransformForceUpdateSignal.Dispatch(group.currentlyTrackedId!);

            return;
        }

        currentTrackingIDs.Remove(trackingId);
        if (listensToOnFoundOnLostSignal)
            HandleLost(trackingId);
    }

    [ListensTo(typeof(OnVozTriggerHasStarted))]
    public void OnVozTriggerHasStarted(bool changeStateOnTrigger, StateEnum currentState, StateEnum newState)
    {
        if (!changeStateOnTrigger || currentState != StateEnum.ARState || newState == StateEnum.ARState)
            return;

        trackingIdsBeforeTriggerStarted = TrackedIds();
        nextExitStateWasCausedByTrigger = true;
        listensToOnFoundOnLostSignal = false;
    }

    /// <summary>Places the multi targets of a published image and records the poses of the extended-tracking marker.</summary>
    [ListensTo(typeof(AddOrUpdateTransformAnchorSignal))]
    public void OnPossibleMarkerToTrackUpdated(string trackingID, EngineTransformVO vo)
    {
        if (trackedMultiImageTargets.Count > 0 && multiImageTargetsModel.IsMultiTarget(trackingID))
        {
            foreach (var group in trackedMultiImageTargets.Values.Where(group => group.currentlyTrackedId == trackingID).ToList())
                PlaceGroup(group, trackingID, vo);
        }

        if (!UsesExtendedTracking || trackingID != extendedTrackingMarker || imageTargetsModel.extendedTrackingArAnchorActive)
            return;

        lastTrackedPose.Enqueue((vo.position, vo.rotation));
        var follower = ExtendedTrackingTransform();
        (follower.Position, follower.Rotation) = (vo.position, vo.rotation);
        addOrUpdateTransformAnchorSignal.Dispatch(trackingID + ARAnchorSuffix, new EngineTransformVO(follower, useLocal: false));
    }

    /// <summary>The group's origin lies the image's offset away from the image, in world axes; it takes the image's rotation.</summary>
    void PlaceGroup(TrackedMultiImageTarget group, string image, EngineTransformVO pose)
    {
        var origin = group.GetTransform();
        if (origin.Parent != Transform)
            origin.SetParent(Transform, keepWorldPose: true);

        origin.Position = pose.position - multiImageTargetsModel.GetPositionOffsetToMultiMarker(image);
        origin.Rotation = pose.rotation;
        addOrUpdateTransformAnchorSignal.Dispatch(group.multiTargetID, new EngineTransformVO(origin, useLocal: false));
    }

    public override List<AbstractElementSettingsAsset> CheckWhichElementsAreAllowedToBeAdded(List<AbstractElementSettingsAsset> elementsToAdd)
    {
        var table = trackableElementsDatabaseModel.getAllMarkerElementsSO();
        var markerPart = table.Distinct().Where(elementsToAdd.Contains).ToList();
        var otherPart = elementsToAdd.Distinct().Where(asset => !table.Contains(asset)).ToList();
        if (currentTrackingIDs.Count == 0 && trackedMultiImageTargets.Count == 0)
            return otherPart;

        var tracked = trackableElementsDatabaseModel.GetAllElementsSOForMarkers(TrackedIds()).Where(markerPart.Contains).Distinct();
        return [.. tracked, .. otherPart];
    }

    public override void OnBeginRemovingElements(List<AbstractElement> elementsToRemove) =>
        currentlyActiveElements.RemoveAll(elementsToRemove.Contains);

    /// <summary>
    /// Sorts the current elements afresh: those of no marker are active; those of a tracked marker follow it and are active;
    /// marker elements of no tracked marker go, unless an extended-tracking anchor holds them.
    /// </summary>
    public override void OnElementsAdded(List<AbstractElement> addedElements)
    {
        var split = GetElementsSplitByMarkerType();
        currentlyActiveElements.Clear();
        foreach (var element in split.NonMarker)
        {
            if (!element.currentlyActivated)
                element.ActivateElement();

            currentlyActiveElements.Add(element);
        }

        if (split.Unheld.Count > 0)
            removeElementsSignal.Dispatch(split.Unheld, new Promise());

        foreach (var (id, elements) in split.Singles)
        {
            elements.ForEach(element => ActivateMarkerElement(element, id));
            imageTargetTransformForceUpdateSignal.Dispatch(id);
        }

        foreach (var (group, elements) in split.Groups)
        {
            elements.ForEach(element => ActivateMarkerElement(element, group.multiTargetID));
            if (group.currentlyTrackedId is { } image)
                imageTargetTransformForceUpdateSignal.Dispatch(image);
        }
    }

    /// <summary>The current elements by marker: no marker's, each tracked marker's and group's, and the marker elements that nothing holds.</summary>
    sealed record MarkerSplit(
        List<AbstractElement> NonMarker,
        List<(string Id, List<AbstractElement> Elements)> Singles,
        List<(TrackedMultiImageTarget Group, List<AbstractElement> Elements)> Groups,
        List<AbstractElementSettingsAsset> Unheld);

    /// <summary>An extended-tracking anchor holds its marker's elements while the marker is not tracked.</summary>
    MarkerSplit GetElementsSplitByMarkerType()
    {
        var current = elementsModel.GetCurrentElementsWithSettingsAssets();
        var table = trackableElementsDatabaseModel.getAllMarkerElementsSO().ToHashSet();
        var singles = currentTrackingIDs.Select(id => (Id: id, Elements: ElementsOf(id, current))).ToList();
        var groups = trackedMultiImageTargets.Values.Select(group => (Group: group, Elements: ElementsOf(group.multiTargetID, current))).ToList();
        var held = singles.SelectMany(each => each.Elements).Concat(groups.SelectMany(each => each.Elements)).ToHashSet();
        if (UsesExtendedTracking && extendedTrackingMarker.Length > 0 && !IsTracked(extendedTrackingMarker))
            held.UnionWith(ElementsOf(extendedTrackingMarker, current));

        var nonMarker = current.Values.Where(element => !table.Contains(element.settingsAsset)).ToList();
        var unheld = current.Where(pair => table.Contains(pair.Key) && !held.Contains(pair.Value)).Select(pair => pair.Key).ToList();
        return new(nonMarker, singles, groups, unheld);
    }

    List<AbstractElement> ElementsOf(string id, IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> current) =>
        [.. trackableElementsDatabaseModel.GetAllElementsSOForMarker(id).Distinct()
            .Select(asset => current.GetValueOrDefault(asset)).OfType<AbstractElement>()];

    /// <summary>Tags the element with its marker and lets it follow the marker's anchor, turned to stand on the picture.</summary>
    void ActivateMarkerElement(AbstractElement element, string id)
    {
        element.SceneObject.GetOrAdd<ImageTargetInfo>().imageTargetName = id;
        var anchorId = AnchorIdOf(id);
        var anchorView = AnchorViewOf(element.SceneObject, anchorId);
        var offset = new EngineTransformOffset { LocalRotationOffset = markerRotationOffset };
        EngineTransformVO record;
        if (element is Model3DElement && anchorView.transformRef is { } own)
        {
            own.transformOffset = offset;
            record = own;
        }
        else
        {
            record = new EngineTransformVO(element.Transform, useLocal: false, offset);
        }

        var settings = anchorView.settings ??= FollowerSettings(anchorId);
        settings.anchorID = anchorId;
        anchorView.UpdateAnchor(record, settings, new Promise());
        anchorView.smoothing = view.smoothing;
        if (!markerAnchorViews.Contains(anchorView))
            markerAnchorViews.Add(anchorView);

        if (!element.currentlyActivated)
            element.ActivateElement();

        if (!currentlyActiveElements.Contains(element))
            currentlyActiveElements.Add(element);
    }

    static TransformAnchorView AnchorViewOf(SceneObject target, string anchorId) =>
        target.FindInChildren<TransformAnchorView>(includeInactive: true)
        ?? target.Add(new TransformAnchorView { settings = FollowerSettings(anchorId) });

    static TransformAnchorSettings FollowerSettings(string anchorId) =>
        new(NONE, LISTENS_TO_ANCHOR_REFERENCE, false, true, true, false, false) { anchorID = anchorId };

    string AnchorIdOf(string id) => UsesExtendedTracking && id == extendedTrackingMarker ? id + ARAnchorSuffix : id;

    void HandleFound(string id)
    {
        if (view.useMarkerFoundAnimation)
        {
            if (activeMarkerFoundAnimations.ContainsKey(id))
                return;

            var setting = view.markerFoundAnimationPerMarkerSettings.FirstOrDefault(each => each.markerIDs.Contains(id));
            if (setting?.markerFoundAnimationTemplate is { } template)
            {
                PlayMarkerFoundAnimation(id, template);
                return;
            }
        }

        AddInitOnFoundElements(id);
    }

    void AddInitOnFoundElements(string id)
    {
        var active = currentlyActiveElements.Select(element => element.settingsAsset).ToHashSet();
        List<AbstractElementSettingsAsset> wanted = [.. trackableElementsDatabaseModel.GetElementsSOWithInitOnFound(id).Where(asset => !active.Contains(asset))];
        addElementsSignal.Dispatch(wanted, new Promise());
    }

    void HandleLost(string id)
    {
        if (UsesExtendedTracking && id == extendedTrackingMarker && imageTargetsModel.extendedTrackingArAnchorActive)
            return;

        removeElementsSignal.Dispatch(trackableElementsDatabaseModel.GetAllElementsSOForMarker(id), new Promise());
        StopMarkerFoundAnimation(id);
    }

    void PlayMarkerFoundAnimation(string id, SceneObject template)
    {
        var instance = template.Instantiate(elementsModel.GetElementParent());
        instance.SetActive(true);
        if (instance.FindInChildren<IMarkerFoundAnimationController>(includeInactive: true) is not { } controller)
        {
            Log.Error(this, $"The marker-found template '{template.Name}' carries no animation controller; the content of '{id}' shows at once.");
            instance.Destroy();
            AddInitOnFoundElements(id);
            return;
        }

        var anchorId = AnchorIdOf(id);
        var anchorView = AnchorViewOf(instance, anchorId);
        anchorView.UpdateAnchor(new EngineTransformVO(instance.Transform, useLocal: false, new EngineTransformOffset { LocalRotationOffset = markerRotationOffset }),
            anchorView.settings!, new Promise());
        anchorView.smoothing = view.smoothing;
        activeMarkerFoundAnimations[id] = instance;
        controller.Animate(true).Then(() =>
        {
            if (activeMarkerFoundAnimations.GetValueOrDefault(id) != instance)
                return;

            AddInitOnFoundElements(id);
            activeMarkerFoundAnimations.Remove(id);
            instance.Destroy();
        });
        imageTargetTransformForceUpdateSignal.Dispatch(CurrentImageOf(id));
    }

    void StopMarkerFoundAnimation(string id)
    {
        if (!activeMarkerFoundAnimations.Remove(id, out var instance) || !instance.IsAlive())
            return;

        instance.FindInChildren<IMarkerFoundAnimationController>(includeInactive: true)?.StopAnimation();
        instance.Destroy();
    }

    /// <summary>The image whose pose places the id: a group's current image, else the id itself.</summary>
    string CurrentImageOf(string id) => trackedMultiImageTargets.GetValueOrDefault(id)?.currentlyTrackedId ?? id;

    /// <summary>Every frame in the state: a group's current image gives way to one clearly nearer the screen centre.</summary>
    IEnumerator<Wait> SelectBestMarkerForMultiTarget()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!isInState)
                yield break;

            if (!listensToOnFoundOnLostSignal || trackedMultiImageTargets.Count == 0)
                continue;

            foreach (var group in trackedMultiImageTargets.Values.ToList())
                SelectBestImage(group);
        }
    }

    void SelectBestImage(TrackedMultiImageTarget group)
    {
        if (group.trackedMultiTargetIds.Count == 0 || group.currentlyTrackedId is not { } current)
            return;

        var best = GetDistanceFromScreenCenter(current);
        string? candidate = null;
        foreach (var id in group.trackedMultiTargetIds.Where(id => id != current))
        {
            var distance = GetDistanceFromScreenCenter(id);
            if (best - distance > SwitchMargin * Screen.Height)
                (candidate, best) = (id, distance);
        }

        if (candidate is null)
            return;

        group.ChangeTrackingId(candidate);
        imageTargetTransformForceUpdateSignal.Dispatch(candidate);
    }

    /// <summary>Pixels between the image's projection and the screen centre; an image not in view or behind the camera is endlessly far.</summary>
    public float GetDistanceFromScreenCenter(string id)
    {
        if (arComponentsModel.arCamera is not { } camera || !imageTargetsModel.imageTargets.TryGetValue(id, out var target)
            || target.transform.OrNull() is not { } transform)
            return float.PositiveInfinity;

        var point = camera.WorldToScreenPoint(transform.Position);
        return point.Z <= 0 ? float.PositiveInfinity : Vector2.Distance(new(point.X, point.Y), new(Screen.Width / 2f, Screen.Height / 2f));
    }

    void ChangeExtendedTrackingMarker(string marker)
    {
        if (marker == extendedTrackingMarker)
            return;

        lastTrackedPose.Clear();
        extendedTrackingMarker = marker;
        imageTargetsModel.extendedTrackingArAnchorActive = false;
        currentAnchorCreationRoutine?.Stop();
        currentAnchorCreationRoutine = marker.Length > 0 ? StartRoutine(CreateArAnchorIfExtendedTrackingMarkerExistedLongEnough(marker)) : null;
    }

    IEnumerator<Wait> CreateArAnchorIfExtendedTrackingMarkerExistedLongEnough(string marker)
    {
        var frames = 0;
        while (frames < view.createAnchorAfterThisManyFramesOfTracking || lastTrackedPose.Count == 0)
        {
            yield return Wait.Frame;
            if (lastTrackedPose.Count > 0)
                frames++;
        }

        if (marker != extendedTrackingMarker || !IsTracked(marker))
            yield break;

        imageTargetsModel.extendedTrackingArAnchorActive = true;
        var (position, rotation) = lastTrackedPose.Last();
        var created = new Promise<string>();
        created.Then(anchorId =>
        {
            arReferencePointAnchorID = anchorId;
            PublishARAnchor(marker, anchorId);
        });
        createARAnchorSignal.Dispatch(new CreateArAnchorValueObject(position, arReferencePointAnchorID, created, anchorId => PublishARAnchor(marker, anchorId), rotation, false));
    }

    void PublishARAnchor(string marker, string anchorId)
    {
        if (marker == extendedTrackingMarker && userAnchorsModel.GetTransformOfAnchor(anchorId) is { } anchor && anchor.IsAlive())
            addOrUpdateTransformAnchorSignal.Dispatch(marker + ARAnchorSuffix, new EngineTransformVO(anchor, useLocal: false));
    }

    bool ExtendedAnchorHolds() => UsesExtendedTracking && extendedTrackingMarker.Length > 0 && imageTargetsModel.extendedTrackingArAnchorActive;

    bool IsTracked(string id) => currentTrackingIDs.Contains(id) || trackedMultiImageTargets.ContainsKey(id);

    List<string> TrackedIds() => [.. currentTrackingIDs.Concat(trackedMultiImageTargets.Keys).Distinct()];

    Transform ExtendedTrackingTransform() =>
        (extendedTrackingSimpleTransform.OrNull() ?? (extendedTrackingSimpleTransform = SceneObject.Child("ExtendedTrackingTransform"))).Transform;

    protected override void OnUpdate()
    {
        markerAnchorViews.RemoveAll(anchorView => !anchorView.IsAlive());
        foreach (var anchorView in markerAnchorViews)
            anchorView.smoothing = view.smoothing;
    }
}
