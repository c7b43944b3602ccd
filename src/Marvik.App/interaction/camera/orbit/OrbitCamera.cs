namespace Zelvo.OrbitKameraModule.OrbitKamera;

/// <summary>
/// The sphere camera of the 3D room: yaw and pitch within limits that give way elastically before the hard stop and
/// spring back, optional inertia after the finger lifts, and jumps or animations to authored camera states.
/// </summary>
public sealed class OrbitCamera : AbstractSphereCamera
{
    public float verticalAngleMin = -70;
    public float verticalAngleMax = 70;

    /// <summary>With <see cref="horizontalAngleMax"/>, the yaw limits; the yaw itself stays within [-max, -min].</summary>
    public float horizontalAngleMin = -120;

    public float horizontalAngleMax = 120;

    /// <summary>Width of the spring zone at the yaw limit -<see cref="horizontalAngleMin"/>, as 0 or below.</summary>
    public float horizontalAngleSpringMin = -10;

    public float horizontalAngleSpringMax = 10;

    /// <summary>Width of the spring zone at <see cref="verticalAngleMin"/>, as 0 or below.</summary>
    public float verticalAngleSpringMin = -10;

    public float verticalAngleSpringMax = 10;
    public bool Inertia;

    /// <summary>0.001..0.999: the share of the last drag step kept per fixed step.</summary>
    public float inertiaValue = 0.9f;

    /// <summary>Where the spring zones begin: x at the upper yaw end, y at the lower, z at the upper pitch end, w at the lower.</summary>
    public Vector4 targetEulerAngles;

    /// <summary>Pixels.</summary>
    public Vector2 lastDelta;

    public event Action? TweenToOrbitCameraStateFinished;

    bool YawWrapsAround => horizontalAngleMin == -180 && horizontalAngleMax == 180;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (min == -180 && max == 180)
        {
            if (angle < -180)
                angle += 360;

            if (angle > 180)
                angle -= 360;
        }

        return Maths.Clamp(angle, min, max);
    }

    public override void ClampEulerAngles()
    {
        euler.X = ClampAngle(euler.X, -horizontalAngleMax, -horizontalAngleMin);
        euler.Y = ClampAngle(euler.Y, verticalAngleMin, verticalAngleMax);
    }

    /// <summary>
    /// Inside a spring zone a step shrinks by <see cref="AbstractSphereCamera.elasticityDrag"/> times the depth in the zone;
    /// as the clamp comes first, a step across the hard limit ends that share of the step inside it.
    /// </summary>
    public override void OnDrag(PointerEventData eventData) => Turn(eventData.Delta);

    void Turn(Vector2 delta)
    {
        if (!DragAllowed)
            return;

        var step = SetEulerAngles(delta);
        lastDelta = delta;
        ClampEulerAngles();
        if (useElasticity)
            ResistInSpringZones(step);

        CalculateRotationPerAxis();
    }

    public void SetTargetEulerAngles() => targetEulerAngles = new(
        horizontalAngleSpringMin - horizontalAngleMin,
        horizontalAngleSpringMax - horizontalAngleMax,
        verticalAngleMax - verticalAngleSpringMax,
        verticalAngleMin - verticalAngleSpringMin);

    public void SetAnglePerDraggedMM(float horizontalAngle, float verticalAngle) => anglePerDraggedMM = new(horizontalAngle, verticalAngle);

    /// <summary>Jumps to the state; the pose follows at the next fixed step.</summary>
    public void SetToOrbitCameraState(OrbitCameraState newState, Vector2? angles = null)
    {
        DragAllowed = false;
        if (cam.IsAlive())
            cam.FieldOfView = newState.fieldOfView;

        euler = angles ?? newState.eulerAngles;
        CalculateRotationPerAxis();
        if (newState.useNewPivotPoint && pivotTransform is not null)
            pivotTransform.Position = newState.pivotPointPosition;

        if (newState.changePivotDistance)
            pivotDist = newState.pivotDistance;

        ApplySettingsOfState(newState);
    }

    /// <summary>
    /// Animates to the state on the fixed step. Its settings apply, and <see cref="TweenToOrbitCameraStateFinished"/> is
    /// raised, after the state's <see cref="OrbitCameraState.completeAfterSeconds"/>. A transition that is already running goes on.
    /// </summary>
    public void TweenToOrbitCameraState(OrbitCameraState newState)
    {
        DragAllowed = false;
        Fixed(Tween.Between(0, 1, newState.completeAfterSeconds, _ => { })).OnComplete(() => CompleteTweenToOrbitCameraState(newState));
        if (cam.OrNull() is { } camera)
        {
            Fixed(Tween.To(() => camera.FieldOfView, fov => camera.FieldOfView = fov, newState.fieldOfView, newState.durationFieldOfView))
                .Delayed(newState.delayFieldOfView).Eased(newState.easyTypeFieldOfView);
        }

        euler = GetEulerAnglesFast(euler, newState.eulerAngles);
        Fixed(Tween.To(() => euler, SetAnimatedAngles, newState.eulerAngles, newState.durationEulerAngles))
            .Delayed(newState.delayEulerAngles).Eased(newState.easyTypeEulerAngles);

        if (newState.useNewPivotPoint && pivotTransform is not null)
        {
            pivotTransform.MoveTo(newState.pivotPointPosition, newState.durationPivotPoint)
                .Delayed(newState.delayPivotPoint).Eased(newState.easyTypePivotPoint).InFixedSteps();
        }

        if (newState.changePivotDistance)
        {
            Fixed(Tween.To(() => pivotDist, distance => pivotDist = distance, newState.pivotDistance, newState.durationDistance))
                .Delayed(newState.delayDistance).Eased(newState.easyTypePivotDistance);
        }

        Find<CameraZoom>()?.Enabled = false;
        Find<CameraPivotPan>()?.Enabled = false;

        Tween Fixed(Tween tween) => tween.InFixedSteps().For(this);
    }

    public void CompleteTweenToOrbitCameraState(OrbitCameraState newState)
    {
        if (!this.IsAlive())
            return;

        ApplySettingsOfState(newState);
        TweenToOrbitCameraStateFinished?.Invoke();
    }

    /// <summary>Copies the limits and the drag switch; the spring starts stay as they are.</summary>
    public void SetDragAngleMinMaxOfState(OrbitCameraState newState)
    {
        DragAllowed = newState.dragAllowed;
        (verticalAngleMin, verticalAngleMax) = (newState.verticalAngleMin, newState.verticalAngleMax);
        (horizontalAngleMin, horizontalAngleMax) = (newState.horizontalAngleMin, newState.horizontalAngleMax);
    }

    public void SetCameraZoomOfState(OrbitCameraState newState)
    {
        var zoom = Component<CameraZoom>();
        zoom.Enabled = newState.enableZoom;
        (zoom.minFieldOfView, zoom.maxFieldOfView) = (newState.minFoV, newState.maxFoV);
    }

    public void SetCameraDollyOfState(OrbitCameraState newState)
    {
        var dolly = Component<CameraDolly>();
        dolly.Enabled = newState.enableDollyZoom;
        (dolly.minimumDistance, dolly.maximumDistance) = (newState.minDistances, newState.maxDistance);
    }

    public void SetCameraPivotPanOfState(OrbitCameraState newState)
    {
        if (newState.useNewPivotPoint && Find<CameraPivotPan>() is { } existing)
            existing.panningVector = Vector3.Zero;

        var pan = Component<CameraPivotPan>();
        pan.Enabled = newState.enablePan;
        (pan.maxPanVertical, pan.maxPanHorizontal, pan.panningSpeed) = (newState.maxPanVertical, newState.maxPanHorizontal, newState.panningSpeed);
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetTargetEulerAngles();
    }

    protected override void OnFixedStep()
    {
        if (!isDragging && useElasticity)
            SpringBack();

        // Goes on while a finger drags too, and decays while dragging is not allowed.
        if (Inertia && !lastDelta.Approximately(Vector2.Zero))
        {
            lastDelta *= inertiaValue;
            Turn(lastDelta);
        }

        SetNewCameraPositionAndRotation();
    }

    void ResistInSpringZones(Vector2 step)
    {
        var target = targetEulerAngles;
        if (!YawWrapsAround)
        {
            if (euler.X < target.Y)
                euler.X -= elasticityDrag * ((euler.X - target.Y) / (-horizontalAngleMax - target.Y)) * step.X;
            else if (euler.X > target.X)
                euler.X -= elasticityDrag * ((euler.X - target.X) / (-horizontalAngleMin - target.X)) * step.X;
        }

        if (euler.Y > target.Z)
            euler.Y += elasticityDrag * ((euler.Y - target.Z) / (verticalAngleMax - target.Z)) * step.Y;
        else if (euler.Y < target.W)
            euler.Y += elasticityDrag * ((euler.Y - target.W) / (verticalAngleMin - target.W)) * step.Y;
    }

    void SpringBack()
    {
        var target = targetEulerAngles;
        if (!YawWrapsAround)
        {
            euler.X = TweenBack(euler.X, target.Y, ref velocity.X);
            euler.X = -TweenBack(-euler.X, -target.X, ref velocity.X);
        }

        euler.Y = -TweenBack(-euler.Y, -target.Z, ref velocity.Y);
        euler.Y = TweenBack(euler.Y, target.W, ref velocity.Y);
        CalculateRotationPerAxis();
    }

    void ApplySettingsOfState(OrbitCameraState newState)
    {
        SetDragAngleMinMaxOfState(newState);
        SetCameraZoomOfState(newState);
        SetCameraDollyOfState(newState);
        SetCameraPivotPanOfState(newState);
    }

    /// <summary>The component on this object, or a new one that drives this camera.</summary>
    T Component<T>() where T : SphereCameraGesture, new() => Find<T>() ?? SceneObject.Add(new T { _abstractSphereCamera = this });
}
