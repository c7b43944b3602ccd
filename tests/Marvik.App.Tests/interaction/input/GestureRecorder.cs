using Zelvo.Engine.UI;
using System.Globalization;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

/// <summary>Writes every gesture and pointer event it receives into a shared log, as "Name.Kind" or "Name.Kind:value".</summary>
sealed class GestureRecorder : Component,
    ITapHandler, IDoubleTapHandler, ILongPressHandler, ILongPressUpHandler, ISwipeHandler,
    IBeginPinchHandler, IPinchHandler, IEndPinchHandler, IBeginRotateHandler, IRotateHandler, IEndRotateHandler,
    IBeginPanHandler, IPanHandler, IEndPanHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
    IBeginDragHandler
{
    public List<string> Log { get; set; } = [];
    public List<EventData> Records { get; } = [];

    /// <summary>The kinds without their values, in order.</summary>
    public IEnumerable<string> Kinds => Log.Select(line => line.Split(':')[0]);

    public void OnTap(TapEventData e) => Note("Tap", e, e.tapCount);
    public void OnDoubleTap(TapEventData e) => Note("DoubleTap", e, e.tapCount);
    public void OnLongPress(LongPressEventData e) => Note("LongPress", e, e.pressDuration);
    public void OnLongPressUp(LongPressEventData e) => Note("LongPressUp", e, e.pressDuration);
    public void OnSwipe(SwipeEventData e) => Note("Swipe", e, e.direction);
    public void OnBeginPinch(PinchEventData e) => Note("BeginPinch", e);
    public void OnPinch(PinchEventData e) => Note("Pinch", e, e.scaleFactor);
    public void OnEndPinch(PinchEventData e) => Note("EndPinch", e);
    public void OnBeginRotate(RotateEventData e) => Note("BeginRotate", e);
    public void OnRotate(RotateEventData e) => Note("Rotate", e, e.rotationChange);
    public void OnEndRotate(RotateEventData e) => Note("EndRotate", e);
    public void OnBeginPan(PanEventData e) => Note("BeginPan", e);
    public void OnPan(PanEventData e) => Note("Pan", e, e.delta.X);
    public void OnEndPan(PanEventData e) => Note("EndPan", e);
    public void OnPointerDown(PointerEventData e) => Note("Down", e);
    public void OnPointerUp(PointerEventData e) => Note("Up", e);
    public void OnPointerClick(PointerEventData e) => Note("Click", e);
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag", e);
    public void OnDrag(PointerEventData e) => Note("Drag", e);

    void Note(string kind, EventData record, object? value = null)
    {
        Records.Add(record);
        var text = value switch { null => "", float f => ":" + f.ToString("0.###", CultureInfo.InvariantCulture), _ => $":{value}" };
        Log.Add($"{Name}.{kind}{text}");
    }
}
