namespace Zelvo.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame, in screen pixels from the bottom left.</summary>
/// <param name="IsMadeUp">True for the fingers that stand in for the mouse wheel and the like; they never click.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool IsMadeUp = false)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

public enum MouseButton { Left, Right, Middle }

public enum Key
{
    Escape, Enter, Space, Tab, Backspace, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
