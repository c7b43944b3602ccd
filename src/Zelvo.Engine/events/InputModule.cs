namespace Zelvo.Engine.UI;

/// <summary>Turns input into events. It stands on the event system's object.</summary>
public abstract class InputModule : Component
{
    readonly PointerEventData mouse = new() { PointerId = -1 };

    public EventSystem EventSystem => Get<EventSystem>();

    /// <summary>Called once per frame while this is the current module.</summary>
    public abstract void Process();

    public virtual void ActivateModule() { }

    public virtual void DeactivateModule() => HandleExitAndEnter(mouse, null);

    /// <summary>Tells the objects that the pointer has left of its exit, and those it has come over, parents too, of its entry.</summary>
    protected static void HandleExitAndEnter(PointerEventData pointer, SceneObject? target)
    {
        target = target.OrNull();
        for (var i = pointer.Hovered.Count - 1; i >= 0; i--)
        {
            var hovered = pointer.Hovered[i];
            if (pointer.Entered is not null && target?.Transform.IsBelow(hovered.Transform) == true)
                continue;

            pointer.Hovered.RemoveAt(i);
            Events.Execute(hovered, pointer, Events.PointerExit);
        }

        pointer.Entered = target;
        for (var next = target; next is not null && !pointer.Hovered.Contains(next); next = next.Parent)
        {
            pointer.Hovered.Add(next);
            Events.Execute(next, pointer, Events.PointerEnter);
        }
    }

    /// <summary>Clears the selection unless the press is on the selected object.</summary>
    protected void DeselectIfChanged(SceneObject? pressed)
    {
        if (Events.FindHandler<ISelectHandler>(pressed) != EventSystem.Selected)
            EventSystem.Select(null);
    }

    static readonly (Key Key, MoveDirection Direction)[] arrows =
        [(Key.Left, MoveDirection.Left), (Key.Up, MoveDirection.Up), (Key.Right, MoveDirection.Right), (Key.Down, MoveDirection.Down)];

    /// <summary>Tells the selected object of each frame, and lets Enter, Escape and the arrows work it.</summary>
    protected void SendNavigationEvents()
    {
        var selected = EventSystem.Selected;
        Events.Execute(selected, new EventData(), Events.UpdateSelected);
        if (!EventSystem.SendNavigationEvents || selected is null)
            return;

        if (Input.WasPressed(Key.Enter))
            Events.Execute(selected, new EventData(), Events.Submit);

        if (Input.WasPressed(Key.Escape))
            Events.Execute(selected, new EventData(), Events.Cancel);

        foreach (var (key, direction) in arrows)
        {
            if (Input.WasPressed(key))
                Events.Execute(selected, new AxisEventData(direction), Events.Move);
        }
    }

    /// <summary>What a mouse adds to touches: controls under it show their hover, and its wheel scrolls lists.</summary>
    protected void ProcessMouseHover()
    {
        mouse.Position = Input.MousePosition;
        mouse.CurrentRaycast = Input.MouseIsPresent && Input.Touches.Count == 0 ? EventSystem.Raycast(mouse.Position) : default;
        HandleExitAndEnter(mouse, mouse.CurrentRaycast.Target);

        mouse.ScrollDelta = Input.Wheel;
        if (mouse.ScrollDelta != Vector2.Zero)
            Events.ExecuteHierarchy(mouse.CurrentRaycast.Target, mouse, Events.Scroll);
    }
}
