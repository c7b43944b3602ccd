/*
 * Turns screen drags into world positions of the target. OnBeginDrag notes the finger, lays the
 * plane for the first one and anchors the drag; OnDrag averages the touches and lets PlaceAt move
 * the target by the distance between the anchored hit and the current one; OnEndDrag finishes when
 * the last noted finger lifts. pointerPositionData holds the pointers whose drags came to this
 * component, while currentTouches holds every touch of the screen. Nothing moves until
 * AllowObjectManipulation has granted it.
 */
namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Moves the target over a plane through it while one or two fingers drag that began on its collider; the plane lies as
/// the kind of AR plane says. Fingers added or lifted shift the reference point, so the object keeps its place.
/// </summary>
public sealed class TranslationComponent : AManipulationComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool freezeX;
    public bool freezeY;
    public bool freezeZ;
    public ARPlaneType arPlaneType = ARPlaneType.FLOOR;

    (Vector3 Point, Vector3 Normal) plane;
    /// <summary>
    /// Anchor of the drag, set together with startTransformPosition; the two are only meaningful as
    /// a pair.
    /// </summary>
    Vector3 startDragPointOnPlane;
    Vector3 startTransformPosition;
    /// <summary>
    /// The screen point the target was last placed by, which a changed number of fingers must not
    /// shift.
    /// </summary>
    Vector2 lastPosition;
    Vector3 oldPosition;
    Vector3 lastDelta;
    Vector2 screenPositionOffset;
    int lastTouchCount;
    List<Vector2> currentTouches = [];
    Vector3 originalLocalPosition;
    bool dragAllowed;
    Dictionary<int, Vector2> pointerPositionData = [];
    bool objectManipulationAllowed;

    /// <param name="sortOrder">Not used: the component takes only drags that begin on its collider.</param>
    public void Init(bool freezeX, bool freezeY, bool freezeZ, int sortOrder)
    {
        (this.freezeX, this.freezeY, this.freezeZ) = (freezeX, freezeY, freezeZ);
        pointerPositionData = [];
    }

    public override void SaveOriginalValues() => originalLocalPosition = Target.LocalPosition;

    public override void ResetToOriginalValues() => Target.LocalPosition = originalLocalPosition;

    public override void AllowObjectManipulation(bool allow) => objectManipulationAllowed = allow;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!objectManipulationAllowed)
            return;

        currentTouches = TouchPositions();
        (lastTouchCount, screenPositionOffset) = (0, Vector2.Zero);
        pointerPositionData[eventData.PointerId] = eventData.Position;
        // A further finger joins the running drag: it re-anchors, but neither lays the plane again
        // nor reports another start.
        if (pointerPositionData.Count == 1)
        {
            OnManipulationStarted(ObjectManipulationType.TRANSLATION);
            // Has to come before RecalculateOffset, which casts its ray onto this plane.
            LayPlane();
        }

        RecalculateOffset();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!objectManipulationAllowed)
            return;

        pointerPositionData[eventData.PointerId] = eventData.Position;
        currentTouches = TouchPositions();
        var average = Average(currentTouches);
        // Cancels the jump of the average. With one finger at (100, 100) and a second landing at
        // (300, 100), the average leaps to (200, 100); the offset becomes (-100, 0) and the target
        // is still placed by (100, 100).
        if (currentTouches.Count != lastTouchCount)
            screenPositionOffset = lastPosition - average;

        // Down from two fingers to one, or to none, with nothing under the pointer: the drag stays
        // blocked until a new one begins and hits the plane.
        var lostFinger = (lastTouchCount == 2 && currentTouches.Count == 1) || currentTouches.Count == 0;
        if (lostFinger && eventData.CurrentRaycast.Target is null)
            dragAllowed = false;

        // A third finger pauses the movement. lastPosition then stands still, so going back to two
        // resumes from the same place.
        if (dragAllowed && currentTouches.Count <= 2)
            PlaceAt(average + screenPositionOffset);

        lastTouchCount = currentTouches.Count;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!objectManipulationAllowed)
            return;

        pointerPositionData.Remove(eventData.PointerId);
        if (pointerPositionData.Count > 0)
            return;

        (dragAllowed, lastDelta) = (false, Vector3.Zero);
        OnManipulationEnded(ObjectManipulationType.TRANSLATION);
    }

    void LayPlane()
    {
        // The target's own axes are used, so a tilted object slides over a plane tilted with it.
        // Any other kind leaves the plane as it was.
        Vector3? normal = arPlaneType switch
        {
            ARPlaneType.FLOOR => Target.Up,
            ARPlaneType.WALL => Target.Forward,
            ARPlaneType.CEILING => -Target.Up,
            _ => null,
        };
        if (normal is { } n)
            plane = (Target.Position, n);
    }

    void RecalculateOffset()
    {
        var average = Average([.. pointerPositionData.Values]);
        // Without a hit the former anchor stays and dragging is not switched on.
        if (HitOnPlane(average) is not { } hit)
            return;

        startDragPointOnPlane = hit;
        startTransformPosition = oldPosition = Target.Position;
        (lastPosition, dragAllowed) = (average, true);
    }

    void PlaceAt(Vector2 screenPoint)
    {
        oldPosition = Target.Position;
        if (HitOnPlane(screenPoint) is { } hit)
        {
            // Reckoned from the anchor and not from the last step, so rounding does not add up.
            // With a start at x = 2 and an anchor hit at x = 5, a hit at x = 6.5 places the target
            // at x = 3.5.
            Target.Position = startTransformPosition + (hit - startDragPointOnPlane);
            lastPosition = screenPoint;
        }

        // Freezing works on world axes after the move, by putting back the value from before this
        // step. With freezeY, a move from (1, 0, 1) to (2, 0.3, 1) ends at (2, 0, 1).
        if (freezeX || freezeY || freezeZ)
        {
            var moved = Target.Position;
            Target.Position = new(freezeX ? oldPosition.X : moved.X, freezeY ? oldPosition.Y : moved.Y, freezeZ ? oldPosition.Z : moved.Z);
        }

        lastDelta = Target.Position - oldPosition;
        OnManipulationUpdated(ObjectManipulationType.TRANSLATION);
    }

    Vector3? HitOnPlane(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return null;

        var ray = camera.ScreenPointToRay(screenPoint);
        // Null when the ray has no distance to the plane; callers then leave the target where it
        // is.
        return ray.DistanceToPlane(plane.Point, plane.Normal) is { } distance ? ray.At(distance) : null;
    }

    static List<Vector2> TouchPositions() => [.. Input.Touches.Select(touch => touch.Position)];

    static Vector2 Average(List<Vector2> points) =>
        points.Count == 0 ? Vector2.Zero : points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Count;
}
