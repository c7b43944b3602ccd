/*
 * Checks how ZelvoEventTrigger and TapComponent, placed on a UI box, answer touches and keys. The
 * tests build a TouchWorld, attach listeners that write to a local list, feed input and compare
 * the list, so order and repetition count as much as content. Input takes effect only when the
 * world steps: Tap and Press step by themselves, while keys set on Input.Feed need a Step after
 * them.
 */
using Zelvo.Engine.UI;
using Zelvo.InputModule;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class TriggerAndTapComponentTests
{
    /// <summary>
    /// The centre of the box the tests make, which spans 100 to 300 pixels both ways.
    /// </summary>
    static readonly Vector2 onBox = new(200, 200);

    [Fact]
    public void The_event_trigger_runs_every_entry_of_the_kind_in_list_order()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var trigger = world.Box("Box", 100, 100, 200, 200).Add<ZelvoEventTrigger>();
        foreach (var (kind, name) in new[] { (ZelvoEventTriggerType.Tap, "first"), (ZelvoEventTriggerType.DoubleTap, "double"), (ZelvoEventTriggerType.Tap, "second") })
        {
            var entry = new ZelvoEventTrigger.ZelvoEntry { eventID = kind };
            entry.callback!.AddListener(record => log.Add($"{name}:{((TapEventData)record).tapCount}"));
            trigger.zelvoTriggers!.Add(entry);
        }

        var click = new ZelvoEventTrigger.Entry();
        click.callback!.AddListener(_ => log.Add("click"));
        trigger.triggers!.Add(click);

        world.Tap(onBox);

        // The click entry runs before the tap entries. The DoubleTap entry stays silent, because a
        // lone tap has a count of 1.
        Assert.Equal(["click", "first:1", "second:1"], log);
    }

    [Fact]
    public void A_selected_event_trigger_hears_each_frame_the_keys_that_work_it_and_a_press_that_may_become_a_drag()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var trigger = world.Box("Box", 100, 100, 200, 200).Add<ZelvoEventTrigger>();
        foreach (var kind in new[] { EventTriggerType.UpdateSelected, EventTriggerType.Move, EventTriggerType.Cancel, EventTriggerType.InitializePotentialDrag })
        {
            var entry = new ZelvoEventTrigger.Entry { eventID = kind };
            entry.callback!.AddListener(record => log.Add(record is AxisEventData axis ? $"{kind} {axis.MoveDir}" : $"{kind}"));
            trigger.triggers!.Add(entry);
        }

        world.Step(2);
        Assert.Empty(log);

        world.Events.Get<EventSystem>().Select(trigger.SceneObject);
        Input.Feed.Set(Key.Left, true);
        Input.Feed.Set(Key.Escape, true);
        world.Step();
        Input.Feed.Set(Key.Left, false);
        Input.Feed.Set(Key.Escape, false);
        world.Step();
        // The first frame sees both keys down and gives the first three lines. In the second they
        // are up again, so only UpdateSelected repeats.
        Assert.Equal(["UpdateSelected", "Cancel", "Move Left", "UpdateSelected"], log);

        log.Clear();
        world.Events.Get<EventSystem>().Select(null);
        world.Press(0, onBox).Step();
        // Nothing is selected now, so the two frames bring no UpdateSelected, and a finger held
        // still reports its potential drag just once.
        Assert.Equal(["InitializePotentialDrag"], log);
    }

    [Fact]
    public void The_event_trigger_gets_nothing_that_a_listener_above_the_canvas_takes()
    {
        using var world = new TouchWorld();
        List<string> log = [];
        var trigger = world.Box("Box", 100, 100, 200, 200).Add<ZelvoEventTrigger>();
        var entry = new ZelvoEventTrigger.ZelvoEntry();
        entry.callback!.AddListener(_ => log.Add("tap"));
        trigger.zelvoTriggers!.Add(entry);
        var listener = new SceneObject("L").Add(new GestureRecorder { Log = log });
        // Rank 1 puts the recorder ahead of the canvas. It shares the log with the trigger, but
        // its lines start with "L.", so the two cannot be confused.
        InputModuleUtility.Register(listener, 1);

        world.Tap(onBox);

        Assert.Contains("L.Tap:1", log);
        Assert.DoesNotContain("tap", log);
    }

    [Fact]
    public void The_tap_component_toggles_on_first_taps_only_and_selects_its_object()
    {
        using var world = new TouchWorld();
        var tap = world.Box("Box", 100, 100, 200, 200).Add<TapComponent>();
        List<bool> states = [];
        tap.tappedEvent.AddListener((target, selected) =>
        {
            Assert.Equal(tap.SceneObject, target);
            states.Add(selected);
        });

        // The second and third taps come 0.1 s after the one before and count as repeats, which
        // toggle nothing. After 0.6 s the count starts afresh, so the fourth tap switches back to
        // false.
        world.Tap(onBox).Idle(0.1f).Tap(onBox).Idle(0.1f).Tap(onBox).Idle(0.6f).Tap(onBox);

        Assert.Equal([true, false], states);
        // Toggling to false leaves the object selected in the event system.
        Assert.Equal(tap.SceneObject, EventSystem.Current!.Selected);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Disabling_a_selected_tap_component_deselects_it_once(bool selected, bool onDisableNotSelected, int reports)
    {
        using var world = new TouchWorld();
        var tap = world.Box("Box", 100, 100, 200, 200).Add(new TapComponent { isSelectedOnStart = selected, onDisableNotSelected = onDisableNotSelected });
        world.Step();
        List<bool> states = [];
        // Added after the starting step, so that only what disabling reports is counted.
        tap.tappedEvent.AddListener((_, state) => states.Add(state));

        tap.Enabled = false;

        Assert.Equal(reports, states.Count(state => !state));
        // The component stays selected in just one case: it was selected and is told not to
        // deselect on disabling.
        Assert.Equal(selected && !onDisableNotSelected, tap.isSelected);
    }
}
