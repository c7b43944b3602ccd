/*
 * Checks how the app detects screen turns and how layout components react to them. A test changes
 * Screen.Metrics and steps the world, which Turn does in one go; the dispatcher then compares
 * orientations and informs its listeners, among them the components that swap rectangles, parents,
 * layouts, font sizes or animator states. OrientationChanger is tested apart from that, through
 * the rotations it allows and requests. The world starts as an upright phone, which is the
 * orientation the first turn is measured from.
 */
using Zelvo.AppHandler;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class OrientationTests : IDisposable
{
    readonly TestWorld world = new(screen: ScreenMetrics.Phone());
    readonly List<ScreenOrientationChange> changes = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fetched from the singleton at each use, so it belongs to the world of the running test.
    /// </summary>
    UIOrientationChangeEventDispatcher Dispatcher => UIOrientationChangeEventDispatcher.Instance!;

    [Fact]
    public void Every_real_turn_raises_one_event_and_a_resolution_change_none()
    {
        Listen();

        Turn(ScreenMetrics.Phone(892, 412));
        // Width and height stay the same here, so the orientation value alone has to raise the
        // event.
        Turn(ScreenMetrics.Phone(892, 412) with { Orientation = ScreenOrientation.LandscapeRight });
        // Twice the pixels at twice the density, with the same orientation: a new resolution but
        // no turn.
        Turn(ScreenMetrics.Phone(1784, 824, density: 2) with { Orientation = ScreenOrientation.LandscapeRight });

        Assert.Equal(
            [
                new(ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft),
                new(ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight),
            ],
            changes);
        Assert.True(Dispatcher.IsCurrentAnyLandscapeOrientation());
        Assert.False(UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(ScreenOrientation.LandscapeRight));
    }

    [Fact]
    public void A_face_up_device_is_reported_and_keeps_the_last_orientation()
    {
        Listen();

        // Unknown is logged as a warning and not taken over, so Portrait stays current and no
        // event is raised.
        Turn(ScreenMetrics.Phone() with { Orientation = ScreenOrientation.Unknown });

        Assert.Empty(changes);
        Assert.Equal(ScreenOrientation.Portrait, Dispatcher.GetCurrentOrientation());
        Assert.Single(world.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("AutoRotation (Unknown)"));
    }

    [Fact]
    public void Orientation_locks_nest_like_brackets_and_the_first_ends_in_the_default_orientation()
    {
        AppDefaults.SetDefaultScreenOrientationTo(ScreenOrientation.LandscapeLeft);
        // Differs from both locks below, so the last check can tell that this very value has been
        // put back.
        Screen.AllowedRotations = AutoRotation.Landscape | AutoRotation.Portrait;
        var changer = OrientationChanger.Instance;

        changer.ChangeTo(OrientationChanger.Orientation.Portrait);
        // A lock limits the allowed rotations and requests AutoRotation, leaving the device to
        // turn within those limits.
        Assert.Equal((AutoRotation.Upright, ScreenOrientation.AutoRotation), (Screen.AllowedRotations, Screen.RequestedOrientation));
        changer.ChangeTo(OrientationChanger.Orientation.Landscape);
        Assert.Equal(AutoRotation.Landscape, Screen.AllowedRotations);

        // Each reset undoes the latest ChangeTo: this one brings back the portrait lock, and the
        // next leaves the outermost one.
        changer.ResetToPreviousOrientation();
        Assert.Equal((AutoRotation.Upright, ScreenOrientation.AutoRotation), (Screen.AllowedRotations, Screen.RequestedOrientation));
        changer.ResetToPreviousOrientation();
        // After the last reset the requested orientation is the default set above, not
        // AutoRotation as inside the locks.
        Assert.Equal(
            (AutoRotation.Landscape | AutoRotation.Portrait, ScreenOrientation.LandscapeLeft),
            (Screen.AllowedRotations, Screen.RequestedOrientation));
    }

    /// <summary>
    /// An expected X of 1 means that the reference's position was taken over, 0 that the rectangle
    /// kept its own. Tablets stay at 0 either way, because no layout is given for them.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void A_rectangle_with_only_a_phone_portrait_layout_uses_it_upright_on_a_phone(bool phone, bool turned, float expectedX)
    {
        Screen.Metrics = Device(phone, turned);
        var reference = new SceneObject("PhonePortrait", ui: true).RectTransform;
        reference.AnchoredPosition = new(1, 0);
        var original = new SceneObject("Changed", ui: true).RectTransform;

        original.SceneObject.Add(new UIPhoneTabletChangeRectTransform { original = original, phoneUI = reference });
        // Read without a step, so the right layout has to be in place as soon as the component is
        // added.
        Assert.Equal(expectedX, original.AnchoredPosition.X);

        Turn(Device(phone, !turned));
        // On a phone the turn flips the result: upright 1 becomes 0, and a phone that starts on
        // its side goes from 0 to 1. The second case shows that the component also reacts when it
        // begins in the layout it has no reference for.
        Assert.Equal(phone ? 1 - expectedX : 0, original.AnchoredPosition.X);
    }

    [Fact]
    public void Children_move_to_the_landscape_parent_in_their_order_and_back()
    {
        var (start, landscape) = (new SceneObject("Start", ui: true).RectTransform, new SceneObject("Landscape", ui: true).RectTransform);
        foreach (var name in new[] { "A", "B", "C" })
            start.SceneObject.Child(name);

        // The mover sits on an object of its own, so it is not among the children that it moves.
        new SceneObject("Mover").Add(new UIPhoneTabletChangeParent { originalParent = start, phoneUILandscapeParent = landscape });
        Turn(ScreenMetrics.Phone(892, 412));
        Assert.Equal(["A", "B", "C"], landscape.Children.Select(child => child.Name));

        Turn(ScreenMetrics.Phone());
        Assert.Equal(["A", "B", "C"], start.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Turned means the opposite of the device's usual pose, so an unturned tablet is expected to
    /// show its landscape layout.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Phone")]
    [InlineData(true, true, "PhoneLandscape")]
    [InlineData(false, false, "TabletLandscape")]
    [InlineData(false, true, "Tablet")]
    public void The_switch_shows_one_layout_of_the_device_kind(bool phone, bool turned, string shown)
    {
        Screen.Metrics = Device(phone, turned);
        string[] names = ["Phone", "PhoneLandscape", "Tablet", "TabletLandscape"];
        var layouts = names.Select(name => new SceneObject(name)).ToArray();

        new SceneObject("Switch").Add(new UIPhoneTabletSwitch
        {
            phoneUI = layouts[0],
            phoneUILandscape = layouts[1],
            tabletUI = layouts[2],
            tabletUILandscape = layouts[3],
        });

        // Comparing the whole list of active layouts also catches a second one left on.
        Assert.Equal([shown], layouts.Where(layout => layout.ActiveSelf).Select(layout => layout.Name));
    }

    [Fact]
    public void A_font_size_follows_the_orientation_and_returns_to_its_own()
    {
        // The 20 set here is the label's own size. No portrait size is given to the component, so
        // turning back has to restore this one.
        var label = new SceneObject("Label", ui: true).Add(new Label { Style = Label.DefaultStyle with { Size = 20 } });
        new SceneObject("Sizer").Add(new UIPhoneTabletChangeRichTextFontSize
        {
            original = label,
            usePhoneUILandscape = true,
            phoneUILandscapeFontSize = 14,
        });

        Turn(ScreenMetrics.Phone(892, 412));
        Assert.Equal(14, label.Style.Size);

        Turn(ScreenMetrics.Phone());
        Assert.Equal(20, label.Style.Size);
    }

    [Fact]
    public void An_animator_hears_the_orientation_at_start_and_at_every_turn_by_its_trigger()
    {
        var controller = new AnimatorController();
        controller.Add(new AnimatorState("Idle"));
        // Each orientation gets a state and a trigger of the same name, reachable from any state,
        // so the current state's name tells which trigger came last.
        foreach (var orientation in new[] { "Portrait", "LandscapeLeft", "LandscapeRight" })
        {
            controller.Add(new AnimatorState(orientation));
            controller.AnyState.Add(new AnimatorTransition(orientation, new AnimatorCondition(orientation)));
        }

        var panel = new SceneObject("Panel");
        var animator = panel.Add(new Animator { Controller = controller });
        panel.Add<UIOrientationChangeAnimatorListener>();
        // Two steps leave time for the trigger sent at start to be raised and for the animator to
        // follow it out of Idle.
        world.Step(2);
        Assert.Equal("Portrait", animator.CurrentState?.Name);

        Turn(ScreenMetrics.Phone(892, 412) with { Orientation = ScreenOrientation.LandscapeRight });
        // Turn has already run one step; this second one lets the animator act on the trigger.
        world.Step();
        Assert.Equal("LandscapeRight", animator.CurrentState?.Name);
    }

    /// <summary>
    /// Must come before the first Turn. Its step runs with the starting screen, so the first change
    /// recorded begins at Portrait.
    /// </summary>
    void Listen()
    {
        Dispatcher.OnOrientationChanged.AddListener(changes.Add);
        world.Step();
    }

    /// <summary>
    /// Setting the metrics alone is not enough: the step is when the dispatcher notices the new
    /// orientation and calls its listeners.
    /// </summary>
    void Turn(ScreenMetrics screen)
    {
        Screen.Metrics = screen;
        world.Step();
    }

    /// <summary>A phone stands upright and a tablet lies on its side until turned.</summary>
    static ScreenMetrics Device(bool phone, bool turned) => (phone, turned) switch
    {
        (true, false) => ScreenMetrics.Phone(),
        (true, true) => ScreenMetrics.Phone(892, 412),
        (false, false) => ScreenMetrics.Tablet(),
        _ => ScreenMetrics.Tablet(800, 1280),
    };
}
