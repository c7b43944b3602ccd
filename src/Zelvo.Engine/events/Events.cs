/*
 * Delivers UI events by looking for handler interfaces on the components of scene objects. Each
 * static field ties one handler interface to the method that it calls, and Execute applies such a
 * field to the components of a single object. ExecuteHierarchy first climbs from an object through
 * its parents with FindHandler, which asks Handles about each one, and then runs Execute on the
 * object found. Nothing here reads EventData.Used, so a handler that sets it does not stop
 * delivery to the others on the same object.
 */
namespace Zelvo.Engine.UI;

/// <summary>Delivers one kind of event to one handler.</summary>
public delegate void EventFunction<in THandler, in TData>(THandler handler, TData eventData) where THandler : IEventHandler;

/// <summary>Sends events to the enabled handlers of active objects.</summary>
public static class Events
{
    /// <summary>
    /// The field's type fixes THandler and TData, so callers of Execute pass the field and need not
    /// name the type arguments.
    /// </summary>
    public static readonly EventFunction<IPointerEnterHandler, PointerEventData> PointerEnter = (h, e) => h.OnPointerEnter(e);
    public static readonly EventFunction<IPointerExitHandler, PointerEventData> PointerExit = (h, e) => h.OnPointerExit(e);
    public static readonly EventFunction<IPointerDownHandler, PointerEventData> PointerDown = (h, e) => h.OnPointerDown(e);
    public static readonly EventFunction<IPointerUpHandler, PointerEventData> PointerUp = (h, e) => h.OnPointerUp(e);
    public static readonly EventFunction<IPointerClickHandler, PointerEventData> PointerClick = (h, e) => h.OnPointerClick(e);
    public static readonly EventFunction<IPotentialDragHandler, PointerEventData> PotentialDrag = (h, e) => h.OnPotentialDrag(e);
    public static readonly EventFunction<IBeginDragHandler, PointerEventData> BeginDrag = (h, e) => h.OnBeginDrag(e);
    public static readonly EventFunction<IDragHandler, PointerEventData> Drag = (h, e) => h.OnDrag(e);
    public static readonly EventFunction<IEndDragHandler, PointerEventData> EndDrag = (h, e) => h.OnEndDrag(e);
    public static readonly EventFunction<IDropHandler, PointerEventData> Drop = (h, e) => h.OnDrop(e);
    public static readonly EventFunction<IScrollHandler, PointerEventData> Scroll = (h, e) => h.OnScroll(e);
    public static readonly EventFunction<ISelectHandler, EventData> Select = (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler, EventData> Deselect = (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<ISubmitHandler, EventData> Submit = (h, e) => h.OnSubmit(e);
    public static readonly EventFunction<ICancelHandler, EventData> Cancel = (h, e) => h.OnCancel(e);
    public static readonly EventFunction<IMoveHandler, AxisEventData> Move = (h, e) => h.OnMove(e);
    public static readonly EventFunction<IUpdateSelectedHandler, EventData> UpdateSelected = (h, e) => h.OnUpdateSelected(e);

    /// <summary>Sends the event to every handler on the target itself.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool Execute<THandler, TData>(SceneObject? target, TData eventData, EventFunction<THandler, TData> send)
        where THandler : IEventHandler
    {
        var handled = false;
        // A target that is null or no longer alive yields an empty list, so callers may pass a
        // selection or a raycast miss unchecked and get false.
        foreach (var component in target.IsAlive() ? target.Components : [])
        {
            // Tested as each component's turn comes, so one that an earlier handler has just
            // disabled is skipped.
            if (component is not THandler handler || !component.IsActiveAndEnabled)
                continue;

            // Set before the call: the result says that a handler was reached, whatever it did
            // with the event.
            handled = true;
            // The tuple carries the values into a static lambda, which cannot capture, so no
            // closure is made for each handler.
            Log.Guard((send, handler, eventData), static call => call.send(call.handler, call.eventData));
        }

        return handled;
    }

    /// <summary>Sends the event to the nearest object at or above <paramref name="start"/> that handles it, and returns that.</summary>
    public static SceneObject? ExecuteHierarchy<THandler, TData>(SceneObject? start, TData eventData, EventFunction<THandler, TData> send)
        where THandler : IEventHandler
    {
        // If an icon without a handler lies in a button with one, the button gets the event and is
        // returned; objects above it hear nothing. Without any handler this is null and Execute
        // does nothing.
        var target = FindHandler<THandler>(start);
        Execute(target, eventData, send);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start) where THandler : IEventHandler
    {
        for (var candidate = start.OrNull(); candidate is not null; candidate = candidate.Parent)
        {
            if (Handles<THandler>(candidate))
                return candidate;
        }

        return null;
    }

    /// <summary>
    /// Must apply the same test as Execute, or FindHandler could return an object on which Execute
    /// reaches nobody.
    /// </summary>
    public static bool Handles<THandler>(SceneObject target) where THandler : IEventHandler
    {
        foreach (var component in target.Components)
        {
            if (component is THandler && component.IsActiveAndEnabled)
                return true;
        }

        return false;
    }
}
