/*
 * Follows the midpoint of two fingers and reports a pan once it has moved far enough from where
 * the second finger landed. The base class drives it: InitGesture sets the reference points, then
 * CalculateGestureData runs each frame, IsGestureStarting only until the pan is recognised, and
 * the execute methods send the records.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>Two fingers moving together. Each record carries only the last frame's movement of their midpoint.</summary>
public sealed class PanGestureHandler(StandardTouchInputModule inputModule, float panThreshHoldInMM)
    : GestureHandler<IBeginPanHandler, IPanHandler>(inputModule)
{
    Vector2 lastMidPoint;
    Vector2 startMidPoint;
    Vector2 currentMidPoint;
    Vector2 delta;

    /// <summary>Given at construction; a later change of the module's setting does not reach it.</summary>
    public float panThreshHoldInMM { get; } = panThreshHoldInMM;

    public PanEventData CreatePanData() => new(inputModule.EventSystem)
    {
        delta = delta,
        rawTouch1Position = Touch1,
        rawTouch2Position = Touch2,
        touch1Position = InMillimetres(Touch1),
        touch2Position = InMillimetres(Touch2),
    };

    protected override void InitGesture() => startMidPoint = lastMidPoint = MidPoint;

    protected override void CalculateGestureData()
    {
        currentMidPoint = MidPoint;
        delta = currentMidPoint - lastMidPoint;
    }

    protected override bool IsGestureStarting()
    {
        var starting = inputModule.ShouldStartDrag(startMidPoint, currentMidPoint, panThreshHoldInMM, true);
        // Advances even when the pan does not start, so earlier movement is not delivered later:
        // midpoints at x 100, 104 and 112, starting at the third, give a first delta of 8, not 12.
        lastMidPoint = currentMidPoint;
        return starting;
    }

    protected override void ExecuteBeginGesture() => Events.Execute(beginGestureHandler, Record(), TouchInputModuleEvents.beginPanHandler);

    protected override void ExecuteGesture()
    {
        lastMidPoint = currentMidPoint;
        Events.Execute(gestureHandler, Record(), TouchInputModuleEvents.panHandler);
    }

    protected override void ExecuteEndGesture()
    {
        // The touch count has already changed, so Touch2 may not exist; the last record is sent
        // again instead of a new one.
        if (lastEventData is not null)
            Events.Execute(beginGestureHandler, lastEventData, TouchInputModuleEvents.endPanHandler);
    }

    Vector2 MidPoint => (Touch1 + Touch2) / 2;

    PanEventData Record()
    {
        var record = CreatePanData();
        lastEventData = record;
        return record;
    }
}
