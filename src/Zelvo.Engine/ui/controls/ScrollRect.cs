namespace Zelvo.Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// Moves its content inside a viewport by drags and the wheel. Past an end an elastic list stretches and springs back,
/// a clamped one stops; released, it glides on and slows down. Positions and speeds are in the space of the content's
/// parent, in which the content's anchored position is measured.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPotentialDragHandler
{
    const float RestingSpeed = 1;

    /// <summary>Closer than this the content counts as at its place: well below a pixel, far above rounding noise.</summary>
    const float SettledDistance = 0.1f;

    Rect view;
    Rect content;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 lastPosition;
    Vector2? reported;
    bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; this object's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>About how many seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a gliding list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 48;

    /// <summary>Units per second. Setting it flings the list, or stops it.</summary>
    public Vector2 Velocity { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set
        {
            field?.OnValueChanged.RemoveListener(FollowHorizontalBar);
            field = value;
            field?.OnValueChanged.AddListener(FollowHorizontalBar);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get;
        set
        {
            field?.OnValueChanged.RemoveListener(FollowVerticalBar);
            field = value;
            field?.OnValueChanged.AddListener(FollowVerticalBar);
        }
    }

    /// <summary>Raised in the late update of a frame in which <see cref="NormalizedPosition"/> changed.</summary>
    public EngineEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 shows the left or bottom end of the content, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <inheritdoc cref="NormalizedPosition"/>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedAlong(0);
        set => SetNormalized(0, value);
    }

    /// <inheritdoc cref="NormalizedPosition"/>
    public float VerticalNormalizedPosition
    {
        get => NormalizedAlong(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>A finger that comes down catches a gliding list.</summary>
    public void OnPotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            StopMovement();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so that the content stays under the finger once the drag threshold is passed.
        if (!Accepts(eventData) || !ToContentSpace(eventData.PressPosition, eventData, out pointerStart))
            return;

        contentStart = Content!.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !Accepts(eventData) || !ToContentSpace(eventData.Position, eventData, out var pointer))
            return;

        UpdateBounds();
        var position = contentStart + pointer - pointerStart;
        var offset = Offset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
            position -= new Vector2(Stretch(offset.X, view.Width), Stretch(offset.Y, view.Height));

        MoveContent(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            dragging = false;
    }

    /// <summary>Turning the wheel forward, towards the user, shows what lies further down or further right.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;

        UpdateBounds();
        var wheel = eventData.ScrollDelta;
        var forward = MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y;
        var delta = (Horizontal, Vertical) switch
        {
            (true, false) => new Vector2(-forward, 0),
            (false, true) => new Vector2(0, forward),
            _ => new Vector2(-wheel.X, -wheel.Y),
        };

        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        MoveContent(position + Offset(position - Content.AnchoredPosition));
    }

    protected override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
            return;

        UpdateBounds();
        if (!dragging)
            Glide();
        else if (Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / Time.Delta, MathF.Min(Time.Delta * 10, 1));

        lastPosition = Content.AnchoredPosition;
        UpdateBounds();
        ShowOnBars();
        Report();
    }

    /// <summary>Springs back from an elastic end, or coasts and slows down.</summary>
    void Glide()
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
            return;

        var position = Content!.AnchoredPosition;
        var (x, speedX) = Horizontal ? GlideAlong(position.X, offset.X, Velocity.X) : (position.X, 0);
        var (y, speedY) = Vertical ? GlideAlong(position.Y, offset.Y, Velocity.Y) : (position.Y, 0);
        position = new(x, y);
        if (MovementType == MovementType.Clamped)
        {
            var held = Offset(position - Content.AnchoredPosition);
            position += held;
            speedX = held.X == 0 ? speedX : 0;
            speedY = held.Y == 0 ? speedY : 0;
        }

        Velocity = new(speedX, speedY);
        MoveContent(position);
    }

    (float Position, float Speed) GlideAlong(float position, float offset, float speed)
    {
        var delta = Time.Delta;
        if (MovementType == MovementType.Elastic && offset != 0)
        {
            var target = position + offset;
            position = Maths.SmoothDamp(position, target, ref speed, Elasticity, delta);
            return MathF.Abs(target - position) < SettledDistance ? (target, 0) : (position, speed);
        }

        if (!Inertia)
            return (position, 0);

        speed *= MathF.Pow(DecelerationRate, delta);
        return MathF.Abs(speed) < RestingSpeed ? (position, 0) : (position + speed * delta, speed);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to go back to fill the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
            return Vector2.Zero;

        var (min, max) = (content.Min + delta, content.Max + delta);
        return new(
            Horizontal ? Limit(min.X, max.X, view.Min.X, view.Max.X) : 0,
            Vertical ? Limit(min.Y, max.Y, view.Min.Y, view.Max.Y) : 0);

        static float Limit(float min, float max, float viewMin, float viewMax)
        {
            var offset = min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0;
            return MathF.Abs(offset) < SettledDistance ? 0 : offset;
        }
    }

    /// <summary>How far a pull of <paramref name="overshoot"/> past an end really moves: less and less, never a whole view.</summary>
    static float Stretch(float overshoot, float viewSize) =>
        overshoot == 0 || viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);

    void MoveContent(Vector2 position)
    {
        var moved = Content!;
        moved.AnchoredPosition = new(
            Horizontal ? position.X : moved.AnchoredPosition.X,
            Vertical ? position.Y : moved.AnchoredPosition.Y);
    }

    float NormalizedAlong(int axis)
    {
        UpdateBounds();
        var hidden = content.Size[axis] - view.Size[axis];
        return hidden > 0 ? (view.Min[axis] - content.Min[axis]) / hidden : view.Min[axis] > content.Min[axis] ? 1 : 0;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;

        UpdateBounds();
        var position = Content.AnchoredPosition;
        var wanted = view.Min[axis] - value * (content.Size[axis] - view.Size[axis]);
        position[axis] += wanted - content.Min[axis];
        if (MathF.Abs(position[axis] - Content.AnchoredPosition[axis]) <= SettledDistance)
            return;

        Content.AnchoredPosition = position;
        var velocity = Velocity;
        velocity[axis] = 0;
        Velocity = velocity;
    }

    /// <summary>Measures the view and the content in the content's parent space; a content smaller than the view counts as its size, placed by its pivot.</summary>
    void UpdateBounds()
    {
        if (Content?.Parent is not RectTransform space)
        {
            (view, content) = (default, default);
            return;
        }

        view = BoundsIn(space, Viewport ?? RectTransform);
        var measured = BoundsIn(space, Content);
        var excess = Vector2.Max(view.Size - measured.Size, Vector2.Zero);
        content = new(measured.Min - excess * Content.Pivot, measured.Size + excess);
    }

    static Rect BoundsIn(RectTransform space, RectTransform rect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var local = space.InverseTransformPoint(corner).XY;
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        return new(min, max - min);
    }

    bool Accepts(PointerEventData eventData) => eventData.Button == MouseButton.Left && IsActiveAndEnabled && Content is not null;

    bool ToContentSpace(Vector2 screenPoint, PointerEventData eventData, out Vector2 point)
    {
        point = default;
        return Content?.Parent is RectTransform space && PointerSpace.ToLocal(space, screenPoint, eventData.PressCamera, out point);
    }

    void ShowOnBars()
    {
        if (HorizontalScrollbar is { } horizontal)
            ShowOn(horizontal, 0);

        if (VerticalScrollbar is { } vertical)
            ShowOn(vertical, 1);
    }

    void ShowOn(Scrollbar bar, int axis)
    {
        bar.Size = content.Size[axis] > 0 ? view.Size[axis] / content.Size[axis] : 1;
        bar.SetValueWithoutNotify(NormalizedAlong(axis));
    }

    void Report()
    {
        var now = NormalizedPosition;
        if (reported is { } before && before != now)
            OnValueChanged.Invoke(now);

        reported = now;
    }

    void FollowHorizontalBar(float value) => HorizontalNormalizedPosition = value;

    void FollowVerticalBar(float value) => VerticalNormalizedPosition = value;
}
