using Zelvo.ARTrackingProperty.Api;
using Zelvo.ARNote;
using Zelvo.InputModule.Api;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.UIModule;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Runs placement by preview while the placement type is <see cref="PlacementType.RaycastPreview"/>; otherwise its object is
/// switched off. One placement per enabling of user placement.
/// </summary>
public sealed class PlaceArModelWithUiPreviewOnClickViewMediator(
    PlaceArModelWithUiPreviewOnClickView view, UserAnchorsModel userAnchors, ARPlaneTrackingStateModel planeTracking,
    EnableUserPlacementSignal enableUserPlacementSignal, DisableUserPlacementSignal disableUserPlacementSignal,
    HitTestOnARPlaneSignal hitTestSignal, CreateARAnchorSignal createAnchorSignal, HideARPlanesSignal hideARPlanesSignal,
    ShowARPlanesSignal showARPlanesSignal, OnUserPlacedArModelSignal userPlacedSignal, UpdateARProbePositionSignal probePositionSignal,
    AddOrUpdateTransformAnchorSignal transformAnchorSignal, HideARNoteSignal hideARNoteSignal, PlaneTrackingElementModel planeTrackingElements)
    : Mediator, IPointerDownHandler
{
    const int SortOrder = -3;

    /// <summary>Of the screen's width that the previewed model spans at most.</summary>
    const float AcrossShare = 0.9f;

    /// <summary>Of the screen's height kept clear above the previewed model.</summary>
    const float TopShare = 0.04f;

    /// <summary>Metres along the floor that the preview is carried at most, and in steps of.</summary>
    const float FarthestCarry = 4, CarryStep = 0.05f;

    public bool showRaycastPreview;
    public bool hasValidRaycastHitTest;
    public bool objectPlaced;
    public Vector3 lastRaycastHitTestWorldPosition;
    public Quaternion lastRaycastHitTestWorldRotation = default;
    public IPreviewModeView? previewMode;
    public string anchorIDToReUse = "";

    bool listening;

    /// <summary>Set by a turn of the screen while a model stands: the next frame brings it back to the turned shape's aim.</summary>
    bool turned;
    Routine? registration;

    IPreviewModeView Preview => previewMode ?? throw new InvalidOperationException($"'{view.SceneObject.Path}' has no preview-mode view.");

    protected override void OnRegister()
    {
        previewMode = view.SceneObject.Find<IPreviewModeView>();
        if (previewMode is null)
            Log.Error(this, $"'{view.SceneObject.Path}' needs a component that implements {nameof(IPreviewModeView)}.");

        previewMode?.DisablePreviewMode();
        view.EnableButonToPlaceObject(false);
        if (planeTracking.currentPlacementType != PlacementType.RaycastPreview || previewMode is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        listening = true;
        view.buttonToPlaceObject?.OnClick.AddListener(CreateARAnchor);
        enableUserPlacementSignal.AddListener(EnableUserPlacement);
        disableUserPlacementSignal.AddListener(DisableUserPlacement);
        UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.AddListener(OnTurned);

        // The scene may come after the first plane, whose enabling went out only once.
        if (planeTracking.currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED)
        {
            EnableUserPlacement();
            hideARNoteSignal.Dispatch();
        }
    }

    protected override void OnRemove()
    {
        if (!listening)
            return;

        if (view.useGlobalTap)
            WithdrawInput();

        view.buttonToPlaceObject?.OnClick.RemoveListener(CreateARAnchor);
        enableUserPlacementSignal.RemoveListener(EnableUserPlacement);
        disableUserPlacementSignal.RemoveListener(DisableUserPlacement);
        if (!Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnTurned);
    }

    protected override void OnUpdate()
    {
        if (objectPlaced && turned)
        {
            turned = false;
            HitTestAtAim(OnTurnedHit);
        }

        if (!showRaycastPreview || objectPlaced)
            return;

        HitTestAtAim(OnRaycastHitTestResult);
    }

    void HitTestAtAim(Action<Vector3, Quaternion> then)
    {
        var hit = new Promise<Vector3, Quaternion>();
        hit.Then(then);
        hitTestSignal.Dispatch(new Vector2(view.rayCastPositionRelativeToScreenWidth * Screen.Width, view.rayCastPositionRelativeToScreenHeight * Screen.Height), hit);
    }

    /// <summary>
    /// The aim and the panels differ with the screen's shape, so after a turn the standing model would stand where the new
    /// shape puts a panel. It moves along the floor to where placing on the turned shape puts it; what the customer moved
    /// or turned it by in edit mode lies below the carrier and stays.
    /// </summary>
    void OnTurned(ScreenOrientationChange change) => turned = objectPlaced;

    void OnTurnedHit(Vector3 position, Quaternion rotation)
    {
        if (!objectPlaced || userAnchors.GetTransformOfAnchor(anchorIDToReUse).OrNull() is not { } anchor)
            return;

        var carrier = Carrier(anchor);
        var shift = FittedInView(position) - carrier.Position;
        carrier.Position += new Vector3(shift.X, 0, shift.Z);
        PlaneTrackingAnchor.Publish(transformAnchorSignal, carrier);
    }

    static Transform Carrier(Transform anchor) => anchor.SceneObject.FindChild(PreviewModeDefaultViewMediator.OffsetChildName)?.Transform ?? anchor;

    public void OnPointerDown(PointerEventData eventData) => CreateARAnchor();

    void EnableUserPlacement()
    {
        showRaycastPreview = true;
        view.EnableButonToPlaceObject(true);
        if (Preview.ShouldShowPlanesDuringPreview())
            showARPlanesSignal.Dispatch();
        else
            hideARPlanesSignal.Dispatch();

        if (view.useGlobalTap)
            RegisterInput();
    }

    /// <summary>A registration still pending dies with a deactivation, such as the scene element's right after loading.</summary>
    protected override void OnEnable()
    {
        if (listening && view.useGlobalTap && showRaycastPreview && !objectPlaced)
            RegisterInput();
    }

    void DisableUserPlacement()
    {
        anchorIDToReUse = "";
        (objectPlaced, showRaycastPreview, hasValidRaycastHitTest, turned) = (false, false, false, false);
        view.EnableButonToPlaceObject(false);
        if (view.useGlobalTap)
            WithdrawInput();

        Preview.DisablePreviewMode();
    }

    void OnRaycastHitTestResult(Vector3 position, Quaternion rotation)
    {
        // A hit that arrives after placement or a reset belongs to no preview.
        if (!showRaycastPreview || objectPlaced)
            return;

        position = FittedInView(position);
        if (!hasValidRaycastHitTest)
        {
            hasValidRaycastHitTest = true;
            Preview.EnablePreviewMode(position, rotation);
            probePositionSignal.Dispatch(position);
        }

        (lastRaycastHitTestWorldPosition, lastRaycastHitTestWorldRotation) = (position, rotation);
        Preview.UpdatePreviewMode(position, rotation);
    }

    /// <summary>
    /// The hit, carried farther along the floor, straight away from the camera, until the model standing there shows whole:
    /// within the screen's width and below its top. So the preview, and the model placed where it hovers, shows whole on a
    /// narrow screen, and a stove taller than the hand that holds the camera keeps its top on the screen. Where no spot
    /// within reach shows its top, as when the camera looks steeply down, the hit goes only as far as the width asks.
    /// </summary>
    Vector3 FittedInView(Vector3 hit)
    {
        if (Camera.Main is not { } camera || planeTrackingElements.GetArModelComponents()?.parentGo is not { } model
            || Extent(model, camera) is not { } extent)
            return hit;

        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        // Looking almost straight down, a step along the floor barely moves the model away from the camera.
        if (flat.Length() < 0.2f)
            return hit;

        flat = Vector3.Normalize(flat);
        return Carried(camera, hit, flat, extent, whole: true) ?? Carried(camera, hit, flat, extent, whole: false) ?? hit + flat * FarthestCarry;
    }

    /// <summary>The first spot in steps along the floor, up to <see cref="FarthestCarry"/>, where the model shows as asked.</summary>
    static Vector3? Carried(Camera camera, Vector3 hit, Vector3 flat, (float Radius, float Height) extent, bool whole)
    {
        for (var carried = 0f; carried <= FarthestCarry; carried += CarryStep)
        {
            if (Shows(camera, hit + flat * carried, flat, extent, whole))
                return hit + flat * carried;
        }

        return null;
    }

    /// <summary>Whether the box round the model standing on <paramref name="spot"/>, whichever way it turns, lies across the screen's share and, if <paramref name="whole"/>, below its top.</summary>
    static bool Shows(Camera camera, Vector3 spot, Vector3 flat, (float Radius, float Height) extent, bool whole)
    {
        var side = new Vector3(-flat.Z, 0, flat.X) * extent.Radius;
        var margin = Screen.Width * (1 - AcrossShare) / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = spot + (corner % 2 == 0 ? side : -side) + (corner / 2 % 2 == 0 ? flat : -flat) * extent.Radius
                + (corner < 4 ? Vector3.Zero : Vector3.UnitY * extent.Height);
            var seen = camera.WorldToScreenPoint(point);
            if (seen.Z <= 0 || seen.X < margin || seen.X > Screen.Width - margin || whole && seen.Y > Screen.Height * (1 - TopShare))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Half the widest span across the floor, whichever way it turns, and the height of the model as the camera sees it,
    /// without a stove's flue pipe, which may run on out of the picture as it would to a ceiling; null without a visible part.
    /// </summary>
    static (float Radius, float Height)? Extent(SceneObject model, Camera camera)
    {
        var pipe = model.FindInChildren<IPartLeftOutOfFraming>()?.PartLeftOut;
        var parts = model.FindAllInChildren<MeshRenderer>()
            .Where(part => part.SceneObject.ActiveInHierarchy && (camera.CullingMask & 1 << part.SceneObject.Layer) != 0
                && !part.SceneObject.Name.Contains("Shadow", StringComparison.Ordinal) && !IsWithin(part.SceneObject, pipe))
            .Select(part => part.WorldBounds).ToList();
        if (parts.Count == 0)
            return null;

        var size = parts.Aggregate((all, part) => all.Including(part)).Size;
        return (new Vector2(size.X, size.Z).Length() / 2, size.Y);
    }

    static bool IsWithin(SceneObject part, SceneObject? branch)
    {
        for (var node = part; branch is not null && node is not null; node = node.Parent)
        {
            if (node == branch)
                return true;
        }

        return false;
    }

    void CreateARAnchor()
    {
        if (!hasValidRaycastHitTest || objectPlaced)
            return;

        var created = new Promise<string>();
        created.Then(OnArAnchorCreatedPlaceObject);
        createAnchorSignal.Dispatch(new CreateArAnchorValueObject(
            lastRaycastHitTestWorldPosition, anchorIDToReUse, created, OnUserAnchorUpdated, lastRaycastHitTestWorldRotation));
    }

    void OnArAnchorCreatedPlaceObject(string id)
    {
        if (!string.IsNullOrEmpty(id))
            anchorIDToReUse = id;

        SetObjectPlaced();
    }

    void SetObjectPlaced()
    {
        objectPlaced = true;
        view.EnableButonToPlaceObject(false);
        if (userAnchors.GetTransformOfAnchor(anchorIDToReUse) is { } anchor)
            Preview.PlaceObject(anchor, OnObjectPlaced);
        else
            Log.Error(this, $"The user anchor '{anchorIDToReUse}' is gone; nothing was placed.");

        hideARPlanesSignal.Dispatch();
        if (view.useGlobalTap)
            WithdrawInput();
    }

    void OnObjectPlaced(Vector3 position) => userPlacedSignal.Dispatch(position, anchorIDToReUse);

    /// <summary>A refinement of the anchor only moves the carrier that the elements follow.</summary>
    void OnUserAnchorUpdated(string id)
    {
        if (string.IsNullOrEmpty(id) || userAnchors.GetTransformOfAnchor(id).OrNull() is not { } anchor)
            return;

        PlaneTrackingAnchor.Publish(transformAnchorSignal, Carrier(anchor));
    }

    void RegisterInput()
    {
        registration?.Stop();
        registration = StartRoutine(InputModuleUtility.LateInit(this, SortOrder));
    }

    void WithdrawInput()
    {
        registration?.Stop();
        registration = null;
        this.LeaveInputModule();
    }
}
