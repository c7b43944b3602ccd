using Zelvo.Engine.UI;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class ListenerOrderTests
{
    static readonly Vector2 onButton = new(200, 200);
    static readonly Vector2 onNothing = new(900, 600);

    static GestureRecorder Listener(string name, int sortOrder, List<string> log)
    {
        var recorder = new SceneObject(name).Add(new GestureRecorder { Log = log });
        InputModuleUtility.Register(recorder, sortOrder);
        return recorder;
    }

    [Theory]
    [InlineData("on the button", true, "Button.Down Button.Up Button.Click Button.Tap:1")]
    [InlineData("beside the button", false, "Camera.Down Camera.Up Camera.Click Camera.Tap:1")]
    public void A_touch_that_starts_on_overlay_UI_reaches_it_and_not_the_listeners_behind(string where, bool onIt, string expected)
    {
        using var world = new TouchWorld();
        List<string> log = [];
        world.Box("Button", 100, 100, 200, 200).Add(new GestureRecorder { Log = log });
        Listener("Camera", -1, log);
        Listener("Placement", -3, log);

        world.Tap(onIt ? onButton : onNothing);

        Assert.True(expected == string.Join(" ", log), $"{where}: {string.Join(" ", log)}");
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_moves_nothing_behind_it()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var button = world.Box("Button", 100, 100, 200, 200).Add(new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Listener("Camera", -1, log);

        world.Press(0, onButton).Move(0, onButton + new Vector2(300, 0)).Move(0, onButton + new Vector2(400, 0)).Lift(0, onButton + new Vector2(400, 0));

        Assert.Equal(0, clicks);
        Assert.Empty(log);
    }

    [Fact]
    public void A_listener_above_the_canvas_order_takes_the_touch_from_the_UI()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        world.Box("Button", 100, 100, 200, 200).Add(new GestureRecorder { Log = log });
        Listener("Modal", 1, log);

        world.Tap(onButton);

        Assert.Equal(["Modal.Down", "Modal.Up", "Modal.Click", "Modal.Tap:1"], log);
    }

    [Fact]
    public void A_3D_object_loses_its_taps_to_any_listener()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { IsMain = true });
        camera.Add<PhysicsRaycaster>();
        var stove = new SceneObject("Stove");
        stove.Transform.Position = new(0, 0, 5);
        stove.Add<BoxCollider>();
        stove.Add(new GestureRecorder { Log = log });
        Listener("Placement", -3, log);

        world.Tap(Screen.Size / 2);

        Assert.Equal(["Placement.Down", "Placement.Up", "Placement.Click", "Placement.Tap:1"], log);
    }

    public enum Change { None, HighestDestroyed, HighestRemoved, HighestRegisteredAgainLower }

    [Theory]
    [InlineData(Change.None, "High")]
    [InlineData(Change.HighestDestroyed, "Low")]
    [InlineData(Change.HighestRemoved, "Low")]
    [InlineData(Change.HighestRegisteredAgainLower, "High")]
    public void On_nothing_the_live_listener_with_the_highest_sort_order_wins(Change change, string winner)
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var high = Listener("High", -1, log);
        Listener("Low", -3, log);
        Listener("Lowest", -5, log);
        switch (change)
        {
            case Change.HighestDestroyed: high.SceneObject.DestroyNow(); break;
            case Change.HighestRemoved: InputModuleUtility.RemoveGlobalListener(high); break;
            case Change.HighestRegisteredAgainLower: InputModuleUtility.Register(high, -9); break;
        }

        world.Tap(onNothing);

        Assert.Equal([$"{winner}.Down", $"{winner}.Up", $"{winner}.Click", $"{winner}.Tap:1"], log);
    }

    [Fact]
    public void A_listener_only_takes_the_kinds_it_handles()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        world.Box("Button", 100, 100, 200, 200).Add(new GestureRecorder { Log = log });
        var tapsOnly = new SceneObject("TapsOnly").Add<TapCounter>();
        InputModuleUtility.Register(tapsOnly, 5);

        world.Tap(onButton);

        Assert.Equal(["Button.Down", "Button.Up", "Button.Click"], log);
        Assert.Equal(1, tapsOnly.Taps);
    }

    [Fact]
    public void The_global_pointer_down_handler_hears_every_press_and_one_slot_holds_it()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        world.Box("Button", 100, 100, 200, 200).Add(new GestureRecorder { Log = log });
        var first = new SceneObject("First").Add(new GestureRecorder { Log = log });
        var second = new SceneObject("Second").Add(new GestureRecorder { Log = log });
        InputModuleUtility.RegisterGlobalPointerDown(first);
        InputModuleUtility.RegisterGlobalPointerDown(second);

        world.Tap(onButton);
        InputModuleUtility.RemoveGlobalPointerDownHandler();
        world.Tap(onButton);

        Assert.Equal(2, log.Count(line => line == "Button.Down"));
        Assert.Equal(["Second.Down"], log.Where(line => !line.StartsWith("Button")));
    }

    [Fact]
    public void A_delayed_registration_waits_for_the_frame_s_end_and_says_why_it_could_not()
    {
        using var world = new TouchWorld();
        var listener = new SceneObject("L").Add<GestureRecorder>();
        listener.StartRoutine(InputModuleUtility.LateInit(listener, -1));
        world.Step().Tap(onNothing);
        Assert.Contains("L.Tap:1", listener.Log);

        var other = new SceneObject("Other").Add<GestureRecorder>();
        world.Module.Enabled = false;
        world.Events.Add<PointerInputModule>();
        world.Step();
        InputModuleUtility.Register(other, -1);
        world.Events.SetActive(false);
        other.StartRoutine(InputModuleUtility.LateInit(other, -1));
        world.Step();

        Assert.Equal(
        [
            "[InputModuleUtility] Tried to registerAsGlobalGesture but InputModule is not of Type IStandardInputModule",
            "[InputModuleUtility] Tried to registerAsGlobalGesture but EventSystem.current is null",
        ], world.Lines(LogLevel.Info));
    }

    sealed class TapCounter : Component, ITapHandler
    {
        public int Taps { get; private set; }

        public void OnTap(TapEventData eventData) => Taps++;
    }
}
