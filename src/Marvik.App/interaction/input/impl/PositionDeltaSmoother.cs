namespace Zelvo.InputModule.Impl;

/// <summary>A finger's movement over its last few samples, steadier than one frame's.</summary>
public sealed class PositionDeltaSmoother(int smoothingSteps)
{
    readonly List<Vector2> lastTouchPositions = [];
    readonly int lastTouchPositionsSize = smoothingSteps;

    /// <returns>The newest sample minus the oldest kept.</returns>
    public Vector2 GetSmoothedDelta(Vector2 currentValue)
    {
        lastTouchPositions.Add(currentValue);
        if (lastTouchPositions.Count > lastTouchPositionsSize)
            lastTouchPositions.RemoveAt(0);

        return lastTouchPositions[^1] - lastTouchPositions[0];
    }

    public void Reset() => lastTouchPositions.Clear();
}
