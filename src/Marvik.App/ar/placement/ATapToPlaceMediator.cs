using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// The steps that the tap placement front-ends share: a one-finger tap while placement is on is hit-tested against the
/// planes, and a user anchor is made, or moved, at the hit. The heading that the anchor is given when it is placed is kept,
/// so that the AR service's later refinements of the anchor only move the model and never turn it anew.
/// </summary>
public abstract class ATapToPlaceMediator(
    UserAnchorsModel userAnchors, ARComponentsModel arComponents, HitTestOnARPlaneSignal hitTestSignal, CreateARAnchorSignal createAnchorSignal)
    : Mediator, IPointerDownHandler
{
    protected readonly UserAnchorsModel userAnchorsModel = userAnchors;
    protected readonly ARComponentsModel arComponentsModel = arComponents;

    /// <summary>Taps are taken and the anchor's pose is published.</summary>
    public bool waitingForUserToPlace;

    /// <summary>The rotation each anchor was given at its placement, by id.</summary>
    readonly Dictionary<string, Quaternion> placedRotations = [];

    protected abstract ATapToPlaceView TapView { get; }

    /// <summary>The id that the next placement passes for reuse.</summary>
    protected abstract string AnchorIdToReuse { get; }

    /// <summary>Degrees added to the camera's heading when the anchor is turned to the user.</summary>
    protected virtual float YRotationOffset => 0;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!waitingForUserToPlace || Input.Touches.Count > 1)
            return;

        var hit = new Promise<Vector3, Quaternion>();
        hit.Then(OnUserPlacedHitResult);
        hitTestSignal.Dispatch(eventData.Position, hit);
    }

    /// <summary>The hit's rotation is not used: the anchor is turned to the user instead.</summary>
    void OnUserPlacedHitResult(Vector3 position, Quaternion rotation)
    {
        var created = new Promise<string>();
        created.Then(OnArAnchorCreatedPlaceObject);
        createAnchorSignal.Dispatch(new CreateArAnchorValueObject(position, AnchorIdToReuse, created, OnUserAnchorUpdated));
    }

    protected abstract void OnArAnchorCreatedPlaceObject(string id);

    /// <summary>A refinement of the anchor by the AR service: its pose is published again, nothing more.</summary>
    protected abstract void OnUserAnchorUpdated(string id);

    /// <summary>The anchor of a new placement, turned to the user; none, with an error, when it cannot be had.</summary>
    protected Transform? FaceAnchorToUser(string id)
    {
        if (AnchorOf(id) is not { } anchor)
            return null;

        if (TapView.rotateAroundYToFaceUser && arComponentsModel.arCameraGO is { } camera)
            anchor.Rotation = CameraFacing.Level(camera.Transform.Rotation, YRotationOffset);

        placedRotations[id] = anchor.Rotation;
        return anchor;
    }

    /// <summary>The anchor of a refinement, with the heading of its placement restored.</summary>
    protected Transform? RefinedAnchor(string id)
    {
        if (AnchorOf(id) is not { } anchor)
            return null;

        if (placedRotations.TryGetValue(id, out var placed))
            anchor.Rotation = placed;

        return anchor;
    }

    protected void ForgetPlacedRotations() => placedRotations.Clear();

    Transform? AnchorOf(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Error(this, "Failed to update user anchor position and rotation. UserAnchorID is null or empty.");
            return null;
        }

        if (userAnchorsModel.GetTransformOfAnchor(id).OrNull() is { } anchor)
            return anchor;

        Log.Error(this, $"Failed to update user anchor position and rotation. UserAnchor transform of id = {id} is null.");
        return null;
    }
}
