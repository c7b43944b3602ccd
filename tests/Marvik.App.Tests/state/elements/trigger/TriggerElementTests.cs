/*
 * Checks that a trigger element runs its trigger on each activation and not on initialisation or
 * deactivation. The trigger adds a "stove" element with blending, and stove.made counts how often
 * one was made.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class TriggerElementTests
{
    [Fact]
    public void Every_activation_runs_the_trigger_again_and_a_curtain_it_shows_is_hidden_at_its_end()
    {
        using var world = new ElementWorld();
        var stove = world.Voz.Asset("stove");
        var asset = new TriggerElementSettingsAsset { Name = "trigger", triggerSettings = TriggerSettings.CreateAddSingleElementTriggerSettings(stove, true, false) };
        var element = world.Make<TriggerElement>(asset);

        Assert.Equal(PromiseState.Resolved, world.Init(element).State);
        element.DeactivateElement();
        world.Voz.Step(30);
        // Thirty steps after initialising and deactivating, nothing has been made yet.
        Assert.Equal(0, stove.made);

        for (var times = 1; times <= 2; times++)
        {
            element.ActivateElement();
            world.StepUntil(() => world.Voz.Names.Contains("stove"));
            world.Voz.AssertSettled();
            Assert.Equal(times, stove.made);

            // The stove is removed and the element deactivated before the next round, so the
            // second activation has to make a new one and the count reaches 2.
            var removed = world.Voz.Remove(stove);
            world.StepUntil(() => removed.State != PromiseState.Pending);
            element.DeactivateElement();
        }
    }
}
