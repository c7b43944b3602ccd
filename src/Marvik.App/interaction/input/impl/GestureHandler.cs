namespace Zelvo.InputModule.Impl;

/// <summary>
/// Base of the two-finger recognisers. The targets are chosen in the frame in which the second finger lands and stay until
/// the touch count changes, which ends a recognised gesture.
/// </summary>
/// <typeparam name="T">The begin interface; its handler also receives the end.</typeparam>
/// <typeparam name="Z">The per-frame interface.</typeparam>
public abstract class GestureHandler<T, Z>(StandardTouchInputModule inputModule) where T : IEventHandler where Z : IEventHandler
{
    protected int lastPointerCount;
    protected bool gestureRecognized;
    protected SceneObject? beginGestureHandler;
    protected SceneObject? gestureHandler;
    protected readonly StandardTouchInputModule inputModule = inputModule;
    protected EventData? lastEventData;
    protected IReadOnlyList<PointerData>? currentPointerData;

    /// <summary>Touch 1 and touch 2 of the frame; only called with two touches.</summary>
    protected Vector2 Touch1 => currentPointerData![0].pointer.Position;
    protected Vector2 Touch2 => currentPointerData![1].pointer.Position;

    public void ProcessGesture(IReadOnlyList<PointerData> pointers)
    {
        currentPointerData = pointers;
        var count = pointers.Count;
        if (count != lastPointerCount)
            Rearm(count);
        else if (count == 2 && (beginGestureHandler.IsAlive() || gestureHandler.IsAlive()))
            Continue();

        lastPointerCount = count;
    }

    /// <summary>Forgets the gesture without an end event.</summary>
    public void ResetCachedData()
    {
        (gestureRecognized, lastPointerCount) = (false, 0);
        (beginGestureHandler, gestureHandler, lastEventData, currentPointerData) = (null, null, null, null);
    }

    /// <summary>The nearest handler at or above the target for touch 1, else for touch 2.</summary>
    protected virtual SceneObject? GetEventHandler<X>() where X : IEventHandler
    {
        if (currentPointerData is not { Count: 2 } pointers)
            return null;

        return Events.FindHandler<X>(inputModule.GetCurrentOverGo<X>(pointers[0]))
            ?? Events.FindHandler<X>(inputModule.GetCurrentOverGo<X>(pointers[1]));
    }

    protected abstract void InitGesture();
    protected abstract bool IsGestureStarting();
    protected abstract void CalculateGestureData();
    protected abstract void ExecuteBeginGesture();
    protected abstract void ExecuteGesture();
    protected abstract void ExecuteEndGesture();

    protected Vector2 InMillimetres(Vector2 pixels) => pixels / inputModule.pixelToMmDivisor;

    void Rearm(int count)
    {
        if (gestureRecognized)
        {
            ExecuteEndGesture();
            gestureRecognized = false;
        }

        (beginGestureHandler, gestureHandler) = (null, null);
        if (count != 2)
            return;

        beginGestureHandler = GetEventHandler<T>();
        gestureHandler = GetEventHandler<Z>();
        if (beginGestureHandler.IsAlive() || gestureHandler.IsAlive())
            InitGesture();
    }

    void Continue()
    {
        CalculateGestureData();
        if (!gestureRecognized)
        {
            gestureRecognized = IsGestureStarting();
            if (!gestureRecognized)
                return;

            ExecuteBeginGesture();
        }

        ExecuteGesture();
    }
}
