using System.Diagnostics.CodeAnalysis;
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>
/// The app's input module: turns touches into the standard pointer events and into taps, double taps, long presses,
/// swipes and two-finger pan, pinch and rotate. Thresholds are millimetres of the physical screen. Every event goes to
/// the target of <see cref="GetCurrentOverGo{T}"/>: a global listener of the kind whose sort order is not below the
/// priority of the raycaster that hit, else the object hit.
/// </summary>
public partial class StandardTouchInputModule : PointerInputModule, IStandardInputModule
{
    const float MultiPressSeconds = 0.5f;
    const float TapSeconds = 0.3f;
    const float LongPressSeconds = 2.0f;

    public float dragThreshHoldInMM = 7;
    public float panThreshHoldInMM = 5;
    public float pinchThreshHoldInMM = 5;
    public float rotateThreshHoldInDegree = 5;
    public float swipeMinDistanceInMM = 10;
    public float swipeMinSpeedInMMPerSecond = 15;

    /// <summary>Touches processed per frame; 0 or less means all.</summary>
    public int maxNumberTouchesAllowed = -1;

    /// <summary>Screen pixels per millimetre, taken at activation.</summary>
    public float pixelToMmDivisor;

    /// <summary>This frame's wrapper of each finger, so that both passes share one record and one raycast.</summary>
    public readonly Dictionary<int, PointerData> pointerEventDataCache = new(10);

    /// <summary>Kept for the module's life: the click, tap and double-tap counters go on with the next touch of the finger.</summary>
    protected readonly Dictionary<int, TouchPointerEventData> m_PointerData = [];

    /// <summary>The frame's fingers for the gesture pass, filled anew each frame; the gestures read it until the next.</summary>
    readonly List<PointerData> framePointers = [];

    List<(int SortOrder, Component Listener)>? listeners;
    List<Component>? nullListeners;
    IPointerDownHandler? globalPointerDownHandler;
    PinchGestureHandler? pinchGestureHandler;
    RotateGestureHandler? rotateGestureHandler;
    PanGestureHandler? panGestureHandler;
    bool moduleDeactivated;

    static float Now => Time.RealNow;

    public override void Process()
    {
        if (!BeginFrame())
            return;

        var touches = Input.Touches;
        if (maxNumberTouchesAllowed >= 1 && touches.Count > maxNumberTouchesAllowed)
            touches = [.. touches.Take(maxNumberTouchesAllowed)];

        for (var i = 0; i < touches.Count; i++)
            HandleSingleTouch(touches[i]);

        OnAnyTouch(touches);
    }

    public override void ActivateModule()
    {
        moduleDeactivated = false;
        pixelToMmDivisor = InputModuleUtility.PIXEL_TO_MM_DIVISOR;
        base.ActivateModule();
        pinchGestureHandler ??= new(this);
        rotateGestureHandler ??= new(this);
        panGestureHandler ??= new(this, panThreshHoldInMM);
    }

    public override void DeactivateModule()
    {
        moduleDeactivated = true;
        base.DeactivateModule();
        EventSystem.Select(null);
        pinchGestureHandler?.ResetCachedData();
        rotateGestureHandler?.ResetCachedData();
        panGestureHandler?.ResetCachedData();
        ResetSwipe();
    }

    public virtual void SetMaxNumberTouchesAllowed(int numberTouchesAllowed) => maxNumberTouchesAllowed = numberTouchesAllowed;

    public virtual void RegisterGlobalPointerDown(IPointerDownHandler handler) => globalPointerDownHandler = handler;

    public virtual void RemoveGlobalPointerDown() => globalPointerDownHandler = null;

    public virtual void Register(Component listener, int sortOrder)
    {
        listeners ??= [];
        if (listeners.Exists(entry => entry.Listener == listener))
            return;

        listeners.Add((sortOrder, listener));
        SortListeners();
    }

    public virtual void Remove(Component listener)
    {
        if (listeners is null)
            return;

        var index = listeners.FindIndex(entry => entry.Listener == listener);
        if (index < 0)
            return;

        listeners.RemoveAt(index);
        SortListeners();
    }

    /// <summary>The gesture pass over the frame's device touches.</summary>
    public virtual void OnAnyTouch(IReadOnlyList<Touch> touches)
    {
        framePointers.Clear();
        for (var i = 0; i < touches.Count; i++)
            framePointers.Add(PointerData.Of(touches[i], this));

        RunGestures(framePointers);
    }

    /// <summary>The gesture pass over the frame's simulated touches.</summary>
    public virtual void OnAnyTouch(IReadOnlyList<SimulatedTouch> touches)
    {
        framePointers.Clear();
        for (var i = 0; i < touches.Count; i++)
            framePointers.Add(PointerData.Of(touches[i], this));

        RunGestures(framePointers);
    }

    /// <summary>A finger that the host made up for a mouse gesture takes part in gestures only: it never presses or clicks.</summary>
    public virtual void HandleSingleTouch(Touch touch)
    {
        if (touch.IsMadeUp)
            return;

        var pointerData = PointerData.Of(touch, this);
        if (touch.Phase == TouchPhase.Canceled)
            CancelPress(pointerData.pointer);

        HandleSingleTouch(pointerData);
    }

    public virtual void HandleSingleTouch(SimulatedTouch touch) => HandleSingleTouch(PointerData.Of(touch, this));

    /// <summary>Whether the travel from the press has reached the threshold; always true without the threshold.</summary>
    public bool ShouldStartDrag(Vector2 pressPos, Vector2 currentPos, float thresholdInMM, bool useDragThreshold) =>
        !useDragThreshold || ((pressPos - currentPos) / pixelToMmDivisor).LengthSquared() >= thresholdInMM * thresholdInMM;

    public bool ShouldStartPinch(Vector2 startScreenDelta, Vector2 currentScreenDelta) =>
        ((startScreenDelta - currentScreenDelta) / pixelToMmDivisor).LengthSquared() >= pinchThreshHoldInMM * pinchThreshHoldInMM;

    public bool ShouldStartRotate(float angle) => MathF.Abs(angle) >= rotateThreshHoldInDegree;

    /// <returns>Whether the record was made now.</returns>
    public bool GetPointerData(int id, [NotNullWhen(true)] out TouchPointerEventData? data, bool create)
    {
        if (m_PointerData.TryGetValue(id, out data) || !create)
            return false;

        data = m_PointerData[id] = new TouchPointerEventData { PointerId = id };
        return true;
    }

    public TouchPointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        released = touch.IsLifted;
        return Track(touch.FingerId, touch.Position, touch.Phase == TouchPhase.Began, out pressed);
    }

    public TouchPointerEventData GetTouchPointerEventData(SimulatedTouch touch, out bool pressed, out bool released)
    {
        released = touch.pointerData.released;
        return Track(touch.fingerId, touch.position, touch.pointerData.pressed, out pressed);
    }

    /// <summary>The target of an event of kind <typeparamref name="T"/> for the finger; the caller walks up to its handler.</summary>
    public SceneObject? GetCurrentOverGo<T>(PointerData pointerData) where T : IEventHandler
    {
        var hit = pointerData.pointer.CurrentRaycast.Target.OrNull();
        if (listeners is not { Count: > 0 })
            return hit;

        var priority = pointerData.pointer.CurrentRaycast.SortOrderPriority;
        for (var i = listeners.Count - 1; i >= 0 && listeners[i].SortOrder >= priority; i--)
        {
            var listener = listeners[i].Listener;
            if (listener is not T)
                continue;

            if (listener.IsAlive())
                return listener.SceneObject;

            (nullListeners ??= []).Add(listener);
        }

        if (hit is not null)
            return hit;

        PurgeNullListeners();
        return null;
    }

    /// <summary>Sends the event to the target and up its parents until a handler takes it.</summary>
    /// <returns>The object that handled it.</returns>
    public SceneObject? ExecuteHierarchy<T, TData>(PointerData pointerData, TData eventData, EventFunction<T, TData> eventFunction)
        where T : IEventHandler where TData : EventData =>
        Events.ExecuteHierarchy(GetCurrentOverGo<T>(pointerData), eventData, eventFunction);

    /// <summary>Sends the event to the target only.</summary>
    public bool Execute<T, TData>(PointerData pointerData, TData eventData, EventFunction<T, TData> eventFunction)
        where T : IEventHandler where TData : EventData =>
        Events.Execute(GetCurrentOverGo<T>(pointerData), eventData, eventFunction);

    /// <summary>The navigation events and the cache; false while deactivated.</summary>
    protected bool BeginFrame()
    {
        if (moduleDeactivated)
            return false;

        SendNavigationEvents();
        ProcessMouseHover();
        pointerEventDataCache.Clear();
        return true;
    }

    protected void RunGestures(List<PointerData> pointers)
    {
        rotateGestureHandler?.ProcessGesture(pointers);
        panGestureHandler?.ProcessGesture(pointers);
        pinchGestureHandler?.ProcessGesture(pointers);
        ProcessSwipe(pointers);
    }

    protected virtual void HandleSingleTouch(PointerData pointerData)
    {
        if (pointerData.pressed)
            ProcessPointerDown(pointerData);

        if (pointerData.released)
        {
            ProcessPointerUp(pointerData);
            RemovePointerData(pointerData);
            return;
        }

        ProcessPointerMove(pointerData);
        ProcessPointerDrag(pointerData);
    }

    /// <summary>Forgets only the base module's record; this module keeps its own.</summary>
    protected virtual void RemovePointerData(PointerData pointerData) => RemovePointerData(pointerData.pointer);

    /// <summary>The nearest handler of kind <typeparamref name="T"/> at or above the target.</summary>
    protected SceneObject? HandlerOf<T>(PointerData pointerData) where T : IEventHandler =>
        Events.FindHandler<T>(GetCurrentOverGo<T>(pointerData));

    TouchPointerEventData Track(int fingerId, Vector2 position, bool began, out bool pressed)
    {
        var created = GetPointerData(fingerId, out var record, create: true);
        record ??= m_PointerData[fingerId];
        record.Used = false;
        pressed = created || began;
        if (created)
            record.Position = position;

        record.Delta = pressed ? Vector2.Zero : position - record.Position;
        (record.Position, record.Button) = (position, MouseButton.Left);
        record.CurrentRaycast = EventSystem.Raycast(position);
        return record;
    }

    /// <summary>What a drag beyond the threshold, or a cancelled touch, takes from the press.</summary>
    static void CancelPress(TouchPointerEventData pointer)
    {
        (pointer.eligibleForLongPress, pointer.eligibleForTap, pointer.eligibleForLongPressUp, pointer.EligibleForClick) =
            (false, false, false, false);
        (pointer.tapDown, pointer.doubleTapDown) = (null, null);
        (pointer.longPressUpHandler, pointer.longPressDown) = (null, null);
        (pointer.Pressed, pointer.RawPressed) = (null, null);
    }

    void SortListeners() => listeners = [.. listeners!.OrderBy(entry => entry.SortOrder)];

    void PurgeNullListeners()
    {
        if (nullListeners is null)
            return;

        foreach (var listener in nullListeners)
            Remove(listener);

        nullListeners.Clear();
    }
}
