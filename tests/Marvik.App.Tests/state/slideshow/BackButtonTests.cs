/*
 * Covers the default back button: who shows and hides it, what a tap does, and which button is
 * wired when it is replaced. Each test builds its own BackButtonWorld, adds a view around a
 * button, then sends the show or hide signal or adds a property view. Taps end in the world's
 * GoneBack list, one entry per request to go back.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.SlideShow;

public sealed class BackButtonTests
{
    [Fact]
    public void A_tap_goes_back_once_with_the_curtain_fading_and_the_next_show_makes_it_tappable_again()
    {
        using var world = new BackButtonWorld();
        var button = world.Button("Back");
        world.BackView(button);
        // BackView leaves isVisibleOnStart off by default, so the button is hidden until something
        // asks for it and the show signal has to come before the tap.
        Assert.False(button.SceneObject.ActiveSelf);

        world.Get<ShowGoToPreviousButtonSignal>().Dispatch();
        world.Test.Tap("Back");

        // Both instant flags are false, so the curtain fades in and out; the single entry shows
        // that one tap made one request.
        Assert.Equal([(false, false)], world.GoneBack.Select(curtain => (curtain.instantIn, curtain.instantOut)));
        Assert.True(button.SceneObject.ActiveSelf);
        // After a tap the button stays visible but locked. The next show signal must unlock it, or
        // the second tap below would leave the count at 1.
        Assert.False(button.Interactable);

        world.Get<ShowGoToPreviousButtonSignal>().Dispatch();
        world.Test.Tap("Back");
        Assert.Equal(2, world.GoneBack.Count);
    }

    [Fact]
    public void The_first_property_to_stop_hides_the_button_although_another_still_asks_for_it()
    {
        using var world = new BackButtonWorld();
        var button = world.Button("Back");
        world.BackView(button);

        var first = world.Property("Film");
        // This second view is left running, so its wish for the button still stands when the first
        // one stops.
        world.Property("SlideShow");
        Assert.True(button.SceneObject.ActiveSelf);

        // The caller owns the promise and Deinit resolves it before returning, as no step runs
        // before the check.
        var stopped = new Promise();
        first.Deinit(stopped);

        Assert.Equal(PromiseState.Resolved, stopped.State);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replaced_button_takes_over_going_back_and_starts_shown_as_the_view_says(bool visibleOnStart)
    {
        using var world = new BackButtonWorld();
        var tablet = world.Button("Tablet");
        var phone = world.Button("Phone");
        var view = world.BackView(tablet, visibleOnStart);

        view.SetButton(phone);
        world.Step();

        Assert.Equal(visibleOnStart, phone.SceneObject.ActiveSelf);
        Assert.Same(phone, world.Get<DefaultGoToPreviousButtonModel>().button);
        // Invoking the click event directly bypasses visibility and touch, so an empty list proves
        // that the old button no longer has the go-back listener.
        tablet.OnClick.Invoke();
        Assert.Empty(world.GoneBack);
        // In the row that starts hidden the phone button could not be tapped without this signal.
        world.Get<ShowGoToPreviousButtonSignal>().Dispatch();
        world.Test.Tap("Phone");
        Assert.Single(world.GoneBack);
    }

    [Fact]
    public void A_button_set_before_the_view_registers_is_the_one_wired()
    {
        using var world = new BackButtonWorld();
        var phone = world.Button("Phone");
        var tablet = world.Button("Tablet");
        // Built by hand instead of through BackView, so the view is not yet on a scene object and
        // SetButton runs before it registers.
        var view = new GoToSituationBeforeLastTriggerView { button = tablet, isVisibleOnStart = true };
        view.SetButton(phone);
        // With the first button destroyed at once, registration has to work from the replacement
        // alone.
        tablet.SceneObject.DestroyNow();
        new SceneObject("BackButtonView").Add(view);

        world.Test.Tap("Phone");

        Assert.Single(world.GoneBack);
        Assert.Same(phone, world.Get<DefaultGoToPreviousButtonModel>().button);
    }

    [Fact]
    public void Requests_before_any_button_registered_only_log_and_a_second_button_view_is_reported()
    {
        using var world = new BackButtonWorld();
        // No view exists yet, so both signals must end in a logged error and not in an exception.
        world.Get<ShowGoToPreviousButtonSignal>().Dispatch();
        world.Get<HideGoToPreviousButtonSignal>().Dispatch();
        Assert.True(world.Test.Log.Contains("Cannot show GoToSituationBeforeLastTrigger", LogLevel.Error));
        Assert.True(world.Test.Log.Contains("Cannot hide GoToSituationBeforeLastTrigger", LogLevel.Error));

        var first = world.Button("First");
        var second = world.Button("Second");
        world.BackView(first);
        // A second view in the same context is reported at info level, and the show signal below
        // must still leave both buttons active.
        world.BackView(second);
        world.Get<ShowGoToPreviousButtonSignal>().Dispatch();

        Assert.True(world.Test.Log.Contains("already initialized", LogLevel.Info));
        Assert.True(first.SceneObject.ActiveSelf && second.SceneObject.ActiveSelf);
    }
}
