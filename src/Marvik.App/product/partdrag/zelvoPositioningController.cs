namespace Zelvo.Positioning;

/// <summary>
/// Lets parts of a stove be adjusted by dragging while the transform mode is on: a drag that starts on a rotation handle
/// turns that handle's part about its own vertical axis, one that starts on the translation handle slides the movable part
/// in its own horizontal plane after the pointer's hits on that handle. It reads the pointer itself (the left mouse button,
/// or the first touch) and casts rays from the main camera against its own colliders only.
/// </summary>
public sealed class zelvoPositioningController : Component
{
    /// <summary>Rotation handle i turns part i; pairs go up to the shorter array's length.</summary>
    public Collider[] RotationCollider = [];

    public Transform[] RotationsTransform = [];
    public Collider? TranslationCollider;
    public Transform? TranslationTransform;

    /// <summary>Degrees per pixel of horizontal drag.</summary>
    public float RotationSpeed = 0.5f;

    public float RayDistance = 1000;
    public bool dragging;
    public bool rotate;
    public bool translate;
    public bool transformMode;

    public Vector3 posDelta;

    /// <summary>The screen position for a turn, the handle hit point for a slide.</summary>
    public Vector3 prevPos;

    public Animator? TransformIndicator;

    /// <summary>The indicator for the pipe.</summary>
    public Animator? TransformIndicatorRohr;

    public Transform? CurrentTransform;

    /// <summary>A one-shot request to toggle the transform mode.</summary>
    public bool transformToggle;

    public string TransformParam = "transform";
    public string TranslateParam = "translate";
    public string RotateParam = "rotate";
    public int transformParamId;
    public int translateParamId;
    public int rotateParamId;

    protected override void OnStart()
    {
        if (!TransformIndicator.IsAlive())
            return;

        transformParamId = Animator.StringToHash(TransformParam);
        translateParamId = Animator.StringToHash(TranslateParam);
        rotateParamId = Animator.StringToHash(RotateParam);
    }

    /// <summary>Leaving the mode ends a drag in progress.</summary>
    public void ToggleTransformode(bool on)
    {
        transformMode = on;
        if (!on)
            EndDrag();

        SetAnimationParam(transformParamId, on);
    }

    public void SetAnimationParam(int id, bool value)
    {
        TransformIndicator.OrNull()?.SetBool(id, value);
        TransformIndicatorRohr.OrNull()?.SetBool(id, value);
    }

    protected override void OnUpdate()
    {
        if (transformToggle)
        {
            transformToggle = false;
            ToggleTransformode(!transformMode);
        }

        if (!transformMode)
        {
            (dragging, rotate, translate) = (false, false, false);
            return;
        }

        if (Input.WasPressed(MouseButton.Left))
            getDrag(Input.MousePosition);
        else if (Input.Touches is [{ Phase: TouchPhase.Began } touch, ..])
            getDrag(touch.Position);

        if (!dragging)
            return;

        if (DragHasEnded)
        {
            EndDrag();
            return;
        }

        if (Input.IsHeld(MouseButton.Left))
            updateDrag(Input.MousePosition);
        else if (Input.Touches[0] is { Phase: TouchPhase.Moved } moved)
            updateDrag(moved.Position);
    }

    /// <summary>
    /// The mouse button went up, or the finger was lifted: without the finger's end the drag would go on and follow the
    /// mouse's position instead.
    /// </summary>
    static bool DragHasEnded =>
        Input.WasReleased(MouseButton.Left) || !Input.IsHeld(MouseButton.Left) && Input.Touches is [] or [{ IsLifted: true }, ..];

    public void getDrag(Vector2 position)
    {
        if (RayFrom(position) is not { } ray)
            return;

        for (var i = 0; i < Math.Min(RotationCollider.Length, RotationsTransform.Length); i++)
        {
            var part = RotationsTransform[i];
            if (part.IsAlive() && part.SceneObject.ActiveInHierarchy && Hits(RotationCollider[i], ray) is not null)
            {
                Begin(rotating: true, new Vector3(position.X, position.Y, 0), part);
                return;
            }
        }

        if (TranslationTransform.IsAlive() && Hits(TranslationCollider, ray) is { } hit)
            Begin(rotating: false, hit.Point, TranslationTransform);
    }

    public void updateDrag(Vector2 position)
    {
        if (!CurrentTransform.IsAlive())
            return;

        if (rotate)
            Rotate(position);
        else if (translate)
            Translate(position);
    }

    /// <summary>Dragging to the right turns by a negative angle.</summary>
    public void Rotate(Vector2 position)
    {
        posDelta = prevPos - new Vector3(position.X, position.Y, 0);
        prevPos = new(position.X, position.Y, 0);
        CurrentTransform.OrNull()?.LocalRotation *= Quaternion.Euler(0, posDelta.X * RotationSpeed, 0);
    }

    /// <summary>A ray that misses the handle moves nothing and keeps the previous hit.</summary>
    public void Translate(Vector2 position)
    {
        if (RayFrom(position) is not { } ray || Hits(TranslationCollider, ray) is not { } hit || CurrentTransform.OrNull() is not { } part)
            return;

        posDelta = hit.Point - prevPos;
        prevPos = hit.Point;
        part.Position += part.Rotation * new Vector3(posDelta.X, 0, posDelta.Z);
    }

    void Begin(bool rotating, Vector3 start, Transform part)
    {
        (rotate, translate, dragging) = (rotating, !rotating, true);
        prevPos = start;
        SetAnimationParam(translateParamId, !rotating);
        SetAnimationParam(rotateParamId, rotating);
        CurrentTransform = part;
    }

    void EndDrag()
    {
        (translate, dragging, rotate) = (false, false, false);
        SetAnimationParam(translateParamId, false);
        SetAnimationParam(rotateParamId, false);
    }

    RaycastHit? Hits(Collider? collider, Ray ray) =>
        collider.IsAlive() && collider.IsActiveAndEnabled ? collider.Raycast(ray, RayDistance) : null;

    static Ray? RayFrom(Vector2 position) => Camera.Main?.ScreenPointToRay(position);
}
