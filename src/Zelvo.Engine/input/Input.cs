namespace Zelvo.Engine;

/// <summary>The current frame's touches, mouse and keys.</summary>
public static class Input
{
    static readonly PerWorld<InputFeed> feed = new(() => new());

    /// <summary>Where the host reports what happens; it shows here in the next frame.</summary>
    public static InputFeed Feed => feed.Value;

    /// <summary>A lifted touch stays listed for its last frame.</summary>
    public static IReadOnlyList<Touch> Touches => Feed.Touches;

    public static Vector2 MousePosition => Feed.Mouse.Position;
    public static Vector2 MouseDelta => Feed.Mouse.Delta;

    /// <summary>False on a pure touch screen and while the mouse is outside the window.</summary>
    public static bool MouseIsPresent => Feed.Mouse.IsPresent;

    /// <summary>Notches turned in this frame; positive y is away from the user.</summary>
    public static Vector2 Wheel => Feed.Mouse.Wheel;

    public static bool IsHeld(Key key) => Feed.Keys.Held.Contains(key);
    public static bool WasPressed(Key key) => Feed.Keys.Pressed.Contains(key);
    public static bool WasReleased(Key key) => Feed.Keys.Released.Contains(key);

    public static bool IsHeld(MouseButton button) => Feed.Buttons.Held.Contains(button);
    public static bool WasPressed(MouseButton button) => Feed.Buttons.Pressed.Contains(button);
    public static bool WasReleased(MouseButton button) => Feed.Buttons.Released.Contains(button);

    /// <summary>The first touch, as it lands in this frame: a finger's, or the mouse's, which the host lists among the touches.</summary>
    public static bool FirstTouchBegan(out Vector2 position)
    {
        var began = Touches is [{ Phase: TouchPhase.Began } first, ..];
        position = began ? Touches[0].Position : default;
        return began;
    }

    internal static void BeginFrame() => Feed.BeginFrame();
}
