namespace Zelvo.InputModule.Impl;

/// <summary>
/// Plays two fingers with mouse and keyboard, for test scenes: the left button is one finger, LeftAlt a second one that
/// stays where it went down (a pinch or turn against it), or moves with the mouse while LeftControl is held as well (a pan).
/// Each finger keeps its id from press to release, and the second one lifts where it stands.
/// </summary>
public class StandardDebugTouchInputModule : StandardTouchInputModule
{
    static readonly PerWorld<ImmediateOverlay?> overlay = new();

    public Color TouchVisualizerForAltTouch = Color.Red;
    public Color TouchVisualizerForMouseTouch = Color.Red;

    /// <summary>The touches produced in the current frame.</summary>
    public SimulatedTouch[] currentSimulatedTouches = [];

    SimulatedTouch? secondTouchLastFrame;
    SimulatedTouch? touchLastFrame;
    bool altTouchIsFingerId0;
    bool altHold;
    bool mouseHold;
    int mouseFingerId;
    Vector3 lastMousePosition;

    public override void Process()
    {
        if (!BeginFrame())
            return;

        var touches = currentSimulatedTouches = GetSimulatedTouches();
        foreach (var touch in touches)
            HandleSingleTouch(touch);

        OnAnyTouch(touches);
    }

    public override void ActivateModule()
    {
        base.ActivateModule();
        Log.Error($"{GetType().Name} is used. Dont use this Touch Simulation for runtime");
    }

    public SimulatedTouch[] GetSimulatedTouches()
    {
        var mouse = Input.MousePosition;
        var mouseFinger = MouseFinger(mouse);
        var secondFinger = SecondFinger(mouse, mouseFinger);
        lastMousePosition = new(mouse, 0);

        touchLastFrame = mouseFinger ?? touchLastFrame;
        secondTouchLastFrame = secondFinger ?? secondTouchLastFrame;
        return (mouseFinger, secondFinger) switch
        {
            ({ } first, { } second) => altTouchIsFingerId0 ? [second, first] : [first, second],
            ({ } first, null) => [first],
            (null, { } second) => [second],
            _ => [],
        };
    }

    /// <summary>Draws a line on the overlay, in screen pixels from the bottom left, as a chain of squares.</summary>
    public static void DrawLine(Vector2 pointA, Vector2 pointB, Color color, float width)
    {
        var target = overlay.Value.OrNull() ?? CreateOverlay();
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(pointA, pointB)));
        for (var i = 0; i <= steps; i++)
        {
            var at = Vector2.Lerp(pointA, pointB, i / (float)steps);
            target.Box(new(at.X - width / 2, at.Y - width / 2, width, width), color);
        }
    }

    /// <summary>A cross at each finger that is down.</summary>
    protected virtual void DrawOverlay()
    {
        if (altHold && secondTouchLastFrame is { } second)
            DrawCross(second.position, TouchVisualizerForAltTouch);

        if (mouseHold && touchLastFrame is { } first)
            DrawCross(first.position, TouchVisualizerForMouseTouch);
    }

    protected override void OnLateUpdate() => DrawOverlay();

    /// <summary>A button already held when the simulation starts counts as going down now.</summary>
    SimulatedTouch? MouseFinger(Vector2 mouse)
    {
        var held = Input.IsHeld(MouseButton.Left);
        var (down, up) = (held && !mouseHold, Input.WasReleased(MouseButton.Left) && mouseHold);
        if (!held && !up)
            return null;

        if (down)
            mouseFingerId = altHold && secondTouchLastFrame?.fingerId == 0 ? 1 : 0;

        mouseHold = !up;
        return SimulatedTouches.Make(mouseFingerId, mouse, down, up);
    }

    SimulatedTouch? SecondFinger(Vector2 mouse, SimulatedTouch? mouseFinger)
    {
        var held = Input.IsHeld(Key.LeftAlt);
        var (down, up) = (held && !altHold, Input.WasReleased(Key.LeftAlt) && altHold);
        if (!held && !up)
            return null;

        var last = secondTouchLastFrame;
        if (down)
            altTouchIsFingerId0 = mouseFinger is null || mouseFinger.fingerId != 0;

        var position = down || last is null ? mouse
            : !up && Input.IsHeld(Key.LeftControl) ? last.position + (mouse - new Vector2(lastMousePosition.X, lastMousePosition.Y))
            : last.position;
        altHold = !up;
        return SimulatedTouches.Make(altTouchIsFingerId0 ? 0 : 1, position, down, up);
    }

    static void DrawCross(Vector2 at, Color color)
    {
        DrawLine(at - new Vector2(0, 5), at + new Vector2(0, 5), color, 2);
        DrawLine(at - new Vector2(5, 0), at + new Vector2(5, 0), color, 2);
    }

    static ImmediateOverlay CreateOverlay()
    {
        var holder = new SceneObject("TouchSimulationOverlay");
        holder.KeepAcrossScenes();
        return overlay.Value = holder.Add<ImmediateOverlay>();
    }
}
