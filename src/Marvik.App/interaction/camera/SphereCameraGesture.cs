namespace Zelvo.OrbitKameraModule;

/// <summary>
/// What the sphere camera's two-finger components share: they listen globally while enabled, and a gesture switches the
/// camera's one-finger drag off while it runs. A gesture acts only while <see cref="IsOn"/>.
/// </summary>
public abstract class SphereCameraGesture : Component
{
    public AbstractSphereCamera? _abstractSphereCamera;
    public bool registerAsGlobalGesture = true;
    public int sortOrder = -1;

    LateGlobalListener? listener;

    /// <summary>canZoom or canPan: true while enabled, and switched by others on top.</summary>
    protected abstract bool IsOn { get; set; }

    /// <summary>Whether a gesture switches the camera's drag off while it runs.</summary>
    protected abstract bool DisablesDrag { get; }

    LateGlobalListener Listener => listener ??= new(this);

    /// <summary>Finds what the component drives; runs when it is enabled.</summary>
    protected virtual void FindCamera() => _abstractSphereCamera = _abstractSphereCamera.OrNull() ?? Find<AbstractSphereCamera>();

    protected void BeginGesture()
    {
        if (DisablesDrag && IsOn && _abstractSphereCamera.IsAlive())
            _abstractSphereCamera.DragAllowed = false;
    }

    /// <summary>Allows dragging whatever a camera state had set.</summary>
    protected void EndGesture()
    {
        if (IsOn && _abstractSphereCamera.IsAlive())
            _abstractSphereCamera.DragAllowed = true;
    }

    protected override void OnEnable()
    {
        FindCamera();
        if (registerAsGlobalGesture)
            Listener.Register(sortOrder);

        IsOn = true;
    }

    protected override void OnDisable()
    {
        if (registerAsGlobalGesture)
            Listener.Remove();

        IsOn = false;
    }
}
