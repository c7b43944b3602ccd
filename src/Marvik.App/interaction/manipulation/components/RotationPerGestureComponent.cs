/*
 * Turns rotate events into steps on the target's local rotation and reports start, update and end
 * through the base class events. Two flags gate a step: allowObjectManipulation is set from
 * outside, while rotationAllowed follows the gesture itself, from its begin to its end. For a
 * global component, AllowObjectManipulation also joins and leaves the input module through
 * GlobalGestureListener, and OnDisable leaves it too, so it must be called again after enabling.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Turns the target about one of its own axes by the two-finger rotate gesture. Registered globally, it listens to the
/// gesture anywhere on the screen while manipulation is allowed.
/// </summary>
public sealed class RotationPerGestureComponent : ARotationComponent, IBeginRotateHandler, IRotateHandler, IEndRotateHandler
{
    public Axis rotationAxis = Axis.x;
    public int rotationSpeed = 1;
    public bool registerAsGlobalGesture = true;
    public int sortOrder = -1;
    public bool allowObjectManipulation;
    public bool rotationAllowed = true;

    Quaternion startLocalRot = Quaternion.Identity;
    /// <summary>
    /// Created on first use, because a field initializer cannot pass this.
    /// </summary>
    GlobalGestureListener? global;

    GlobalGestureListener Global => global ??= new(this);

    /// <summary>Uses only the global registration and its sort order.</summary>
    public override void Init(Camera? cameraRef, float anglePerDraggedMM, bool registerAsGlobalGesture, int sortOrder,
        bool allowDoubleTapReset, float doubleTapResetAnimationDuration, bool useInertia, float inertiaValue, bool resetOnDisable)
    {
        (this.registerAsGlobalGesture, this.sortOrder) = (registerAsGlobalGesture, sortOrder);
        // Registers again so that a changed sort order takes effect; while manipulation is not
        // allowed, AllowObjectManipulation does it later.
        if (registerAsGlobalGesture && allowObjectManipulation)
            Global.Register(sortOrder);
    }

    public override void SetRotationAxisTo(Axis axis) => rotationAxis = axis;

    public bool IsGlobal() => registerAsGlobalGesture;

    /// <summary>A global component listens from here on, as disabling it ended its registration.</summary>
    public override void AllowObjectManipulation(bool allow)
    {
        // Set before the early return, because a component that is not global is gated by this
        // flag alone.
        allowObjectManipulation = allow;
        if (!registerAsGlobalGesture)
            return;

        if (allow)
            Global.Register(sortOrder);
        else
            Global.Remove();
    }

    public override void SaveOriginalValues() => startLocalRot = Target.LocalRotation;

    public override void ResetToOriginalValues() => Target.LocalRotation = startLocalRot;

    /// <summary>
    /// Does not record the start rotation; SaveOriginalValues must follow if a reset is to return
    /// to this transform's pose.
    /// </summary>
    public void SetupRotationComponent(Axis axis, Transform transform, int speed) =>
        (rotationAxis, targetTransform, rotationSpeed) = (axis, transform, speed);

    public void OnBeginRotate(RotateEventData eventData)
    {
        if (!allowObjectManipulation)
            return;

        rotationAllowed = true;
        OnManipulationStarted(ObjectManipulationType.ROTATION);
    }

    public void OnRotate(RotateEventData eventData)
    {
        if (!rotationAllowed || !allowObjectManipulation)
            return;

        // Multiplying on the right turns about the target's own axis, not the parent's. The sign
        // is reversed: a change of 10 at speed 2 turns by -20.
        Target.LocalRotation *= Quaternion.AngleAxis(-(eventData.rotationChange * rotationSpeed), UnitAxis(rotationAxis));
        OnManipulationUpdated(ObjectManipulationType.ROTATION);
    }

    public void OnEndRotate(RotateEventData eventData)
    {
        if (!allowObjectManipulation)
            return;

        // Closes the gesture, so later rotate events do nothing until the next begin.
        rotationAllowed = false;
        OnManipulationEnded(ObjectManipulationType.ROTATION);
    }

    protected override void OnDisable()
    {
        if (registerAsGlobalGesture)
            Global.Remove();
    }
}
