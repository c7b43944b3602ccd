using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Turns the target about one of its own axes while a finger drags across the axis' screen image, keeps turning with
/// fading speed after the finger lifts, and animates back to its start rotation on a double tap. It gets only the drags
/// and double taps that begin on its own collider.
/// </summary>
public sealed class RotationComponent : ARotationComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IDoubleTapHandler
{
    /// <summary>Below this squared length in pixels the coasting motion counts as stopped.</summary>
    const float RestingDeltaSquared = 1e-10f;

    public Axis rotationAxis = Axis.x;
    public float AnglePerDraggedMM = 3;
    public bool inverseDirection;

    /// <summary>Only spares a global component the check for a physics raycaster.</summary>
    public bool registerAsGlobalGesture = true;

    public int sortOrder = -1;
    public bool allowDoubleTapReset = true;
    public float doubleTapResetAnimationDuration = 0.4f;
    public bool useInertia;
    public float inertiaValue = 0.9f;
    public bool resetOnDisable;

    float pixelsPerMm = InputModuleUtility.PIXEL_TO_MM_DIVISOR;
    Vector2 dragOrientation;
    bool isTweening;
    bool isDragging;
    Vector2 lastDelta;
    Vector2 lastDragDelta;
    Quaternion startLocalRot = Quaternion.Identity;
    bool allowObjectManipulation;

    public Camera? ArCamera { get; private set; }

    public override void Init(Camera? cameraRef, float anglePerDraggedMM, bool registerAsGlobalGesture, int sortOrder,
        bool allowDoubleTapReset, float doubleTapResetAnimationDuration, bool useInertia, float inertiaValue, bool resetOnDisable)
    {
        ArCamera = cameraRef;
        AnglePerDraggedMM = anglePerDraggedMM;
        this.registerAsGlobalGesture = registerAsGlobalGesture;
        this.sortOrder = sortOrder;
        this.allowDoubleTapReset = allowDoubleTapReset;
        this.doubleTapResetAnimationDuration = doubleTapResetAnimationDuration;
        this.useInertia = useInertia;
        this.inertiaValue = inertiaValue;
        this.resetOnDisable = resetOnDisable;
    }

    public override void SetRotationAxisTo(Axis axis) => rotationAxis = axis;

    public Axis GetRotationAxis() => rotationAxis;

    public bool IsGlobal() => registerAsGlobalGesture;

    /// <summary>Kept only: the edit mode gates this component by enabling and disabling it.</summary>
    public override void AllowObjectManipulation(bool allow) => allowObjectManipulation = allow;

    public override void SaveOriginalValues() => startLocalRot = Target.LocalRotation;

    public override void ResetToOriginalValues() => Target.LocalRotation = startLocalRot;

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        OnManipulationStarted(ObjectManipulationType.ROTATION);
    }

    public void OnDrag(PointerEventData eventData)
    {
        lastDragDelta = eventData.Delta;
        DragStep(eventData.Delta);
    }

    /// <summary>A finger usually lifts where it last moved, so the coasting starts from the last movement.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        lastDelta = lastDragDelta;
        lastDragDelta = Vector2.Zero;
        OnManipulationEnded(ObjectManipulationType.ROTATION);
    }

    public void OnDoubleTap(TapEventData eventData)
    {
        if (!allowDoubleTapReset)
            return;

        isTweening = true;
        Tween.KillAll(Target);
        Target.LocalRotateTo(Quaternion.Euler(startLocalRot.EulerAngles), doubleTapResetAnimationDuration)
            .Eased(Ease.InOutQuad)
            .OnKill(() => isTweening = false);
    }

    protected override void OnStart()
    {
        startLocalRot = Target.LocalRotation;
        pixelsPerMm = InputModuleUtility.PIXEL_TO_MM_DIVISOR;
    }

    protected override void OnUpdate()
    {
        if (!useInertia || isDragging || lastDelta == Vector2.Zero)
            return;

        lastDelta *= inertiaValue;
        if (lastDelta.LengthSquared() < RestingDeltaSquared)
            lastDelta = Vector2.Zero;
        else
            DragStep(lastDelta);
    }

    protected override void OnDisable()
    {
        if (resetOnDisable)
            ResetToOriginalValues();
    }

    void DragStep(Vector2 deltaPixels)
    {
        if (isTweening)
            return;

        UpdateDragOrientation();
        var mm = deltaPixels / pixelsPerMm;
        var sign = Vector2.Dot(mm, dragOrientation) > 0 ? 1 : -1;
        if (inverseDirection)
            sign = -sign;

        var angle = sign * (mm * dragOrientation).Length() * AnglePerDraggedMM;
        Target.LocalRotation *= Quaternion.AngleAxis(angle, UnitAxis(rotationAxis));
        OnManipulationUpdated(ObjectManipulationType.ROTATION);
    }

    /// <summary>Across the axis' screen image; the signs are dropped, so mirrored views of the axis drag alike.</summary>
    void UpdateDragOrientation()
    {
        if (CheckedCamera() is not { } camera)
            return;

        var start = Target.Position;
        var end = start + Target.Rotation * UnitAxis(rotationAxis);
        var s = camera.WorldToScreenPoint(end).XY - camera.WorldToScreenPoint(start).XY;
        dragOrientation = new Vector2(-MathF.Abs(s.Y), MathF.Abs(s.X)).Normalized;
    }

    Camera? CheckedCamera()
    {
        ArCamera = ArCamera.OrNull() ?? Camera.Main;
        if (ArCamera is null)
            Log.Error(this, "Camera not assigned.");
        else if (!registerAsGlobalGesture && ArCamera.Find<PhysicsRaycaster>() is null)
        {
            Log.Error(this, $"Rotation Component requires a PhysicsRaycaster on Camera '{ArCamera.Name}' in order to work with "
                + $"collider of this sceneObject '{Name}'");
        }

        return ArCamera;
    }
}
