namespace Zelvo.Engine.UI;

public class EventData
{
    /// <summary>Set by a handler that wants nobody else to act on the event.</summary>
    public bool Used { get; set; }
}

/// <summary>An event record made for one event system, through which a handler can change the selection.</summary>
public class BaseEventData(EventSystem eventSystem) : EventData
{
    public EventSystem EventSystem => eventSystem;

    public SceneObject? SelectedObject
    {
        get => eventSystem.Selected;
        set => eventSystem.Select(value);
    }
}

/// <summary>What a raycaster found under a screen point; the default value is "nothing".</summary>
/// <param name="Depth">The drawing order within one canvas; higher is in front.</param>
public readonly record struct RaycastResult(SceneObject? Target, Raycaster? Raycaster, float Distance = 0, int Depth = 0, Vector3 WorldPosition = default)
{
    public int SortOrderPriority => Raycaster?.SortOrderPriority ?? int.MinValue;
}

/// <summary>One pointer from press to release, in screen pixels from the bottom left.</summary>
public class PointerEventData : EventData
{
    public int PointerId { get; set; }
    public MouseButton Button { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public RaycastResult CurrentRaycast { get; set; }
    public RaycastResult PressRaycast { get; set; }

    /// <summary>The object that the pointer last entered.</summary>
    public SceneObject? Entered { get; set; }

    /// <summary>The object that a click would go to. Changing it keeps the old one as <see cref="LastPressed"/>.</summary>
    public SceneObject? Pressed
    {
        get;
        set
        {
            if (field != value)
                (LastPressed, field) = (field, value);
        }
    }

    public SceneObject? LastPressed { get; private set; }

    /// <summary>The object hit by the press, whether or not it handles clicks.</summary>
    public SceneObject? RawPressed { get; set; }

    public SceneObject? Dragged { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public bool EligibleForClick { get; set; }
    public float ClickTime { get; set; }
    public int ClickCount { get; set; }

    /// <summary>Null on an overlay canvas.</summary>
    public Camera? PressCamera => PressRaycast.Raycaster?.EventCamera;

    /// <summary>The objects that have been told of the pointer's entry and not yet of its exit.</summary>
    internal List<SceneObject> Hovered { get; } = [];
}
