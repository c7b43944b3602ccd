using SDL;
using Zelvo.Engine.UI;
using static SDL.SDL3;

namespace Marvik.Desktop;

/// <summary>
/// Turns the window's events into the handset's input: real touches pass through, the left button is one more finger,
/// and over the 3D view the wheel and some drags become two made-up fingers, which never click.
/// </summary>
sealed class DesktopInput(DesktopWindow window)
{
    // Real touches get the small ids from 0 up, so the mouse's fingers sit below 0.
    const int MouseFinger = -1;
    const float PanSpread = 80;

    readonly Dictionary<SDL_FingerID, int> touches = [];
    readonly WheelGesture wheel = new(-2, -3);
    readonly TwoFingers pan = new(-4, -5);
    bool mouseFingerDown;
    Vector2 mouse;

    static InputFeed Feed => Input.Feed;

    /// <summary>Once per frame, after the events: moves the fingers that the wheel plays.</summary>
    public void EndOfEvents() => wheel.Advance(Feed);

    public void OnFinger(in SDL_TouchFingerEvent finger)
    {
        var at = new Vector2(finger.x * window.Frame.Width, (1 - finger.y) * window.Frame.Height);
        switch (finger.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                touches[finger.fingerID] = LowestFreeFinger();
                Feed.TouchDown(touches[finger.fingerID], at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when touches.TryGetValue(finger.fingerID, out var id):
                Feed.TouchMove(id, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when touches.Remove(finger.fingerID, out var id):
                Feed.TouchUp(id, at, canceled: finger.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
                break;
        }
    }

    public void OnMouseMotion(in SDL_MouseMotionEvent motion)
    {
        if (motion.which == SDL_TOUCH_MOUSEID)
            return;

        var at = window.ToScreen(motion.x, motion.y);
        var shift = at - mouse;
        mouse = at;
        Feed.MoveMouse(at);
        if (mouseFingerDown)
            Feed.TouchMove(MouseFinger, at);

        pan.MoveBy(Feed, shift);
    }

    public void OnMouseButton(in SDL_MouseButtonEvent press)
    {
        if (press.which == SDL_TOUCH_MOUSEID || ToButton(press.Button) is not { } button)
            return;

        mouse = window.ToScreen(press.x, press.y);
        Feed.MoveMouse(mouse);
        Feed.Set(button, press.down);
        if (press.down)
            Press(button);
        else
            Release(button);
    }

    public void OnWheel(in SDL_MouseWheelEvent turn)
    {
        if (turn.which == SDL_TOUCH_MOUSEID)
            return;

        var notches = new Vector2(turn.x, turn.y) * (turn.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1);
        var at = window.ToScreen(turn.mouse_x, turn.mouse_y);
        if (OverUi(at))
            Feed.TurnWheel(notches);
        else if (ShiftHeld)
            wheel.Turn(at, notches.Y != 0 ? notches.Y : notches.X);
        else
            wheel.Pinch(at, notches.Y);
    }

    public void OnKey(in SDL_KeyboardEvent key)
    {
        if (!key.repeat && KeyMap.Find(key.scancode) is { } mapped)
            Feed.Set(mapped, key.down);
    }

    public void MouseLeft() => Feed.MouseLeft();

    /// <summary>Lets go of everything, as the handset does when the app loses focus.</summary>
    public void ReleaseAll()
    {
        Feed.ReleaseAll();
        touches.Clear();
        mouseFingerDown = false;
        pan.Forget();
        wheel.Forget();
    }

    static bool ShiftHeld => (SDL_GetModState() & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

    /// <summary>Over any UI, and over scene objects that take the wheel themselves, the mouse acts as a mouse.</summary>
    static bool OverUi(Vector2 point)
    {
        var hit = EventSystem.Current?.Raycast(point) ?? default;
        return hit.Target is not null && (hit.Raycaster is not PhysicsRaycaster || hit.Target.FindInParents<IScrollHandler>() is not null);
    }

    static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    void Press(MouseButton button)
    {
        var pans = button == MouseButton.Middle || (button == MouseButton.Left && ShiftHeld);
        if (pans && !pan.IsDown && !OverUi(mouse))
            pan.Press(Feed, mouse, PanSpread);
        else if (button == MouseButton.Left && !mouseFingerDown)
        {
            mouseFingerDown = true;
            Feed.TouchDown(MouseFinger, mouse);
        }
    }

    void Release(MouseButton button)
    {
        if (button == MouseButton.Left && mouseFingerDown)
        {
            mouseFingerDown = false;
            Feed.TouchUp(MouseFinger, mouse);
        }
        else if (button is MouseButton.Left or MouseButton.Middle)
            pan.Lift(Feed);
    }

    int LowestFreeFinger()
    {
        var id = 0;
        while (touches.ContainsValue(id))
            id++;

        return id;
    }
}
