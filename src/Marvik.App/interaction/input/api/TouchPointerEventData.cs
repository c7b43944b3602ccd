namespace Zelvo.InputModule.Api;

/// <summary>One finger's record from press to release, with the targets and counters of taps and long presses.</summary>
public class TouchPointerEventData : PointerEventData
{
    public SceneObject? m_tapDown;
    public SceneObject? m_doubleTapDown;

    /// <summary>The object that handled the pointer-down; the pointer-up goes to it.</summary>
    public SceneObject? pointerDown;

    public bool eligibleForTap;

    /// <summary>Presses in a row on the same tap target.</summary>
    public int tapCount;

    public float tapTime;
    public SceneObject? lastTap;
    public SceneObject? lastDoubleTap;
    public float doubleTapTime;
    public int doubleTapCount;
    public bool eligibleForLongPress;
    public bool eligibleForLongPressUp;
    public float longPressDownTime;
    public SceneObject? longPressDown;
    public float longPressUpTime;
    public SceneObject? longPressUpHandler;

    /// <summary>Changing it keeps the old value as <see cref="lastTap"/>.</summary>
    public SceneObject? tapDown
    {
        get => m_tapDown;
        set
        {
            if (m_tapDown != value)
                (lastTap, m_tapDown) = (m_tapDown, value);
        }
    }

    /// <summary>Changing it keeps the old value as <see cref="lastDoubleTap"/>.</summary>
    public SceneObject? doubleTapDown
    {
        get => m_doubleTapDown;
        set
        {
            if (m_doubleTapDown != value)
                (lastDoubleTap, m_doubleTapDown) = (m_doubleTapDown, value);
        }
    }
}
