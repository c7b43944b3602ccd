using Zelvo.ARNote;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.Voz;

/// <summary>
/// The image-marker AR state. A found marker adds its elements from the trackable-elements table, after its marker-found
/// animation if it has one, and they follow the marker's anchor; a lost marker removes them. A multi target is one marker
/// whose content follows whichever of its tracked images is nearest the screen centre. With extended tracking the last
/// found marker gets an AR anchor once tracked long enough, and its content stays there when the marker is lost. Found and
/// lost markers are followed in every state, but change elements only while the camera captures in this one.
/// The markers, the extended-tracking anchor, the anchoring of content and the found-animations each have a class of
/// their own; this one enters and leaves the state and decides which elements come and go.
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
    public const string ARAnchorSuffix = ExtendedTrackingAnchor.ARAnchorSuffix;
    public const string StartFailed = "The camera does not capture after AR was started; the image-tracking state cannot be entered.";
    public const string StopFailed = "The camera still captures after AR was stopped.";

    readonly TrackedMarkers markers = new(multiImageTargetsModel, imageTargetsModel, arComponentsModel, imageTargetTransformForceUpdateSignal);
    readonly ExtendedTrackingAnchor extended = new(arConfigurationModel, imageTargetsModel, createARAnchorSignal, userAnchorsModel, addOrUpdateTransformAnchorSignal);
    readonly MarkerAnchors anchors = new();
    readonly MarkerFoundAnimations foundAnimations = new();

    Promise<bool>? startARPromise, stopARPromise;
    Promise? enterPromise, exitPromise;
    bool listensToOnFoundOnLostSignal;
    bool isInState;
    List<string> trackingIdsBeforeTriggerStarted = [];
    bool nextExitStateWasCausedByTrigger;
    readonly List<AbstractElement> currentlyActiveElements = [];
    Routine? currentAnchorCreationRoutine;
    Routine? bestMarkerRoutine;

    public IReadOnlyList<string> CurrentTrackingIDs => markers.Singles;
    public IReadOnlyDictionary<string, TrackedMultiImageTarget> TrackedMultiImageTargets => markers.Groups;
    public string ExtendedTrackingMarker => extended.Marker;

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
        extended.Reset();
        FollowExtended("");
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
        markers.Clear();
        foundAnimations.StopAll();
        return exited;
    }

    /// <summary>A change left open would refuse every later one, so a camera that still captures only logs.</summary>
    void OnStopped(bool capturing, Promise exited)
    {
        if (capturing)
            Log.Error(this, StopFailed);

        markers.Clear();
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
            ids = markers.TrackedIds();
        }

        if (extended.Holds && !ids.Contains(extended.Marker))
            ids.Add(extended.Marker);

        var dying = trackableElementsDatabaseModel.GetElementsSOForMarkerThatShouldNotStayAliveInState(ids, newState);
        if (dying.Count > 0)
            removeElementsSignal.Dispatch(dying, new Promise());
    }

    [ListensTo(typeof(ImageFoundSignal))]
    public void OnMarkerFound(string trackingId)
    {
        var sighting = markers.Found(trackingId);
        if ((sighting.IsGroup || sighting.IsNew) && extended.IsUsed)
            FollowExtended(sighting.Marker);

        if (!listensToOnFoundOnLostSignal)
            return;

        if (!trackableElementsDatabaseModel.filledAndReady)
        {
            Log.Error(this, "OnMarkerFound: trackableElementsDatabaseModel is not filled and ready. Make sure useImageTracking is set to true and image target database is set.");
            return;
        }

        if (!sighting.IsGroup || sighting.IsNew)
            HandleFound(sighting.Marker);
    }

    [ListensTo(typeof(ImageLostSignal))]
    public void OnMarkerLost(string trackingId)
    {
        var loss = markers.Lost(trackingId);
        if (!listensToOnFoundOnLostSignal)
            return;

        if (loss.Lost is { } lost)
            HandleLost(lost);
        else if (loss.NewCurrent is { } image)
            imageTargetTransformForceUpdateSignal.Dispatch(image);
    }

    [ListensTo(typeof(OnVozTriggerHasStarted))]
    public void OnVozTriggerHasStarted(bool changeStateOnTrigger, StateEnum currentState, StateEnum newState)
    {
        if (!changeStateOnTrigger || currentState != StateEnum.ARState || newState == StateEnum.ARState)
            return;

        trackingIdsBeforeTriggerStarted = markers.TrackedIds();
        nextExitStateWasCausedByTrigger = true;
        listensToOnFoundOnLostSignal = false;
    }

    /// <summary>Places the multi targets of a published image and records the poses of the extended-tracking marker.</summary>
    [ListensTo(typeof(AddOrUpdateTransformAnchorSignal))]
    public void OnPossibleMarkerToTrackUpdated(string trackingID, EngineTransformVO vo)
    {
        foreach (var group in markers.GroupsPlacedBy(trackingID))
            PlaceGroup(group, trackingID, vo);

        extended.Record(trackingID, vo, SceneObject);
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
        if (markers.IsEmpty)
            return otherPart;

        var tracked = trackableElementsDatabaseModel.GetAllElementsSOForMarkers(markers.TrackedIds()).Where(markerPart.Contains).Distinct();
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
        var singles = markers.Singles.Select(id => (Id: id, Elements: ElementsOf(id, current))).ToList();
        var groups = markers.Groups.Values.Select(group => (Group: group, Elements: ElementsOf(group.multiTargetID, current))).ToList();
        var held = singles.SelectMany(each => each.Elements).Concat(groups.SelectMany(each => each.Elements)).ToHashSet();
        if (extended.IsUsed && extended.Marker.Length > 0 && !markers.IsTracked(extended.Marker))
            held.UnionWith(ElementsOf(extended.Marker, current));

        var nonMarker = current.Values.Where(element => !table.Contains(element.settingsAsset)).ToList();
        var unheld = current.Where(pair => table.Contains(pair.Key) && !held.Contains(pair.Value)).Select(pair => pair.Key).ToList();
        return new(nonMarker, singles, groups, unheld);
    }

    List<AbstractElement> ElementsOf(string id, IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> current) =>
        [.. trackableElementsDatabaseModel.GetAllElementsSOForMarker(id).Distinct()
            .Select(asset => current.GetValueOrDefault(asset)).OfType<AbstractElement>()];

    /// <summary>Tags the element with its marker, lets it follow the marker's anchor and makes it active.</summary>
    void ActivateMarkerElement(AbstractElement element, string id)
    {
        element.SceneObject.GetOrAdd<ImageTargetInfo>().imageTargetName = id;
        anchors.Follow(element, extended.AnchorIdOf(id), view.smoothing);
        if (!element.currentlyActivated)
            element.ActivateElement();

        if (!currentlyActiveElements.Contains(element))
            currentlyActiveElements.Add(element);
    }

    void HandleFound(string id)
    {
        if (view.useMarkerFoundAnimation)
        {
            if (foundAnimations.IsPlaying(id))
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
        if (extended.IsUsed && id == extended.Marker && imageTargetsModel.extendedTrackingArAnchorActive)
            return;

        removeElementsSignal.Dispatch(trackableElementsDatabaseModel.GetAllElementsSOForMarker(id), new Promise());
        foundAnimations.Stop(id);
    }

    void PlayMarkerFoundAnimation(string id, SceneObject template)
    {
        if (!foundAnimations.Play(id, template, elementsModel.GetElementParent(), extended.AnchorIdOf(id), view.smoothing, () => AddInitOnFoundElements(id)))
        {
            Log.Error(this, $"The marker-found template '{template.Name}' carries no animation controller; the content of '{id}' shows at once.");
            AddInitOnFoundElements(id);
            return;
        }

        imageTargetTransformForceUpdateSignal.Dispatch(markers.CurrentImageOf(id));
    }

    /// <summary>Every frame in the state: a group's current image gives way to one clearly nearer the screen centre.</summary>
    IEnumerator<Wait> SelectBestMarkerForMultiTarget()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!isInState)
                yield break;

            if (listensToOnFoundOnLostSignal)
                markers.SelectBestImages();
        }
    }

    /// <summary>Pixels between the image's projection and the screen centre; an image not in view or behind the camera is endlessly far.</summary>
    public float GetDistanceFromScreenCenter(string id) => markers.DistanceFromScreenCenter(id);

    /// <summary>Extended tracking follows another marker, and that marker's AR anchor is made once it was tracked long enough.</summary>
    void FollowExtended(string marker)
    {
        if (!extended.Follow(marker))
            return;

        currentAnchorCreationRoutine?.Stop();
        currentAnchorCreationRoutine = marker.Length > 0
            ? StartRoutine(extended.AnchorOnceTrackedLongEnough(marker, view.createAnchorAfterThisManyFramesOfTracking, markers.IsTracked))
            : null;
    }

    protected override void OnUpdate() => anchors.KeepSmoothing(view.smoothing);
}
