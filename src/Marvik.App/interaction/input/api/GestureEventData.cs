/*
 * Carries the details of a gesture to its handlers, one record type per kind of gesture. The
 * fields are plain and writable: whoever creates a record fills it in, and nothing here checks or
 * converts the values. For the two-finger gestures the begin event and the first per-frame event
 * hold the same values, and the end event resends the last record, so a listener that adds up
 * changes should count only the per-frame events.
 */
using System.Globalization;

namespace Zelvo.InputModule.Api;

public enum Direction { Left, Right, Up, Down, None }

// Positions are screen pixels from the bottom left when raw, else millimetres of the physical screen.

public sealed class TapEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 rawTouchPosition;
    public int tapCount;

    public override string ToString() => Text($"[TabEventData: touchPosition={rawTouchPosition}, tapCount={tapCount}]");

    /// <summary>
    /// The parameter type makes the compiler pass the template and its values unformatted, so
    /// numbers do not follow the local culture: 1.5 stays 1.5 where that culture would write 1,5.
    /// </summary>
    internal static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

public sealed class LongPressEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 rawTouchPosition;

    /// <summary>Seconds.</summary>
    public float pressDuration;

    public override string ToString() =>
        TapEventData.Text($"[LongPressEventData: pressDuration={pressDuration}, touchPosition={rawTouchPosition}]");
}

public sealed class SwipeEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 rawStartPosition;
    public Vector2 rawEndPosition;
    public Vector2 startPosition;
    public Vector2 endPosition;

    /// <summary>Seconds.</summary>
    public float swipeDuration;

    /// <summary>
    /// Without this the default would be Left, the enum's zero value; a record whose maker sets no
    /// direction reads Up.
    /// </summary>
    public Direction direction = Direction.Up;

    public override string ToString() => TapEventData.Text(
        $"[SwipeEventData: direction={direction}, swipeDuration={swipeDuration} ,rawStartPosition={rawStartPosition}, rawEndPosition={rawEndPosition}, startPosition={startPosition}, endPosition={endPosition}]");
}

public sealed class PanEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 rawTouch1Position;
    public Vector2 rawTouch2Position;
    public Vector2 touch1Position;
    public Vector2 touch2Position;

    /// <summary>Pixels that the midpoint moved since the previous frame.</summary>
    public Vector2 delta;

    public override string ToString() => TapEventData.Text(
        $"[PanEventData: delta={delta}, rawTouch1Position={rawTouch1Position}, rawTouch2Position={rawTouch2Position}, touch1Position={touch1Position}, touch2Position={touch2Position}]");
}

/// <summary>
/// A scale factor of 1 means no change. Fingers going from 200 to 220 pixels apart give 1.1 when
/// fully aligned and 1.05 when damped by half.
/// </summary>
public sealed class PinchEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 rawTouch1Position;
    public Vector2 rawTouch2Position;
    public Vector2 touch1Position;
    public Vector2 touch2Position;

    /// <summary>This frame's finger distance over the previous frame's, damped when the fingers do not move along their line.</summary>
    public float scaleFactor;

    public override string ToString() => TapEventData.Text(
        $"[PinchEventData: scaleFactor={scaleFactor}, rawTouch1Position={rawTouch1Position}, rawTouch2Position={rawTouch2Position}, touch1Position={touch1Position}, touch2Position={touch2Position}]");
}

public sealed class RotateEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>Degrees, counter-clockwise positive.</summary>
    public float rotationChange;

    public override string ToString() => TapEventData.Text($"[RotateEventData: rotationChange={rotationChange}]");
}
