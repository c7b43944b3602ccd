/*
 * Pairs each gesture handler interface with a function that checks the event record's type and
 * then calls the matching handler method. The module passes these functions to Events.Execute
 * together with the target and the record. They all accept plain EventData, so a mismatched record
 * compiles and only fails in Validate, before the handler is entered.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>The functions by which the module and the recognisers send the gesture events.</summary>
public static class TouchInputModuleEvents
{
    public static EventFunction<ITapHandler, EventData> tapHandler => (h, e) => h.OnTap(Validate<TapEventData>(e));
    /// <summary>
    /// Shares TapEventData with the single tap, so validation cannot tell the two apart; the module
    /// sends this one with a tapCount of 2.
    /// </summary>
    public static EventFunction<IDoubleTapHandler, EventData> doubleTapHandler => (h, e) => h.OnDoubleTap(Validate<TapEventData>(e));
    public static EventFunction<ILongPressHandler, EventData> longPressHandler => (h, e) => h.OnLongPress(Validate<LongPressEventData>(e));

    /// <summary>
    /// Takes the same record type as longPressHandler, but the module fills pressDuration with the
    /// whole time held instead of the threshold.
    /// </summary>
    public static EventFunction<ILongPressUpHandler, EventData> longPressUpHandler =>
        (h, e) => h.OnLongPressUp(Validate<LongPressEventData>(e));

    public static EventFunction<ISwipeHandler, EventData> swipeHandler => (h, e) => h.OnSwipe(Validate<SwipeEventData>(e));
    /// <summary>
    /// Begin, running and end events of a pinch all need PinchEventData; a RotateEventData here
    /// would throw.
    /// </summary>
    public static EventFunction<IPinchHandler, EventData> pinchHandler => (h, e) => h.OnPinch(Validate<PinchEventData>(e));
    public static EventFunction<IBeginPinchHandler, EventData> beginPinchHandler => (h, e) => h.OnBeginPinch(Validate<PinchEventData>(e));
    public static EventFunction<IEndPinchHandler, EventData> endPinchHandler => (h, e) => h.OnEndPinch(Validate<PinchEventData>(e));
    public static EventFunction<IRotateHandler, EventData> rotateHandler => (h, e) => h.OnRotate(Validate<RotateEventData>(e));

    public static EventFunction<IBeginRotateHandler, EventData> beginRotateHandler =>
        (h, e) => h.OnBeginRotate(Validate<RotateEventData>(e));

    public static EventFunction<IEndRotateHandler, EventData> endRotateHandler => (h, e) => h.OnEndRotate(Validate<RotateEventData>(e));
    public static EventFunction<IPanHandler, EventData> panHandler => (h, e) => h.OnPan(Validate<PanEventData>(e));
    public static EventFunction<IBeginPanHandler, EventData> beginPanHandler => (h, e) => h.OnBeginPan(Validate<PanEventData>(e));
    public static EventFunction<IEndPanHandler, EventData> endPanHandler => (h, e) => h.OnEndPan(Validate<PanEventData>(e));

    /// <exception cref="ArgumentException">The record is of another kind.</exception>
    static T Validate<T>(EventData eventData) where T : EventData =>
        eventData as T ?? throw new ArgumentException($"Expected a {typeof(T).Name}, got a {eventData?.GetType().Name ?? "null"}.", nameof(eventData));
}
