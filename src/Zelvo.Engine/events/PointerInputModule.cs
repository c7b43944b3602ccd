/*
 * Keeps one PointerEventData per finger in a dictionary, from the first frame that shows the touch
 * until its release. Process sends navigation and mouse hover first, then hands the touches that
 * are not made up to ProcessTouch. That refreshes the position and raycast and calls Press for a
 * new finger or Drag for one that moved, then Release once it lifts. Press chooses the Pressed and
 * Dragged objects on which the later steps rely.
 */
namespace Zelvo.Engine.UI;

/// <summary>The plain module: each touch presses, drags and clicks the object under it. A derived module may replace it all.</summary>
public class PointerInputModule : InputModule
{
    readonly Dictionary<int, PointerEventData> pointers = [];

    public override void Process()
    {
        SendNavigationEvents();
        ProcessMouseHover();
        foreach (var touch in Input.Touches)
        {
            if (!touch.IsMadeUp)
                ProcessTouch(touch);
        }
    }

    void ProcessTouch(Touch touch)
    {
        var isNew = !pointers.TryGetValue(touch.FingerId, out var pointer);
        pointer ??= pointers[touch.FingerId] = new() { PointerId = touch.FingerId };
        (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
        pointer.CurrentRaycast = EventSystem.Raycast(touch.Position);
        HandleExitAndEnter(pointer, pointer.CurrentRaycast.Target);

        if (isNew)
            Press(pointer);
        else if (pointer.Delta != Vector2.Zero)
            Drag(pointer);

        // Not part of the chain above, so a touch that is new and already lifted gets both its
        // press and its release in this frame.
        if (touch.IsLifted)
            Release(pointer, touch.Phase == TouchPhase.Canceled);
    }

    void Press(PointerEventData pointer)
    {
        var hit = pointer.RawPressed = pointer.CurrentRaycast.Target;
        (pointer.PressPosition, pointer.PressRaycast, pointer.EligibleForClick) = (pointer.Position, pointer.CurrentRaycast, true);
        // Comes before PointerDown, so that a handler which selects its object there keeps that
        // selection.
        DeselectIfChanged(hit);
        pointer.Pressed = Events.ExecuteHierarchy(hit, pointer, Events.PointerDown) ?? Events.FindHandler<IPointerClickHandler>(hit);
        pointer.Dragged = Events.FindHandler<IDragHandler>(hit);
        Events.Execute(pointer.Dragged, pointer, Events.PotentialDrag);
    }

    void Drag(PointerEventData pointer)
    {
        if (pointer.Dragged is null)
            return;

        if (!pointer.Dragging)
        {
            // Measured from the press, so slow movement adds up: with a threshold of 5, 4 pixels
            // of travel still allow a click and 5 start the drag.
            if (pointer.UseDragThreshold && Vector2.Distance(pointer.PressPosition, pointer.Position) < EventSystem.DragThreshold)
                return;

            (pointer.Dragging, pointer.EligibleForClick) = (true, false);
            Events.Execute(pointer.Dragged, pointer, Events.BeginDrag);
        }

        Events.Execute(pointer.Dragged, pointer, Events.Drag);
    }

    void Release(PointerEventData pointer, bool canceled)
    {
        var hit = pointer.CurrentRaycast.Target;
        Events.Execute(pointer.Pressed, pointer, Events.PointerUp);
        if (pointer.Dragging)
        {
            Events.ExecuteHierarchy(hit, pointer, Events.Drop);
            Events.Execute(pointer.Dragged, pointer, Events.EndDrag);
        }
        else if (!canceled && pointer.Pressed == Events.FindHandler<IPointerClickHandler>(hit))
        {
            Events.Execute(pointer.Pressed, pointer, Events.PointerClick);
        }

        // Needs the record's Hovered list, so it runs before the record is dropped; the same
        // finger id then counts as a new press.
        HandleExitAndEnter(pointer, null);
        RemovePointerData(pointer);
    }

    /// <summary>Forgets the module's own record of the pointer.</summary>
    protected void RemovePointerData(PointerEventData pointer) => pointers.Remove(pointer.PointerId);
}
