using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>
/// Two fingers turning. Until it starts the angle accumulates from where the second finger landed, so the first records
/// carry the whole turn; afterwards each carries the change since the previous frame.
/// </summary>
public sealed class RotateGestureHandler(StandardTouchInputModule inputModule)
    : GestureHandler<IBeginRotateHandler, IRotateHandler>(inputModule)
{
    Vector2 oldScreenDelta;
    Vector2 newScreenDelta;
    float angle;

    protected override void InitGesture() => oldScreenDelta = Touch2 - Touch1;

    /// <summary>Wrapped into -180..180, so that crossing the negative x axis reads as the small turn it is.</summary>
    protected override void CalculateGestureData()
    {
        newScreenDelta = Touch2 - Touch1;
        var turned = (MathF.Atan2(newScreenDelta.Y, newScreenDelta.X) - MathF.Atan2(oldScreenDelta.Y, oldScreenDelta.X)) * Maths.RadToDeg;
        angle = Maths.DeltaAngle(0, turned);
    }

    protected override bool IsGestureStarting()
    {
        if (!inputModule.ShouldStartRotate(angle))
            return false;

        oldScreenDelta = newScreenDelta;
        return true;
    }

    protected override void ExecuteBeginGesture() =>
        Events.Execute(beginGestureHandler, Record(), TouchInputModuleEvents.beginRotateHandler);

    protected override void ExecuteGesture()
    {
        oldScreenDelta = newScreenDelta;
        Events.Execute(gestureHandler, Record(), TouchInputModuleEvents.rotateHandler);
    }

    protected override void ExecuteEndGesture()
    {
        if (lastEventData is not null)
            Events.Execute(beginGestureHandler, lastEventData, TouchInputModuleEvents.endRotateHandler);
    }

    RotateEventData Record()
    {
        var record = new RotateEventData(inputModule.EventSystem) { rotationChange = angle };
        lastEventData = record;
        return record;
    }
}
