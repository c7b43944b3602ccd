namespace Zelvo.sdkManager;

/// <summary>Where the AR session is in its life; the numbers are compared and stored, so they stay as they are.</summary>
public enum ARState
{
    NOT_INITED = 0,
    INITING = 1,
    INITED = 2,
    RUNNING = 3,
    NOT_RUNNING = 4,
    RESETTING = 5,
}
