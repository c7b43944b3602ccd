/*
 * Follows a lone finger and sends its swipe on release. RunGestures calls ProcessSwipe with all
 * the fingers of the frame; a change of the count to one makes BeginSwipe record the start and the
 * handler, and further frames with one finger go to TrackSwipe. The fields carry this state
 * between frames until the release or ResetSwipe clears it.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

// The one-finger swipe: its direction is fixed once the dominant axis reaches the minimum distance; at release the whole
// displacement must still reach it, fast enough on that axis.
public partial class StandardTouchInputModule
{
    Vector2 swipeStartVector;
    Direction swipeDetectedDirection = Direction.None;
    float swipeStartTime;
    float lastSwipePointerCount;
    SceneObject? swipeHandler;

    protected virtual void ProcessSwipe(IReadOnlyList<PointerData> pointers)
    {
        var count = pointers.Count;
        // Going from two fingers to one also starts afresh, from where the remaining finger is.
        if (count != lastSwipePointerCount)
        {
            if (count == 1)
                BeginSwipe(pointers[0]);
        }
        else if (count == 1 && swipeHandler.IsAlive())
        {
            TrackSwipe(pointers[0]);
        }

        lastSwipePointerCount = count;
    }

    /// <summary>A direction from an earlier touch never carries over into this one.</summary>
    void BeginSwipe(PointerData pointerData)
    {
        (swipeStartTime, swipeStartVector, swipeDetectedDirection) = (Now, pointerData.pointer.Position, Direction.None);
        // Fixed here, so the swipe goes to this handler even if the finger lifts elsewhere.
        swipeHandler = HandlerOf<ISwipeHandler>(pointerData);
    }

    void TrackSwipe(PointerData pointerData)
    {
        var position = pointerData.pointer.Position;
        var travel = (position - swipeStartVector) / pixelToMmDivisor;
        if (pointerData.released)
        {
            // The release frame fixes no direction itself, so travel that first reaches the
            // minimum there sends nothing.
            if (swipeDetectedDirection != Direction.None && IsSwipe(travel, Now - swipeStartTime))
                Events.Execute(swipeHandler, SwipeData(position), TouchInputModuleEvents.swipeHandler);

            (swipeDetectedDirection, swipeHandler) = (Direction.None, null);
        }
        else if (swipeDetectedDirection == Direction.None)
        {
            swipeDetectedDirection = DirectionOf(travel);
        }
    }

    bool IsSwipe(Vector2 travel, float duration) => Reaches(MathF.Abs(travel.X), duration) || Reaches(MathF.Abs(travel.Y), duration);

    /// <summary>
    /// Speed is the average since the start: with the defaults, 12 mm in 0.5 s gives 24 and passes,
    /// in 1 s it gives 12 and fails.
    /// </summary>
    bool Reaches(float distance, float duration) => distance >= swipeMinDistanceInMM && distance / duration >= swipeMinSpeedInMMPerSecond;

    /// <summary>
    /// Equal travel on both axes counts as vertical. With the default minimum, (-12, 4) gives Left
    /// and (8, 9) gives None.
    /// </summary>
    Direction DirectionOf(Vector2 travel)
    {
        if (MathF.Abs(travel.X) > MathF.Abs(travel.Y))
            return MathF.Abs(travel.X) < swipeMinDistanceInMM ? Direction.None : travel.X > 0 ? Direction.Right : Direction.Left;

        return MathF.Abs(travel.Y) < swipeMinDistanceInMM ? Direction.None : travel.Y > 0 ? Direction.Up : Direction.Down;
    }

    SwipeEventData SwipeData(Vector2 end) => new(EventSystem)
    {
        direction = swipeDetectedDirection,
        rawStartPosition = swipeStartVector,
        rawEndPosition = end,
        startPosition = swipeStartVector / pixelToMmDivisor,
        endPosition = end / pixelToMmDivisor,
        swipeDuration = Now - swipeStartTime,
    };

    /// <summary>
    /// The zero count lets a finger that is still down at reactivation begin a new swipe.
    /// </summary>
    void ResetSwipe() =>
        (swipeStartVector, swipeDetectedDirection, swipeStartTime, lastSwipePointerCount, swipeHandler) =
        (Vector2.Zero, Direction.None, 0, 0, null);
}
