/*
 * Checks two input modules that turn mouse and keyboard into touches, by feeding raw input and
 * reading what comes out. Simulation builds a world round the first module and registers a global
 * recorder; its Mouse, Button and Alt each change one input and then step one frame, so a chain of
 * calls is a sequence of frames. The tests read the module's current touches for ids and
 * positions, and the recorder's log for the gestures made from them.
 */
using Marvik.App.Tests.Interaction.Touches;
using Zelvo.Engine.UI;
using Zelvo.InputModule.Api;
using Zelvo.InputModule.Impl;

namespace Marvik.App.Tests.Interaction.Tools;

public sealed class TouchSimulationTests
{
    static readonly Vector2 start = new(640, 400);

    sealed class Simulation : IDisposable
    {
        public Simulation()
        {
            World = new TouchWorld(events => events.Add<StandardDebugTouchInputModule>());
            Listener = new SceneObject("L").Add<GestureRecorder>();
            InputModuleUtility.Register(Listener, -1);
            // Places the mouse without stepping, so the test's first step already sees it at the
            // start point.
            Input.Feed.MoveMouse(start);
        }

        public TouchWorld World { get; }
        public GestureRecorder Listener { get; }
        public StandardDebugTouchInputModule Module => (StandardDebugTouchInputModule)World.Module;

        /// <summary>The finger ids and flags of this frame, as "id" with "+" for pressed and "-" for released.</summary>
        public string Touches => string.Join(" ", Module.currentSimulatedTouches.Select(touch =>
            $"{touch.fingerId}{(touch.pointerData.pressed ? "+" : "")}{(touch.pointerData.released ? "-" : "")}"));

        public Simulation Mouse(Vector2 at)
        {
            Input.Feed.MoveMouse(at);
            World.Step();
            return this;
        }

        public Simulation Button(bool held)
        {
            Input.Feed.Set(MouseButton.Left, held);
            World.Step();
            return this;
        }

        public Simulation Alt(bool held)
        {
            Input.Feed.Set(Key.LeftAlt, held);
            World.Step();
            return this;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_click_in_place_is_a_tap_of_finger_0()
    {
        using var simulation = new Simulation();
        simulation.Button(true);
        Assert.Equal("0+", simulation.Touches);

        simulation.Button(false);
        Assert.Contains("L.Tap:1", simulation.Listener.Log);
        // The notice must appear exactly once, although more than one frame has been stepped by
        // now.
        Assert.Single(simulation.World.Lines(LogLevel.Error), "StandardDebugTouchInputModule is used. Dont use this Touch Simulation for runtime");
    }

    /// <summary>Each step is a frame: "A" or "a" presses or lifts LeftAlt, "B" or "b" the button; the expected touches follow.</summary>
    [Theory]
    [InlineData("A B . b . a", "0+ | 0 1+ | 0 1 | 0 1- | 0 | 0-")]
    [InlineData("A B . a . b", "0+ | 0 1+ | 0 1 | 0- 1 | 1 | 1-")]
    [InlineData("B A . b . a", "0+ | 0 1+ | 0 1 | 0- 1 | 1 | 1-")]
    [InlineData("B A . a . b", "0+ | 0 1+ | 0 1 | 0 1- | 0 | 0-")]
    public void Each_finger_keeps_its_id_from_press_to_release(string steps, string expected)
    {
        // Ids follow the order of pressing, not the key or button. In "B A . b . a" the button
        // holds finger 0 and LeftAlt finger 1; lifting the button gives "0- 1", and the finger
        // left over stays 1 instead of moving down to 0.
        using var simulation = new Simulation();
        List<string> seen = [];
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "A" or "a": simulation.Alt(step == "A"); break;
                case "B" or "b": simulation.Button(step == "B"); break;
                default: simulation.World.Step(); break;
            }

            seen.Add(simulation.Touches);
        }

        Assert.Equal(expected, string.Join(" | ", seen));
        Assert.DoesNotContain("L.BeginDrag", simulation.Listener.Log);
    }

    [Fact]
    public void LeftAlt_lifts_the_second_finger_where_it_stands_and_the_last_turn_is_small()
    {
        using var simulation = new Simulation();
        // Both fingers start at the same point; LeftAlt's stays there while the mouse draws the
        // button's away.
        simulation.Alt(true).Button(true);
        for (var i = 1; i <= 10; i++)
            simulation.Mouse(start + new Vector2(20 * i, 20 * i));

        // Counted before the lift, so that the check below covers only the turns reported from
        // then on.
        var rotations = simulation.Listener.Records.OfType<RotateEventData>().Count();
        simulation.Alt(false);
        Assert.Equal(start, simulation.Module.currentSimulatedTouches.Single(touch => touch.pointerData.released).position);

        simulation.World.Step();
        Assert.Contains("L.BeginPinch", simulation.Listener.Log);
        Assert.All(simulation.Listener.Records.OfType<RotateEventData>().Skip(rotations), record => Assert.True(MathF.Abs(record.rotationChange) < 1));
        Assert.Equal("L.EndPinch", simulation.Listener.Kinds.Last(kind => kind.Contains("Pinch")));
    }

    [Fact]
    public void LeftControl_moves_the_second_finger_with_the_mouse_into_a_pan()
    {
        using var simulation = new Simulation();
        // Set without a step, so the key is already down in the frame where the first finger
        // appears. With it both fingers move alike, their distance stays the same and no pinch
        // begins.
        Input.Feed.Set(Key.LeftControl, true);
        simulation.Alt(true).Button(true);
        for (var i = 1; i <= 8; i++)
            simulation.Mouse(start + new Vector2(10 * i, 0));

        Assert.Equal(["L.BeginPan", "L.Pan:10"], simulation.Listener.Log.Where(line => line.Contains("Pan")).Take(2));
        Assert.DoesNotContain("L.BeginPinch", simulation.Listener.Log);
    }

    [Fact]
    public void The_second_variant_pans_with_the_right_button_and_yields_to_real_touches()
    {
        // Simulation is tied to the other module by its constructor and its cast, so this test
        // builds its own world.
        using var world = new TouchWorld(events => events.Add<StandardDebugTouchInputModuleVariante2>());
        var listener = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(listener, -1);
        Input.Feed.MoveMouse(start);
        Input.Feed.Set(MouseButton.Right, true);
        world.Step();
        for (var i = 1; i <= 6; i++)
        {
            Input.Feed.MoveMouse(start + new Vector2(0, 10 * i));
            world.Step();
        }

        Assert.Contains("L.BeginPan", listener.Log);
        Assert.Single(world.Lines(LogLevel.Warning), "StandardDebugTouchInputModuleVariante2 is used. Dont use this Touch Simulation for runtime");

        Input.Feed.Set(MouseButton.Right, false);
        // These frames let the pan end before the log is cleared, so that the log then holds only
        // what the tap brings.
        world.Step(2);
        listener.Log.Clear();
        // The button stays held through the tap. The log must match exactly, so an event from the
        // mouse beside the real touch's four would fail the test.
        Input.Feed.Set(MouseButton.Left, true);
        world.Tap(new(100, 100));
        Assert.Equal(["L.Down", "L.Up", "L.Click", "L.Tap:1"], listener.Log);
    }
}
