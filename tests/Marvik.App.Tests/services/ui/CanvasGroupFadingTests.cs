/*
 * Checks how CanvasGroupFading moves a group between hidden and shown, above all when one fade
 * interrupts another. Each test starts Show or Hide, lets the world's time run and compares the
 * group's alpha and touch flags with the callbacks gathered in a shared list. The waits are chosen
 * around the length of the fades, so changing a fade's duration means changing them too.
 */
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class CanvasGroupFadingTests : IDisposable
{
    readonly TestWorld world = new();
    readonly CanvasGroup group;
    readonly CanvasGroupFading fading;
    readonly List<string> calls = [];

    /// <summary>
    /// The group starts hidden and inert, so tests of hiding first set it visible themselves.
    /// </summary>
    public CanvasGroupFadingTests()
    {
        var target = new SceneObject("Faded", ui: true);
        group = target.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        fading = target.Add(new CanvasGroupFading { canvasGroup = group });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hide_during_the_fade_in_makes_the_group_invisible_and_inert_at_once_and_calls_back_after_the_fade_out()
    {
        fading.Show(() => calls.Add("shown"));
        world.Wait(0.3f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        fading.Hide(() => calls.Add("hidden"));
        // By default a hide clears alpha and touches at once, while its callback still waits for
        // the fade's time to run out.
        Assert.Equal((0f, false, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, fading.isFadingIn));
        world.Wait(0.1f);
        Assert.Equal(0f, group.Alpha);
        Assert.Empty(calls);

        // Brings the time since the hide to 0.22 s; the callback falls between 0.1 s and then.
        world.Wait(0.12f);
        Assert.Equal(["hidden"], calls);
        Assert.Equal((0f, false), (group.Alpha, fading.isVisible));
        // Long enough for the interrupted fade-in to have ended, which shows that its callback was
        // dropped.
        world.Wait(1);
        Assert.Equal(["hidden"], calls);
    }

    [Fact]
    public void A_second_show_during_the_fade_in_only_replaces_the_callback()
    {
        fading.Show(() => calls.Add("first"));
        world.Wait(0.1f);
        fading.Show(() => calls.Add("second"));

        // At 0.78 s after the first show nothing has been called, and at 0.83 s the fade is done.
        // Had the second show restarted it at 0.1 s, it would have run for just 0.73 s by then.
        world.Wait(0.68f);
        Assert.Empty(calls);
        world.Wait(0.05f);

        Assert.Equal(["second"], calls);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, fading.isVisible));
    }

    [Fact]
    public void Interactable_before_the_animation_shows_the_group_and_takes_touches_from_the_start_of_the_show()
    {
        fading.interactableOnShow = CanvasGroupFading.InteractableBehaviourTiming.BEFORE_ANIMATION;

        fading.Show();

        Assert.Equal((1f, true, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts, fading.isFadingIn));
    }

    [Fact]
    public void Not_interactable_after_the_animation_keeps_the_group_visible_and_touchable_while_it_fades_out()
    {
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (1, true, true);
        fading.notInteractableOnHide = CanvasGroupFading.InteractableBehaviourTiming.AFTER_ANIMATION;

        fading.Hide(() => calls.Add("hidden"));
        world.Wait(0.1f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(group.Interactable);

        world.Wait(0.12f);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        Assert.Equal(["hidden"], calls);
    }

    [Fact]
    public void A_show_during_the_fade_out_turns_it_around_from_where_it_stands()
    {
        group.Alpha = 1;
        fading.Hide(() => calls.Add("hidden"));
        world.Wait(0.1f);
        var turnedAt = group.Alpha;

        fading.Show(() => calls.Add("shown"));
        world.Step();
        // The fade-in picks up from the alpha reached, so it must not fall back below that value.
        Assert.True(group.Alpha >= turnedAt);
        world.Wait(0.85f);

        // The hide that was turned around does not call back.
        Assert.Equal(["shown"], calls);
        Assert.Equal(1, group.Alpha);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Setting_a_state_applies_its_alpha_touches_and_raycasts_and_clears_ignoring_the_parents(bool interactable, float alpha)
    {
        (group.Alpha, group.IgnoreParentGroups) = (0.5f, true);

        // Alpha begins at 0.5, so either call has to change it.
        if (interactable)
            fading.SetInteractable();
        else
            fading.SetNotInteractable();

        Assert.Equal((alpha, interactable, interactable, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IgnoreParentGroups));
        Assert.Equal(interactable, fading.isInteractable);
    }
}
