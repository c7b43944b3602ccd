using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>
/// Two fingers moving apart or together. The per-frame scale factor is the ratio of the finger distances of this frame and
/// the last, damped by how well the fingers move along the line between them, so that a drag or a turn does not scale.
/// </summary>
public sealed class PinchGestureHandler(StandardTouchInputModule inputModule)
    : GestureHandler<IBeginPinchHandler, IPinchHandler>(inputModule)
{
    const int SmoothingSteps = 3;

    Vector2 oldScreenDelta;
    Vector2 newScreenDelta;
    Vector2 startScreenDelta;
    float scaling;
    readonly float dotProductThresholdUpperLimit = 0.85f;
    readonly float dotProductThresholdLowerLimit = 0.7f;
    Vector2 point0Position;
    Vector2 point1Position;
    Vector2 point0Direction;
    Vector2 point1Direction;
    PositionDeltaSmoother position0DeltaSmoother = new(SmoothingSteps);
    PositionDeltaSmoother position1DeltaSmoother = new(SmoothingSteps);

    public PinchEventData CreatePinchData() => new(inputModule.EventSystem)
    {
        scaleFactor = scaling,
        rawTouch1Position = Touch1,
        rawTouch2Position = Touch2,
        touch1Position = InMillimetres(Touch1),
        touch2Position = InMillimetres(Touch2),
    };

    /// <returns>1 when both fingers move along the line joining them, 0 when their average alignment is at the lower limit or less.</returns>
    public float GetScalingFactorAccordingToPinchDirections()
    {
        point0Direction = position0DeltaSmoother.GetSmoothedDelta(point0Position);
        point1Direction = position1DeltaSmoother.GetSmoothedDelta(point1Position);
        var between = (point1Position - point0Position).Normalized;
        var alignment = (MathF.Abs(Alignment(point0Direction, between)) + MathF.Abs(Alignment(point1Direction, between))) / 2;
        return Maths.Clamp01((alignment - dotProductThresholdLowerLimit) / (dotProductThresholdUpperLimit - dotProductThresholdLowerLimit));
    }

    protected override void InitGesture()
    {
        startScreenDelta = oldScreenDelta = Touch2 - Touch1;
        scaling = 1;
        position0DeltaSmoother = new(SmoothingSteps);
        position1DeltaSmoother = new(SmoothingSteps);
    }

    protected override void CalculateGestureData()
    {
        (point0Position, point1Position) = (Touch1, Touch2);
        newScreenDelta = point1Position - point0Position;
        scaling = 1;
        var (oldLength, newLength) = (oldScreenDelta.Length(), newScreenDelta.Length());
        if (Maths.Approximately(oldLength, 0) || Maths.Approximately(newLength, 0))
            return;

        scaling = 1 + GetScalingFactorAccordingToPinchDirections() * (newLength / oldLength - 1);
    }

    protected override bool IsGestureStarting()
    {
        var starting = !Maths.Approximately(scaling, 0) && !Maths.Approximately(scaling, 1)
            && inputModule.ShouldStartPinch(startScreenDelta, newScreenDelta);
        oldScreenDelta = newScreenDelta;
        return starting;
    }

    protected override void ExecuteBeginGesture() =>
        Events.Execute(beginGestureHandler, Record(), TouchInputModuleEvents.beginPinchHandler);

    protected override void ExecuteGesture()
    {
        oldScreenDelta = newScreenDelta;
        Events.Execute(gestureHandler, Record(), TouchInputModuleEvents.pinchHandler);
    }

    protected override void ExecuteEndGesture()
    {
        position0DeltaSmoother.Reset();
        position1DeltaSmoother.Reset();
        if (lastEventData is not null)
            Events.Execute(beginGestureHandler, lastEventData, TouchInputModuleEvents.endPinchHandler);
    }

    /// <summary>A finger that does not move counts as aligned.</summary>
    static float Alignment(Vector2 direction, Vector2 between) => direction == Vector2.Zero ? 1 : Vector2.Dot(direction.Normalized, between);

    PinchEventData Record()
    {
        var record = CreatePinchData();
        lastEventData = record;
        return record;
    }
}
