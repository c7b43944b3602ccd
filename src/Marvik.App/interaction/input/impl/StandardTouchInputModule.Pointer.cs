/*
 * Turns one finger's frames into pointer, tap and long-press events. HandleSingleTouch calls
 * ProcessPointerDown on a press, then either ProcessPointerUp on a release or the move and drag
 * steps, so a release frame never runs the drag step. The press stores its targets, times and
 * eligibility flags in the finger's TouchPointerEventData. A drag can withdraw them through
 * CancelPress, and the release compares them with the handlers found under the finger at that
 * moment.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

// The single-touch pass: standard pointer events, taps, double taps and long presses.
public partial class StandardTouchInputModule
{
    protected virtual void ProcessPointerDown(PointerData pointerData)
    {
        var pointer = pointerData.pointer;
        (pointer.eligibleForTap, pointer.EligibleForClick, pointer.eligibleForLongPress, pointer.eligibleForLongPressUp) =
            (true, true, true, true);
        (pointer.Delta, pointer.PressPosition, pointer.UseDragThreshold, pointer.Dragging) = (Vector2.Zero, pointer.Position, true, false);
        pointer.PressRaycast = pointer.CurrentRaycast;

        DeselectIfChanged(GetCurrentOverGo<ISelectHandler>(pointerData));
        var entered = GetCurrentOverGo<IPointerEnterHandler>(pointerData);
        if (entered != pointer.Entered)
            HandleExitAndEnter(pointer, entered);

        pointer.pointerDown = ExecuteHierarchy(pointerData, pointer, Events.PointerDown);
        if (globalPointerDownHandler is { } global)
            Log.Guard(() => global.OnPointerDown(pointer));

        // Each count is worked out before its time is overwritten, because Counted needs the time
        // of the previous press. Presses at 1.0, 1.4 and 2.0 s on one target count 1, 2 and 1
        // again. Click, tap and double tap count separately, since their handlers may be different
        // objects.
        var now = Now;
        var clickTarget = HandlerOf<IPointerClickHandler>(pointerData);
        pointer.ClickCount = clickTarget == pointer.LastPressed ? Counted(pointer.ClickCount, pointer.ClickTime, now) : 1;

        var tapTarget = HandlerOf<ITapHandler>(pointerData);
        pointer.tapCount = tapTarget == pointer.lastTap ? Counted(pointer.tapCount, pointer.tapTime, now) : 1;
        (pointer.tapDown, pointer.tapTime) = (tapTarget, now);

        var doubleTapTarget = HandlerOf<IDoubleTapHandler>(pointerData);
        pointer.doubleTapCount = doubleTapTarget == pointer.lastDoubleTap ? Counted(pointer.doubleTapCount, pointer.doubleTapTime, now) : 1;
        (pointer.doubleTapDown, pointer.doubleTapTime) = (doubleTapTarget, now);

        (pointer.Pressed, pointer.ClickTime, pointer.RawPressed) = (clickTarget, now, pointer.PressRaycast.Target);
        // The drag target is fixed at the press, so a later drag stays with this object even when
        // the finger leaves it.
        pointer.Dragged = HandlerOf<IDragHandler>(pointerData);
        Events.Execute(pointer.Dragged, pointer, Events.PotentialDrag);

        pointer.longPressDown = HandlerOf<ILongPressHandler>(pointerData);
        pointer.longPressUpHandler = HandlerOf<ILongPressUpHandler>(pointerData);
        pointer.longPressDownTime = pointer.longPressUpTime = now;
    }

    protected virtual void ProcessPointerUp(PointerData pointerData)
    {
        var pointer = pointerData.pointer;
        // Goes to the object that took the press, wherever the finger is now. A click needs the
        // pressed click handler to be under the finger still, and a drop is tried only when no
        // click is sent.
        Events.Execute(pointer.pointerDown, pointer, Events.PointerUp);
        if (pointer.Pressed == HandlerOf<IPointerClickHandler>(pointerData) && pointer.EligibleForClick)
            Events.Execute(pointer.Pressed, pointer, Events.PointerClick);
        else if (pointer.Dragged is not null && pointer.Dragging)
            ExecuteHierarchy(pointerData, pointer, Events.Drop);

        // Both release steps read the flags and targets that are cleared below, so they must come
        // first.
        var now = Now;
        if (pointer.eligibleForTap)
            ReleaseTaps(pointerData, now);

        ReleaseLongPress(pointerData, now);

        (pointer.eligibleForLongPress, pointer.eligibleForTap, pointer.EligibleForClick, pointer.eligibleForLongPressUp) =
            (false, false, false, false);
        (pointer.Pressed, pointer.tapDown, pointer.doubleTapDown, pointer.RawPressed, pointer.longPressDown) = (null, null, null, null, null);

        // CancelPress leaves Dragged alone, so a drag that cancelled the press still gets its end
        // here, after the drop.
        if (pointer.Dragged is not null && pointer.Dragging)
            Events.Execute(pointer.Dragged, pointer, Events.EndDrag);

        (pointer.Dragged, pointer.Dragging) = (null, false);
        HandleExitAndEnter(pointer, null);
    }

    protected virtual void ProcessPointerMove(PointerData pointerData) =>
        HandleExitAndEnter(pointerData.pointer, GetCurrentOverGo<IPointerEnterHandler>(pointerData));

    protected virtual void ProcessPointerDrag(PointerData pointerData)
    {
        var pointer = pointerData.pointer;
        // Travel is measured from the press position, but only in a frame in which the finger
        // moved. At 10 pixels per millimetre and the default of 7, 70 pixels reach the threshold.
        var moving = pointer.Delta != Vector2.Zero;
        var beyond = moving && ShouldStartDrag(pointer.PressPosition, pointer.Position, dragThreshHoldInMM, pointer.UseDragThreshold);
        if (beyond && pointer.Dragged is not null && !pointer.Dragging)
        {
            Events.Execute(pointer.Dragged, pointer, Events.BeginDrag);
            pointer.Dragging = true;
        }

        // Depends on Dragging and not on the threshold, so a drag goes on when the finger returns
        // near its start. The first Drag follows BeginDrag in the same frame.
        if (pointer.Dragging && moving && pointer.Dragged is not null)
            Events.Execute(pointer.Dragged, pointer, Events.Drag);

        // Crossing the threshold withdraws tap, click and long press even when there is nothing to
        // drag. Otherwise a finger pressed at 5.0 s gets its long press in the first frame at or
        // after 7.0 s.
        if (beyond)
            CancelPress(pointer);
        else if (pointer.eligibleForLongPress && Now - pointer.longPressDownTime >= LongPressSeconds)
            HoldLongPress(pointerData);
    }

    void ReleaseTaps(PointerData pointerData, float now)
    {
        var pointer = pointerData.pointer;
        if (pointer.tapDown == HandlerOf<ITapHandler>(pointerData))
        {
            // The time runs from press to release: 0.2 s is a tap, while 0.4 s resets the count to
            // 0, so that the next press counts as 1.
            if (now - pointer.tapTime < TapSeconds)
                Events.Execute(pointer.tapDown, TapData(pointer, pointer.tapCount), TouchInputModuleEvents.tapHandler);
            else
                (pointer.tapCount, pointer.tapDown) = (0, null);
        }

        if (pointer.doubleTapDown != HandlerOf<IDoubleTapHandler>(pointerData))
            return;

        // Only a count of exactly 2 fires, so a third quick tap sends no second double tap.
        if (now - pointer.doubleTapTime >= TapSeconds)
            (pointer.doubleTapCount, pointer.doubleTapDown) = (0, null);
        else if (pointer.doubleTapCount == 2)
            Events.Execute(pointer.doubleTapDown, TapData(pointer, 2), TouchInputModuleEvents.doubleTapHandler);
    }

    void ReleaseLongPress(PointerData pointerData, float now)
    {
        var pointer = pointerData.pointer;
        var held = now - pointer.longPressDownTime;
        if (!(pointer.eligibleForLongPress || pointer.eligibleForLongPressUp) || held < LongPressSeconds)
            return;

        // Still eligible only if HoldLongPress has not run for this press, as when the threshold
        // passes between the last held frame and the release.
        if (pointer.eligibleForLongPress && HandlerOf<ILongPressHandler>(pointerData) == pointer.longPressDown)
            Events.Execute(pointer.longPressDown, LongPressData(pointer, LongPressSeconds), TouchInputModuleEvents.longPressHandler);

        if (pointer.eligibleForLongPressUp && HandlerOf<ILongPressUpHandler>(pointerData) == pointer.longPressUpHandler)
            Events.Execute(pointer.longPressUpHandler, LongPressData(pointer, held), TouchInputModuleEvents.longPressUpHandler);
    }

    /// <summary>One long press while held; the duration reported is the threshold, not the time held.</summary>
    void HoldLongPress(PointerData pointerData)
    {
        var pointer = pointerData.pointer;
        if (HandlerOf<ILongPressHandler>(pointerData) == pointer.longPressDown)
            Events.Execute(pointer.longPressDown, LongPressData(pointer, LongPressSeconds), TouchInputModuleEvents.longPressHandler);
        else
            pointer.longPressDown = null;

        // Cleared whether or not the event was sent, so a press tries it once.
        // eligibleForLongPressUp stays set for the release.
        pointer.eligibleForLongPress = false;
    }

    TapEventData TapData(TouchPointerEventData pointer, int count) => new(EventSystem) { rawTouchPosition = pointer.Position, tapCount = count };

    LongPressEventData LongPressData(TouchPointerEventData pointer, float duration) =>
        new(EventSystem) { rawTouchPosition = pointer.Position, pressDuration = duration };

    /// <summary>The next count of presses in a row on the same target.</summary>
    static int Counted(int count, float lastTime, float now) => now - lastTime < MultiPressSeconds ? count + 1 : 1;
}
