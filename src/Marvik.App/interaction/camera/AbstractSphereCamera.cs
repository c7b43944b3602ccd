using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>
/// A camera on a sphere round a pivot: a one-finger drag anywhere turns it by yaw (x) and pitch (y), measured in
/// millimetres so that it feels alike on every screen. Angles change on drags and animations; the pose follows on the
/// fixed step. Needs a <see cref="Camera"/> on the same object.
/// </summary>
public abstract class AbstractSphereCamera : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const string ReferenceName = "OriginalCameraPositionClone";

    static readonly PerWorld<AbstractSphereCamera?> instance = new();

    /// <summary>Size of authoring handles; not read at run time.</summary>
    public float handleSize = 1;

    public Transform? pivotTransform;

    /// <summary>The yaw is computed and limited but not applied, so that other objects can take it over.</summary>
    public bool doNotRotateCameraHorizontally;

    /// <summary>Yaw and pitch in degrees when the camera wakes.</summary>
    public Vector2 eulerStartAngle;

    public bool animateOnStart;
    public Vector2 startAnimationEndAngle;
    public float animationDuration = 0.8f;
    public float animationDelay = 0.5f;

    /// <summary>Degrees of yaw and pitch per millimetre dragged.</summary>
    public Vector2 anglePerDraggedMM = Vector2.One;

    public bool useDistanceDependendRotationSpeed;
    public bool animateFieldOfView;
    public float startFieldOfView;
    public float endFieldOfView;
    public bool useElasticity = true;

    /// <summary>Smoothing time of the spring back, in seconds.</summary>
    public float elasticityTween = 0.3f;

    /// <summary>0..1: how strongly a spring zone resists the drag.</summary>
    public float elasticityDrag = 0.9f;

    public int sortOrder = -1;

    /// <summary>Authoring aid; not read at run time.</summary>
    public bool debug;

    /// <summary>Where authoring tools save new camera states; not read at run time.</summary>
    public string saveNewOrbitCameraStateTo = "_Project/OrbitCameraStates";

    /// <summary>x yaw, y pitch, in degrees.</summary>
    public Vector2 euler;

    public float currentFieldOfView;
    public Quaternion xAxisRotation = Quaternion.Identity;
    public Quaternion yAxisRotation = Quaternion.Identity;
    public float pivotDist;
    public Vector3 distanceVector;
    public bool isDragging;

    /// <summary>Spring-back velocities of yaw and pitch.</summary>
    public Vector2 velocity;

    /// <summary>Its local rotation is the base of every pose.</summary>
    public SceneObject? originalTransform;

    protected float pixelsPerMm;
    protected Camera? cam;

    LateGlobalListener? listener;
    Vector3 pendingLocalPivot;
    bool pivotChangePending;

    public bool DragAllowed { get; set; }

    public Vector2 EulerAngles => euler;

    LateGlobalListener Listener => listener ??= new(this);

    /// <summary>The most recently woken or enabled sphere camera.</summary>
    public static AbstractSphereCamera? GetInstance() => instance.Value.OrNull();

    public Camera? GetCamera() => cam;

    public float GetPivotDistance() => pivotDist;

    public void SetPivotDistance(float distance) => pivotDist = distance;

    public void SetRotationalDragInMM(Vector3 anglePerMm) => anglePerDraggedMM = anglePerMm.XY;

    /// <summary>The pivot moves to the local position at the next pose update.</summary>
    public virtual void ChangePivotOnNextUpdate(Vector3 newLocalPivotPosition) =>
        (pendingLocalPivot, pivotChangePending) = (newLocalPivotPosition, true);

    public virtual void ChangePivotInstantly(Vector3 newLocalPivotPosition)
    {
        ChangePivotOnNextUpdate(newLocalPivotPosition);
        SetNewCameraPositionAndRotation();
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public abstract void OnDrag(PointerEventData eventData);

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public abstract void ClampEulerAngles();

    public virtual void SetLocalCameraRotation()
    {
        euler = eulerStartAngle;
        ClampEulerAngles();
        CalculateRotationPerAxis();
        SetNewCameraPositionAndRotation();
        if (animateOnStart)
            PlayCameraStartAnimation(null);
    }

    /// <summary>Turns a drag in pixels into angles: right adds yaw, up lowers the pitch.</summary>
    /// <returns>The change of yaw and pitch before the pitch's sign is turned.</returns>
    public Vector2 SetEulerAngles(Vector2 delta)
    {
        var change = delta / pixelsPerMm * anglePerDraggedMM;
        if (useDistanceDependendRotationSpeed)
            change *= pivotDist;

        euler.X += change.X;
        euler.Y -= change.Y;
        return change;
    }

    public void CalculateRotationPerAxis()
    {
        xAxisRotation = Quaternion.AngleAxis(euler.X, Vector3.Up);
        yAxisRotation = Quaternion.AngleAxis(euler.Y, Vector3.Right);
    }

    public void SetNewCameraPositionAndRotation()
    {
        if (cam.IsAlive())
            currentFieldOfView = cam.FieldOfView;

        if (pivotChangePending && pivotTransform is not null)
        {
            pivotChangePending = false;
            pivotTransform.LocalPosition = pendingLocalPivot;
        }

        distanceVector = new(0, 0, pivotDist);
        var baseRotation = originalTransform.OrNull()?.Transform.LocalRotation ?? Quaternion.Identity;
        Transform.LocalRotation = doNotRotateCameraHorizontally ? baseRotation * yAxisRotation : baseRotation * xAxisRotation * yAxisRotation;
        if (pivotTransform is not null)
            Transform.Position = pivotTransform.Position - Transform.Rotation * distanceVector;
    }

    /// <summary>Lifts each angle of <paramref name="from"/> by 360 where that makes the way up to <paramref name="to"/> short.</summary>
    public static Vector2 GetEulerAnglesFast(Vector2 from, Vector2 to)
    {
        if (to.X - from.X > 180)
            from.X += 360;

        if (to.Y - from.Y > 180)
            from.Y += 360;

        return from;
    }

    /// <summary>Springs an angle below <paramref name="targetAngle"/> up toward it; one above it stays.</summary>
    public float TweenBack(float angle, float targetAngle, ref float velocity) =>
        angle < targetAngle ? Maths.SmoothDamp(angle, targetAngle, ref velocity, elasticityTween, Time.RealDelta) : angle;

    public void PlayCameraStartAnimation(Action? callbackFinished)
    {
        var zoom = Find<CameraZoom>();
        euler = GetEulerAnglesFast(euler, startAnimationEndAngle);
        DragAllowed = false;
        if (animateFieldOfView && cam.OrNull() is { } camera)
        {
            camera.FieldOfView = startFieldOfView;
            if (zoom is not null)
                zoom.Enabled = false;

            Animate(Tween.To(() => camera.FieldOfView, fov => camera.FieldOfView = fov, endFieldOfView, animationDuration));
        }

        Animate(Tween.To(() => euler, SetAnimatedAngles, startAnimationEndAngle, animationDuration)).OnComplete(() =>
        {
            if (zoom.IsAlive())
                zoom.Enabled = true;

            DragAllowed = true;
            callbackFinished?.Invoke();
        });

        Tween Animate(Tween tween) => tween.Delayed(animationDelay).Eased(Ease.InOutQuad).InFixedSteps().For(this);
    }

    /// <summary>The write of every angle animation.</summary>
    protected void SetAnimatedAngles(Vector2 angles)
    {
        euler = angles;
        CalculateRotationPerAxis();
    }

    protected override void OnWake()
    {
        instance.Value = this;
        pixelsPerMm = InputModuleUtility.PIXEL_TO_MM_DIVISOR;

        // A child keeps the camera's world pose with the identity as its local rotation.
        originalTransform = SceneObject.Child(ReferenceName);
        pivotDist = pivotTransform is null ? 0 : Vector3.Distance(Transform.Position, pivotTransform.Position);
        DragAllowed = true;
        cam = Find<Camera>();
        SetLocalCameraRotation();
    }

    protected override void OnEnable()
    {
        Listener.Register(sortOrder);
        instance.Value = this;
    }

    protected override void OnDisable() => Listener.Remove();

    protected override void OnDestroy() => originalTransform.DestroyIfNotNull();
}
