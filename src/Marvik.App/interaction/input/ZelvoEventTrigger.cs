/*
 * Turns pointer events and gestures into configurable callbacks. Each handler method does no work
 * of its own: it names its event kind and passes the event on, standard events through Execute to
 * the triggers list and gestures through ZelvoExecute to zelvoTriggers. Both end in Run, which
 * walks a snapshot of the list and invokes the callback of each entry whose eventID matches. A new
 * kind of event therefore needs its interface, an enum value and a one-line handler, while Run
 * stays as it is.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule;

/// <summary>
/// Forwards every standard pointer event and every gesture that reaches its object to the callbacks configured for that
/// kind, so that scenes can react to touches without a handler class. Every matching entry runs, in list order.
/// </summary>
public sealed class ZelvoEventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler, IUpdateSelectedHandler, ISubmitHandler, ICancelHandler,
    ITapHandler, IDoubleTapHandler, ILongPressHandler, ILongPressUpHandler,
    IBeginPinchHandler, IPinchHandler, IEndPinchHandler, IRotateHandler, IEndRotateHandler, IBeginRotateHandler,
    IPanHandler, IBeginPanHandler, IEndPanHandler, ISwipeHandler
{
    /// <summary>
    /// May be null or empty, in which case standard events are dropped without effect; the same
    /// holds for zelvoTriggers and gestures.
    /// </summary>
    public List<Entry>? triggers = [];
    public List<ZelvoEntry>? zelvoTriggers = [];

    /// <summary>
    /// The gesture handlers pick from ZelvoEventTriggerType and so search zelvoTriggers only. A
    /// click entry in triggers does not answer OnTap, nor does a tap entry answer OnPointerClick.
    /// </summary>
    public void OnTap(TapEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.Tap, eventData);
    public void OnDoubleTap(TapEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.DoubleTap, eventData);
    public void OnLongPress(LongPressEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.LongPress, eventData);
    public void OnLongPressUp(LongPressEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.LongPressUp, eventData);
    public void OnBeginPinch(PinchEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.BeginPinch, eventData);
    public void OnPinch(PinchEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.Pinch, eventData);
    public void OnEndPinch(PinchEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.EndPinch, eventData);
    public void OnRotate(RotateEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.Rotate, eventData);
    public void OnEndRotate(RotateEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.EndRotate, eventData);
    public void OnBeginRotate(RotateEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.BeginRotate, eventData);
    public void OnPan(PanEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.Pan, eventData);
    public void OnBeginPan(PanEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.BeginPan, eventData);
    public void OnEndPan(PanEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.EndPan, eventData);
    public void OnSwipe(SwipeEventData eventData) => ZelvoExecute(ZelvoEventTriggerType.Swipe, eventData);

    /// <summary>
    /// The standard handlers search triggers only. The record is passed on as the base type
    /// EventData, so a callback that wants pointer details, such as the position, has to cast it to
    /// PointerEventData.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => Execute(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Execute(EventTriggerType.PointerExit, eventData);
    public void OnDrag(PointerEventData eventData) => Execute(EventTriggerType.Drag, eventData);
    public void OnDrop(PointerEventData eventData) => Execute(EventTriggerType.Drop, eventData);
    public void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);
    public void OnSelect(EventData eventData) => Execute(EventTriggerType.Select, eventData);
    public void OnDeselect(EventData eventData) => Execute(EventTriggerType.Deselect, eventData);
    public void OnScroll(PointerEventData eventData) => Execute(EventTriggerType.Scroll, eventData);
    public void OnMove(AxisEventData eventData) => Execute(EventTriggerType.Move, eventData);
    public void OnUpdateSelected(EventData eventData) => Execute(EventTriggerType.UpdateSelected, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Execute(EventTriggerType.InitializePotentialDrag, eventData);
    /// <summary>
    /// The interface names this method differently from the public one, so this explicit
    /// implementation bridges the two. Without it IPotentialDragHandler would not be satisfied and
    /// the event would not reach InitializePotentialDrag entries.
    /// </summary>
    void IPotentialDragHandler.OnPotentialDrag(PointerEventData eventData) => OnInitializePotentialDrag(eventData);
    public void OnBeginDrag(PointerEventData eventData) => Execute(EventTriggerType.BeginDrag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Execute(EventTriggerType.EndDrag, eventData);
    public void OnSubmit(EventData eventData) => Execute(EventTriggerType.Submit, eventData);
    public void OnCancel(EventData eventData) => Execute(EventTriggerType.Cancel, eventData);

    /// <summary>
    /// Entry and ZelvoEntry share no base type and use different enums, so Run is given the test
    /// and the callback lookup as functions. With entries Drag, PointerClick, Drag, a call of
    /// OnDrag runs the first and the third.
    /// </summary>
    void Execute(EventTriggerType id, EventData eventData) => Run(triggers, entry => entry.eventID == id, entry => entry.callback, eventData);

    void ZelvoExecute(ZelvoEventTriggerType id, EventData eventData) =>
        Run(zelvoTriggers, entry => entry.eventID == id, entry => entry.callback, eventData);

    /// <summary>Over the entries that the list held when the call began.</summary>
    static void Run<T>(List<T>? entries, Func<T, bool> matches, Func<T, TriggerEvent?> callback, EventData eventData)
    {
        // The pattern fails for null as well as for an empty list, and leaving here also spares
        // the array copy below, which counts for events as frequent as drags.
        if (entries is not { Count: > 0 })
            return;

        // The copy lets a callback add or remove entries while the loop runs; changing the list
        // itself during its own foreach would throw. An entry added by a callback first runs at
        // the next event, and one removed still runs in this pass if it matches.
        foreach (var entry in entries.ToArray())
        {
            // The id is read when the entry's turn comes, so a callback that changes a later
            // entry's eventID affects this same pass. An entry whose callback is null is skipped
            // and the rest still run.
            if (matches(entry))
                callback(entry)?.Invoke(eventData);
        }
    }

    /// <summary>Callbacks that take the event's record.</summary>
    public sealed class TriggerEvent : EngineEvent<EventData>;

    /// <summary>
    /// Pairs one standard event kind with its callbacks. Several entries may name the same kind,
    /// since Run does not stop at the first match.
    /// </summary>
    public sealed class Entry
    {
        /// <summary>
        /// A new entry answers clicks until another kind is set.
        /// </summary>
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public TriggerEvent? callback = new();
    }

    /// <summary>
    /// The gesture counterpart of Entry, kept as a type of its own because its eventID comes from
    /// the other enum.
    /// </summary>
    public sealed class ZelvoEntry
    {
        public ZelvoEventTriggerType eventID = ZelvoEventTriggerType.Tap;
        /// <summary>
        /// Starts as an empty event, so listeners can be added without creating one first.
        /// </summary>
        public TriggerEvent? callback = new();
    }
}
