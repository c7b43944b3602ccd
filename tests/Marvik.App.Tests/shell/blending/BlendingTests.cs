/*
 * Tests for the curtain that fades over the screen and for the service that shows and hides it.
 * Show and Hide call the service and note a name in the events list when the returned promise
 * resolves, so the tests can compare the order of completions with the curtain's alpha, its status
 * and whether it catches touches. Reaching full cover is followed by a release of unused assets,
 * and only then does a show resolve. Frame counts assume sixty frames a second.
 */
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.Engine.UI;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell.Blending;

public sealed class BlendingTests : IDisposable
{
    readonly ShellWorld world = new();
    readonly BlendingService service;
    readonly BlendingView view;
    readonly CanvasGroup curtain;
    readonly List<string> events = [];
    /// <summary>
    /// Counts fade signals in both directions, so a fade that is turned around would add to it.
    /// </summary>
    int fadesStarted;
    int releases;

    public BlendingTests()
    {
        var context = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings, BlendingBindings.MapCoreBindings);
        view = BlendingCurtain.Build(new SceneObject("Blending", ui: true));
        curtain = view.blendeCanvasGroup!;
        service = context.InjectionBinder.GetInstance<BlendingService>();
        context.InjectionBinder.GetInstance<ShowBlendeSignal>().AddListener(_ => fadesStarted++);
        context.InjectionBinder.GetInstance<HideBlendeSignal>().AddListener(_ => fadesStarted++);
        AssetMemory.Releasing.AddListener(() => releases++);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Whether the curtain catches a touch at the centre of the screen, tested by a raycast and not
    /// by its alpha.
    /// </summary>
    bool Covers => Hits(new(Screen.Width / 2f, Screen.Height / 2f));

    Promise Show(string name, bool instant = false) => Note(service.ShowBlende(instant), name);

    Promise Hide(string name, bool instant = false) => Note(service.HideBlende(instant), name);

    /// <summary>
    /// Returns the chained promise, so a callback that a test adds to it runs after the name is
    /// noted. If the promise has already resolved, the name is noted before this method returns.
    /// </summary>
    Promise Note(Promise promise, string name) => promise.Then(() => events.Add(name));

    bool Hits(Vector2 point)
    {
        List<RaycastResult> results = [];
        view.Get<GraphicRaycaster>().Raycast(point, results);
        return results.Count > 0;
    }

    /// <summary>
    /// Brings the curtain to its shown state as a starting point. The step is needed because even
    /// an instant show resolves only after the release, and clearing the list keeps that entry out
    /// of the test's own events.
    /// </summary>
    void ShowAtOnce()
    {
        Show("setup", instant: true);
        world.Step();
        events.Clear();
    }

    [Fact]
    public void The_curtain_starts_hidden_and_lets_touches_through()
    {
        Assert.Equal(BlendingStatus.HIDDEN, service.status);
        Assert.False(curtain.SceneObject.ActiveSelf);
        Assert.False(Covers);
    }

    [Fact]
    public void Two_shows_share_one_fade_and_learn_of_it_together_after_the_release()
    {
        Show("first");
        Show("second");
        Assert.True(Covers);

        // Full alpha sets the status to SHOWN while both promises are still open. The release
        // takes one more frame, and then both resolve in the order of the calls.
        world.StepUntil(() => curtain.Alpha == 1);
        Assert.Equal(BlendingStatus.SHOWN, service.status);
        Assert.Empty(events);

        world.Step();
        Assert.Equal(["first", "second"], events);
        Assert.Equal((1, 1), (fadesStarted, releases));
    }

    [Fact]
    public void Asking_for_the_side_it_is_on_resolves_before_the_call_returns()
    {
        Hide("hidden");
        ShowAtOnce();
        Show("shown");

        Assert.Equal(["shown"], events);
        // The instant show of the setup sends no fade signal either, so the count stays at zero
        // throughout.
        Assert.Equal(0, fadesStarted);
    }

    [Fact]
    public void An_instant_show_covers_in_the_same_frame_and_still_waits_for_the_release()
    {
        Show("shown", instant: true);
        Assert.Equal(1, curtain.Alpha);
        Assert.True(Covers);
        Assert.Empty(events);

        world.Step();
        Assert.Equal(["shown"], events);
    }

    [Fact]
    public void A_show_turned_around_resolves_at_once_and_the_curtain_fades_out_from_where_it_stood()
    {
        Show("shown");
        world.Step(12);
        var stoodAt = curtain.Alpha;
        Assert.InRange(stoodAt, 0.1f, 0.99f);

        Hide("hidden");
        // The interrupted show resolves although the curtain never covered the screen; otherwise
        // its caller would wait for ever.
        Assert.Equal(["shown"], events);

        // The fade out holds for a quarter of a second, 15 frames, before the alpha moves. After
        // 14 frames it must therefore still be where the show left it.
        world.Step(14);
        Assert.Equal(stoodAt, curtain.Alpha);
        world.StepUntil(() => service.status == BlendingStatus.HIDDEN);
        Assert.Equal(["shown", "hidden"], events);
        Assert.Equal((0, false), (curtain.Alpha, Covers));
        // Assets are released only at full cover, which this show never reached.
        Assert.Equal(0, releases);
    }

    [Fact]
    public void A_hide_turned_around_resolves_at_once_and_the_curtain_fades_in_from_where_it_stood()
    {
        ShowAtOnce();
        Hide("hidden");
        // Thirty frames are half a second: about 15 of holding and 15 of fading, which leaves the
        // curtain partly transparent.
        world.Step(30);
        var stoodAt = curtain.Alpha;
        Assert.InRange(stoodAt, 0.01f, 0.9f);

        Show("shown");
        Assert.Equal(["hidden"], events);
        world.Step();
        // The alpha may only rise from here. A jump back to zero at the start of the new fade
        // would be seen as a flash.
        Assert.InRange(curtain.Alpha, stoodAt, 1);

        world.StepUntil(() => events.Count == 2);
        Assert.Equal(["hidden", "shown"], events);
        Assert.Equal((BlendingStatus.SHOWN, 1f), (service.status, curtain.Alpha));
    }

    [Fact]
    public void The_fade_out_keeps_the_screen_covered_for_a_quarter_second()
    {
        ShowAtOnce();
        Hide("hidden");

        // Frames 14 and 16 lie on either side of the 15-frame hold. The curtain goes on catching
        // touches while it fades and stops only when it is hidden.
        world.Step(14);
        Assert.Equal(1, curtain.Alpha);
        world.Step(2);
        Assert.True(curtain.Alpha < 1);
        Assert.True(Covers);

        world.StepUntil(() => events.Count == 1);
        Assert.False(Covers);
        Assert.False(curtain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_screen_counts_as_covered_only_while_the_curtain_hides_it_whole_and_the_fade_out_waits_for_the_drawing()
    {
        var backlog = new Backlog { IsBehind = true };
        Platform.Current.Provide<IFrameBacklog>(backlog);
        Show("shown");
        world.Step();
        // A curtain that is still fading in does not count as cover, even though it already
        // catches touches.
        Assert.False(Screen.Covered);
        world.StepUntil(() => events.Count == 1);
        Assert.True(Screen.Covered);

        // Held at full cover while the drawing is behind, far beyond the usual quarter second.
        Hide("hidden");
        world.Step(60);
        Assert.Equal((1f, true), (curtain.Alpha, Screen.Covered));

        backlog.IsBehind = false;
        // Once the drawing has caught up, the alpha must start to fall within these 16 frames.
        world.Step(16);
        Assert.True(curtain.Alpha < 1);
        Assert.False(Screen.Covered);
        world.StepUntil(() => events.Count == 2);
        Assert.False(Covers);

        // A drawing that never catches up holds the curtain for three seconds at most.
        backlog.IsBehind = true;
        // A show does not wait for the backlog; only the fade out does.
        Show("again");
        world.StepUntil(() => events.Count == 3);
        Hide("at last");
        // 180 frames for the three-second limit, and 16 more to get past the usual quarter-second
        // hold.
        world.Step(60 * 3 + 16);
        Assert.True(curtain.Alpha < 1);
    }

    sealed class Backlog : IFrameBacklog
    {
        public bool IsBehind { get; set; }
    }

    [Fact]
    public void A_show_asked_by_a_show_that_was_turned_around_turns_the_hide_around_again()
    {
        Promise? again = null;
        Show("shown").Then(() => again = Show("again"));
        world.Step(5);

        // Hiding resolves "shown", whose callback asks for another show while this call is still
        // running. That show turns the new hide around and resolves it, so both names are noted
        // before the call returns and the curtain ends up shown.
        Hide("hidden");

        Assert.Equal(["shown", "hidden"], events);
        world.StepUntil(() => again!.State == PromiseState.Resolved);
        Assert.Equal((BlendingStatus.SHOWN, 1f), (service.status, curtain.Alpha));
    }

    [Fact]
    public void A_hide_and_show_asked_by_a_shown_callback_end_shown()
    {
        Promise? again = null;
        Show("shown").Then(() =>
        {
            // The hide is turned around by the very next line, so "hidden" is noted inside the
            // callback, while "again" waits for the curtain to be shown.
            Hide("hidden");
            again = Show("again");
        });

        world.StepUntil(() => again?.State == PromiseState.Resolved);

        Assert.Equal(["shown", "hidden", "again"], events);
        Assert.Equal((BlendingStatus.SHOWN, 1f), (service.status, curtain.Alpha));
    }

    [Fact]
    public void A_show_and_hide_asked_by_a_hidden_callback_end_hidden()
    {
        ShowAtOnce();
        Promise? last = null;
        Hide("hidden").Then(() =>
        {
            // The mirror case: the second hide overtakes this show and resolves it, so "shown" is
            // noted although the curtain stays hidden in the end.
            Show("shown");
            last = Hide("hidden again");
        });

        world.StepUntil(() => last?.State == PromiseState.Resolved);

        Assert.Equal(["hidden", "shown", "hidden again"], events);
        Assert.Equal(BlendingStatus.HIDDEN, service.status);
        Assert.False(Covers);
    }

    [Fact]
    public void The_debug_panel_shows_and_hides_the_curtain()
    {
        var panel = new SceneObject("Debug", ui: true);
        var (show, hide) = (panel.Child("Show").Add<Button>(), panel.Child("Hide").Add<Button>());
        panel.Add(new DebugBlendingView { showBlendeButton = show, hideBlendeButton = hide });

        show.OnClick.Invoke();
        // The buttons hand no promise to the test, so the log line is the sign that the fade has
        // finished. StepUntil throws after 600 frames if it never comes.
        world.StepUntil(() => world.Lines(LogLevel.Info).Contains("Blende is now Shown"));
        hide.OnClick.Invoke();
        world.StepUntil(() => world.Lines(LogLevel.Info).Contains("Blende is now Hidden"));

        Assert.False(Covers);
    }
}
