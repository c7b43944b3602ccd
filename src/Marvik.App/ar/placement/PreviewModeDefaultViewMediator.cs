/*
 * Moves a carrier object, the "offsetChild" of an anchor, and publishes its pose for the model to
 * follow. During the preview, PlaceObjectWithOffset rebuilds that pose on each call from the
 * anchor, the preview offset and the hover tween's current value. On placement,
 * AnimateOffsetBackOfPreviewObject stops the hover and either publishes the final pose at once or
 * starts the Fall routine; both ways resolve the promise on landing. Hover and fall share
 * currentHoverOffset and currentSpeed, so the fall goes on from the hover's height and speed.
 */
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Shows and hides the plane-trackable elements for the preview, publishes the pose they follow, places their shadows,
/// lets the model hover while it is previewed and lets it fall onto the user anchor when it is placed.
/// </summary>
public sealed class PreviewModeDefaultViewMediator(
    PreviewModeDefaultView view, AddOrUpdateTransformAnchorSignal transformAnchorSignal, PlaneTrackingElementModel planeTrackingElements,
    ARComponentsModel arComponents, ShowPlaneTrackablesSignal showPlaneTrackablesSignal, HidePlaneTrackablesSignal hidePlaneTrackablesSignal)
    : Mediator, IPreviewModeViewMediator
{
    public const string OffsetChildName = "offsetChild";

    /// <summary>The single-precision value nearest to −π, in units per second squared.</summary>
    public const float Gravity = -3.1415927f;

    /// <summary>
    /// True while a hover tween is set up; it keeps GetHoverOffset from restarting the hover on
    /// each preview update.
    /// </summary>
    public bool updateHoverOffset;
    public Vector3 currentHoverOffset;
    public Tween? hoverTween;

    /// <summary>Vertical speed of the carried model: the hover sets it, the fall starts with it.</summary>
    public float currentSpeed;

    public float lastFrameHoverDistance;

    protected override void OnRegister() => view.Init(this);

    protected override void OnRemove()
    {
        StopAllRoutines();
        StopHoverTweenSequence();
    }

    public void ShowPlaneTrackables() => showPlaneTrackablesSignal.Dispatch();

    public void HidePlaneTrackables() => hidePlaneTrackablesSignal.Dispatch();

    public void PositionShadow(Vector3 position)
    {
        if (planeTrackingElements.GetArModelComponents()?.shadowPlane is { } shadow && shadow.IsAlive())
            shadow.Position = position;
    }

    public void ActivateShadowPlane(bool activate, Vector3 position, bool grounded)
    {
        // Without model components only the global shadow is switched. Otherwise a shadow object
        // of the model's own turns the global one off, and the grounded variant is used only when
        // asked for and present, with the other hidden.
        if (planeTrackingElements.GetArModelComponents() is not { } pivot)
        {
            view.globalShadowParent?.SceneObject.SetActive(activate);
            return;
        }

        var (shadow, fullGrounded) = (pivot.shadowPlane.OrNull(), pivot.shadowPlaneFullGrounded.OrNull());
        if (shadow is not null || fullGrounded is not null)
            view.globalShadowParent?.SceneObject.SetActive(false);

        if (shadow is not null)
            shadow.Position = position;

        if (grounded && fullGrounded is not null)
        {
            fullGrounded.SceneObject.SetActive(activate);
            shadow?.SceneObject.SetActive(false);
        }
        else if (shadow is not null)
        {
            shadow.SceneObject.SetActive(activate);
            fullGrounded?.SceneObject.SetActive(false);
        }
    }

    public void PlaceObjectWithOffset(Transform anchor)
    {
        // A fall still running would keep publishing its own carrier under the same id and compete
        // with the preview pose.
        StopAllRoutines();
        var carrier = GettOffsetChild(anchor, useOffset: true);
        // GettOffsetChild has just reset the position, so the hover offset is added once per call
        // and does not build up.
        carrier.Position += GetHoverOffset();
        PlaneTrackingAnchor.Publish(transformAnchorSignal, carrier);
    }

    /// <summary>The anchor's child that carries the model, made on first use, at the anchor and lifted by the preview offset.</summary>
    public Transform GettOffsetChild(Transform anchor, bool useOffset)
    {
        var child = anchor.SceneObject.FindChild(OffsetChildName)?.Transform ?? anchor.SceneObject.Child(OffsetChildName).Transform;
        Tween.KillAll(child);
        child.Position = anchor.Position;
        if (view.billboardDuringPreview)
            BillboardTransform(child);

        // Replaces the world position set above with a lift along the anchor's own up axis, so a
        // tilted anchor lifts the model at a tilt.
        if (useOffset)
            child.LocalPosition = new(0, view.objectOffsetDuringPreview, 0);

        return child;
    }

    public Vector3 GetHoverOffset()
    {
        if (!view.hoverDuringPreview)
            return Vector3.Zero;

        // With a hover duration of zero or less StartHover leaves the flag false, so the offset
        // stays zero.
        if (!updateHoverOffset)
            StartHover();

        return currentHoverOffset;
    }

    public void BillboardTransform(Transform transform) =>
        BillboardTransform(transform, view.useObjectYRotationOffset ? new(0, view.objectYRotationOffset, 0) : Vector3.Zero);

    public void BillboardTransform(Transform transform, Vector3 rotationOffset)
    {
        if (arComponents.arCameraGO is not { } camera)
            return;

        // Only the heading is taken from the camera, so looking up or down does not tilt the
        // model; a heading of 30 with a Y offset of 180 gives 210 degrees.
        var heading = CameraFacing.HeadingOf(camera.Transform.Rotation);
        transform.Rotation = Quaternion.Euler(rotationOffset.X, heading + rotationOffset.Y, rotationOffset.Z);
    }

    public void AnimateOffsetBackOfPreviewObject(Transform anchor, Promise? promise)
    {
        var hoverHeight = currentHoverOffset.Y;
        StopHoverTweenSequence();
        var hasOffset = view.objectOffsetDuringPreview != 0 || (view.hoverDuringPreview && view.hoverDistance != 0);
        var carrier = GettOffsetChild(anchor, useOffset: view.animateObjectAfterPreview && hasOffset);
        if (view.billboardOnPlacement)
            BillboardTransform(carrier);

        if (view.animateObjectAfterPreview && hasOffset)
        {
            carrier.Position += new Vector3(0, hoverHeight, 0);
            // Ends any earlier fall first, so that a single routine moves the carrier and changes
            // currentSpeed.
            StopAllRoutines();
            StartRoutine(Fall(carrier, hoverHeight, promise));
            return;
        }

        PlaneTrackingAnchor.Publish(transformAnchorSignal, carrier);
        promise?.Resolve();
    }

    public void StopHoverTweenSequence()
    {
        // Clearing the flag lets the next GetHoverOffset start afresh; offset and speed keep their
        // last values, which the fall needs.
        updateHoverOffset = false;
        hoverTween?.Kill();
        hoverTween = null;
    }

    public void StopHoverAndFall()
    {
        StopAllRoutines();
        StopHoverTweenSequence();
    }

    /// <summary>An endless yoyo from the plane up by the hover distance and back, its speed kept for the fall.</summary>
    void StartHover()
    {
        hoverTween?.Kill();
        currentHoverOffset = Vector3.Zero;
        lastFrameHoverDistance = 0;
        if (view.hoverDuration <= 0)
            return;

        updateHoverOffset = true;
        hoverTween = Tween.To(() => currentHoverOffset, value => currentHoverOffset = value, new Vector3(0, view.hoverDistance, 0), view.hoverDuration)
            .Eased(view.hoverEase)
            .Looped(Tween.Endless, LoopMode.Yoyo)
            .For(this)
            .OnUpdate(() =>
            {
                // Rising from 0.010 to 0.012 in 0.02 s gives 0.1 units per second; the downward
                // stroke gives a negative speed.
                currentSpeed = (currentHoverOffset.Y - lastFrameHoverDistance) / Time.Delta;
                lastFrameHoverDistance = currentHoverOffset.Y;
            });
    }

    /// <summary>From the preview height down onto the anchor under constant gravity, starting with the speed the model has.</summary>
    IEnumerator<Wait> Fall(Transform carrier, float hoverHeight, Promise? promise)
    {
        var height = view.objectOffsetDuringPreview + hoverHeight;
        // The carrier already stands at the full height, so subtracting it gives the landing
        // point.
        var ground = carrier.Position - new Vector3(0, height, 0);
        var start = height;
        while (height > 0)
        {
            // A carrier removed in mid-fall ends the routine with the promise unresolved, so no
            // placement is reported.
            if (!carrier.IsAlive())
                yield break;

            // Speed changes before height: at 0.1 and a 0.02 s frame it becomes about 0.037, so a
            // model caught rising still climbs a little before it drops.
            currentSpeed += Gravity * Time.Delta;
            height = MathF.Max(height + currentSpeed * Time.Delta, 0);
            carrier.Position = ground + new Vector3(0, height, 0);
            Publish(carrier);
            // The marker fades with the remaining height, 0.015 of 0.03 giving 0.5; the clamp
            // covers a model that first rises above its start.
            if (view.uiPreviewParent is { } marker && view.showUIPreviewParent)
                marker.Alpha = Math.Clamp(height / start, 0, 1);

            yield return Wait.Frame;
        }

        // The loop yields once more after the height reaches zero, and the carrier may have gone
        // in that frame.
        if (!carrier.IsAlive())
            yield break;

        carrier.Position = ground;
        Publish(carrier);
        promise?.Resolve();
    }

    void Publish(Transform carrier)
    {
        PlaneTrackingAnchor.Publish(transformAnchorSignal, carrier);
        // The shadow stays at the preview point on the plane while the model comes down to it.
        if (view.previewAnchor.IsAlive())
            PositionShadow(view.previewAnchor.Position);
    }
}
