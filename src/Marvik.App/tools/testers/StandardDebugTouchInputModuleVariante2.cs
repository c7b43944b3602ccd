namespace Zelvo.InputModule.Impl;

/// <summary>
/// Plays touches with the mouse while the device has none: the left button is finger 0, the right button fingers 1 and 2
/// moving together, which makes a two-finger pan. Real touches win whenever one is down.
/// </summary>
public class StandardDebugTouchInputModuleVariante2 : StandardTouchInputModule
{
    SimulatedTouch? secondTouchLastFrame;
    Vector3 lastMousePosition;
    bool rightHold;

    public override void Process()
    {
        if (!BeginFrame())
            return;

        if (Input.Touches.Count > 0)
        {
            foreach (var touch in Input.Touches)
                HandleSingleTouch(touch);

            OnAnyTouch(Input.Touches);
            return;
        }

        var touches = GetSimulatedTouches();
        foreach (var touch in touches)
            HandleSingleTouch(touch);

        OnAnyTouch(touches);
    }

    public override void ActivateModule()
    {
        base.ActivateModule();
        Log.Warning($"{GetType().Name} is used. Dont use this Touch Simulation for runtime");
    }

    public SimulatedTouch[] GetSimulatedTouches()
    {
        var mouse = Input.MousePosition;
        SimulatedTouch? left = null;
        if (Input.IsHeld(MouseButton.Left) || Input.WasReleased(MouseButton.Left))
            left = SimulatedTouches.Make(0, mouse, Input.WasPressed(MouseButton.Left), Input.WasReleased(MouseButton.Left));

        var pair = RightFingers(mouse);
        lastMousePosition = new(mouse, 0);
        return (left, pair) switch
        {
            ({ } first, var (second, third)) => [first, second, third],
            ({ } first, null) => [first],
            (null, var (second, third)) => [second, third],
            _ => [],
        };
    }

    /// <summary>A button already held when the simulation starts counts as going down now.</summary>
    (SimulatedTouch, SimulatedTouch)? RightFingers(Vector2 mouse)
    {
        var held = Input.IsHeld(MouseButton.Right);
        var (down, up) = (held && !rightHold, Input.WasReleased(MouseButton.Right) && rightHold);
        if (!held && !up)
            return null;

        var position = down || up || secondTouchLastFrame is null
            ? mouse
            : secondTouchLastFrame.position + (mouse - new Vector2(lastMousePosition.X, lastMousePosition.Y));
        rightHold = !up;
        secondTouchLastFrame = SimulatedTouches.Make(1, position, down, up);
        return (secondTouchLastFrame, SimulatedTouches.Make(2, position, down, up));
    }
}
