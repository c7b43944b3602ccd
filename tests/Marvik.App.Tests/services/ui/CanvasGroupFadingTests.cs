using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class CanvasGroupFadingTests : IDisposable
{
    readonly TestWorld world = new();
    readonly CanvasGroup group;
    readonly CanvasGroupFading fading;
    readonly List<string> calls = [];

    public CanvasGroupFadingTests()
    {
        var target = new SceneObject("Faded", ui: true);
        group = target.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        fading = target.Add(new CanvasGroupFading { canvasGroup = group });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hide_during_the_fade_in_refuses_touches_at_once_and_fades_out_visibly_before_its_callback()
    {
        fading.Show(() => calls.Add("shown"));
        world.Wait(0.3f);
        var alphaWhenHidden = group.Alpha;

        fading.Hide(() => calls.Add("hidden"));
        Assert.Equal((false, false, alphaWhenHidden), (group.Interactable, group.BlocksRaycasts, group.Alpha));
        world.Wait(0.1f);
        Assert.InRange(group.Alpha, 0.01f, alphaWhenHidden - 0.01f);
        Assert.Empty(calls);

        world.Wait(0.12f);
        Assert.Equal(["hidden"], calls);
        Assert.Equal((0f, false), (group.Alpha, fading.isVisible));
        world.Wait(1);
        Assert.Equal(["hidden"], calls);
    }

    [Fact]
    public void A_second_show_during_the_fade_in_only_replaces_the_callback()
    {
        fading.Show(() => calls.Add("first"));
        world.Wait(0.1f);
        fading.Show(() => calls.Add("second"));

        world.Wait(0.68f);
        Assert.Empty(calls);
        world.Wait(0.05f);

        Assert.Equal(["second"], calls);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, fading.isVisible));
    }

    [Fact]
    public void Interactable_before_the_animation_takes_touches_from_the_start_of_the_show()
    {
        fading.interactableOnShow = CanvasGroupFading.InteractableBehaviourTiming.BEFORE_ANIMATION;

        fading.Show();

        Assert.Equal((true, true, true), (group.Interactable, group.BlocksRaycasts, fading.isFadingIn));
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
        Assert.True(group.Alpha >= turnedAt);
        world.Wait(0.85f);

        Assert.Equal(["shown"], calls);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void Setting_the_states_switches_touches_and_leaves_the_alpha_to_the_fades()
    {
        (group.Alpha, group.IgnoreParentGroups) = (0.5f, true);

        fading.SetInteractable();

        Assert.Equal((0.5f, true, true, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IgnoreParentGroups));
        Assert.True(fading.isInteractable);
    }
}
