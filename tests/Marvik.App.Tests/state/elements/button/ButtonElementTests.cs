/*
 * Tests that a button element applies the icon and offset from its settings, runs its trigger on a
 * tap and reports templates that it cannot use. The holder component in the template names the
 * button and the icon label, and the tests take away one of these at a time. The first test adds
 * the element through Voz and taps it; the others call Init directly and look at the promise.
 */
using Marvik.Scenes;
using Zelvo.ButtonElement;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class ButtonElementTests : IDisposable
{
    readonly ElementWorld world = new();

    public ButtonElementTests()
    {
        // The event system has to exist before a test can tap the button.
        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();
        world.Voz.Step();
    }

    public void Dispose() => world.Dispose();

    ButtonElementSettingsAsset Asset(SceneObject template, TriggerSettings? trigger = null) => new()
    {
        Name = "button",
        template = template,
        triggerSettings = trigger ?? new TriggerSettings(),
    };

    [Fact]
    public void Each_tap_runs_the_trigger_and_the_icon_and_offset_come_from_the_settings()
    {
        var stove = world.Voz.Asset("stove");
        // The template shows Flame and the settings ask for Room3D, so the label check below
        // proves that the settings win.
        var asset = Asset(ElementTemplates.Button("Show", "Show stove", Icons.Flame),
            TriggerSettings.CreateAddSingleElementTriggerSettings(stove, true, false));
        (asset.usePositionOffset, asset.positionOffset, asset.buttonIcon) = (true, new Vector3(0, -64, 0), Icons.Room3D.ToString());
        // Read from the template beforehand, because the offset is added to the authored position
        // and does not replace it: y ends 64 lower.
        var before = asset.template!.FindInChildren<ButtonElementButtonHolder>()!.button!.Transform.LocalPosition;

        var added = world.Voz.Add(asset);
        // Waits for any outcome, so a failed add ends the wait too and then shows up in the lines
        // below.
        world.StepUntil(() => added.State != PromiseState.Pending);
        var element = (ButtonElement)world.Voz.Elements.GetCurrentElements().Single();
        var holder = element.templateInstance!.SceneObject.FindInChildren<ButtonElementButtonHolder>()!;
        Assert.Equal(before + new Vector3(0, -64, 0), holder.button!.Transform.LocalPosition);
        Assert.Equal(Icons.Room3D.ToString(), holder.buttonIcon!.SceneObject.Get<Label>().Text);

        world.Voz.Test.Tap("Show/Button");
        world.StepUntil(() => world.Voz.Names.Contains("stove"));
        // The count is read only after everything has settled, so a second stove from the same tap
        // would be noticed.
        world.Voz.AssertSettled();
        Assert.Equal(1, stove.made);

        element.DeactivateElement();
        Assert.False(element.templateInstance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_holder_without_a_button_is_ready_without_a_listener_unless_an_offset_needs_the_button()
    {
        var template = ElementTemplates.Button("Show", "Show stove", Icons.Flame);
        // Without a button there is nothing to listen to, which is accepted as long as nothing has
        // to be moved.
        template.FindInChildren<ButtonElementButtonHolder>()!.button = null;
        var asset = Asset(template);

        Assert.Equal(PromiseState.Resolved, world.Init(world.Make<ButtonElement>(asset)).State);

        // The same asset now asks for an offset, which cannot be applied without the button, so a
        // fresh element fails.
        asset.usePositionOffset = true;
        var failed = world.Init(world.Make<ButtonElement>(asset));
        Assert.Equal("The ButtonElementButtonHolder Component could not be found inside of the loaded Template",
            Assert.IsType<InitElementFailedException>(failed.Exception).Message);
    }

    [Fact]
    public void A_template_without_a_holder_fails_and_one_without_an_icon_label_only_warns()
    {
        var bare = world.Init(world.Make<ButtonElement>(Asset(SceneObject.Template("Bare", ui: true))));
        Assert.IsType<InitElementFailedException>(bare.Exception);

        var template = ElementTemplates.Button("Show", "Show stove", Icons.Flame);
        template.FindInChildren<ButtonElementButtonHolder>()!.buttonIcon = null;
        var asset = Asset(template);
        // An icon has to be set in the settings for the missing label to matter; the element warns
        // and is ready all the same.
        asset.buttonIcon = "x";
        Assert.Equal(PromiseState.Resolved, world.Init(world.Make<ButtonElement>(asset)).State);
        Assert.Contains(world.Voz.Warnings, line => line.Contains("RectTransform of buttonIcon is not assigned"));
    }
}
