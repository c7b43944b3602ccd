using Zelvo.Engine.UI;
using Zelvo.InputModule.Api;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class InputServiceTests
{
    sealed class InputContextView : ContextView
    {
        protected override Context CreateContext() => new InputContext(this);
    }

    sealed class InputContext(ContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            EventSystemInputBindings.MapCoreBindings(this);
            EventSystemInputBindings.MapStandardTouchInputModuleViewBindings(this);
        }
    }

    static EventSystemStandardTouchInputService Service(TouchWorld world, bool withView = true)
    {
        var context = new SceneObject("Context").Add<InputContextView>().Context!;
        if (withView)
        {
            var view = world.Events.Add(new EventSystemStandardTouchInputModuleView { eventSystem = world.Events.Get<EventSystem>(), _touchInputModule = world.Module });
            Assert.NotNull(view.Context);
        }

        world.Step();
        return context.InjectionBinder.GetInstance<EventSystemStandardTouchInputService>();
    }

    [Theory]
    [InlineData("set 12 saving, set 15 saving, reset", 12f, 0)]
    [InlineData("set 12 saving, set 15 saving, reset, reset", 12f, 1)]
    [InlineData("set 12, reset", 12f, 1)]
    [InlineData("set 12 saving, reset", 7f, 0)]
    public void The_drag_threshold_returns_to_the_last_value_saved(string steps, float threshold, int errors)
    {
        using var world = new TouchWorld();
        var service = Service(world);
        foreach (var step in steps.Split(", "))
        {
            if (step == "reset")
                service.ResetDragTresholdInMM();
            else
                service.SetDragThresholdInMM(float.Parse(step.Split(' ')[1]), step.EndsWith("saving"));
        }

        Assert.Equal(threshold, world.Module.dragThreshHoldInMM);
        Assert.Equal(errors, world.Lines(LogLevel.Error).Count(line => line.EndsWith("No drag treshold was saved to reset to.")));
    }

    [Fact]
    public void Without_a_view_the_service_says_so_and_changes_nothing()
    {
        using var world = new TouchWorld();
        var service = Service(world, withView: false);

        service.SetDragThresholdInMM(12, doSavePreviousValue: true);

        Assert.Equal(7, world.Module.dragThreshHoldInMM);
        Assert.Contains(world.Lines(LogLevel.Error), line => line.Contains("Nullreference for StandardTouchInputModule."));
    }
}
