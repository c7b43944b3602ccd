/*
 * Checks when a button clicks, which selection state it is in, and how it colours its target
 * graphic. Each test builds its own UiWorld, places a button with Box, and drives it with
 * simulated pointer or key input, or by executing an event on its object directly. Stepping the
 * world then lets input and colour fades take effect before the click count or the fill's colour
 * is read.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

public sealed class ButtonTests
{
    /// <summary>
    /// The centre of the 100 x 40 button that the tests place at (100, 100).
    /// </summary>
    static readonly Vector2 onButton = new(150, 120);
    static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("release elsewhere", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("locked by a group above", 0)]
    [InlineData("locking group disabled", 1)]
    [InlineData("component disabled", 0)]
    [InlineData("submitted", 1)]
    [InlineData("submitted while locked", 0)]
    public void Clicks_once_and_only_while_it_works(string situation, int clicks)
    {
        using var ui = new UiWorld();
        var panel = ui.Box("Panel", 0, 0, 400, 400);
        // The group sits on the button's parent, so locking it tests that the lock reaches down
        // the tree.
        var group = panel.Add<CanvasGroup>();
        var button = ui.Box("Button", 100, 100, 100, 40, panel).Add(new Button());
        var count = 0;
        button.OnClick.AddListener(() => count++);

        // Situations without a case, such as "tap" and "submitted", leave everything enabled.
        switch (situation)
        {
            case "not interactable": button.Interactable = false; break;
            case "locked by a group above" or "submitted while locked": group.Interactable = false; break;
            // The group still says not interactable, but being disabled it must no longer count.
            case "locking group disabled": (group.Interactable, group.Enabled) = (false, false); break;
            case "component disabled": button.Enabled = false; break;
        }

        if (situation.StartsWith("submitted"))
        {
            // Submit reaches the button without a pointer, so the lock has to be checked on this
            // path too.
            Events.Execute(button.SceneObject, new EventData(), Events.Submit);
        }
        else
        {
            ui.Press(onButton);
            // (600, 600) lies outside both button and panel, so the press and the release do not
            // meet on the same object.
            ui.Release(situation == "release elsewhere" ? new(600, 600) : onButton);
        }

        // The extra frames would reveal a click that comes late or is repeated.
        ui.Step(3);
        Assert.Equal(clicks, count);
    }

    [Theory]
    [InlineData(MouseButton.Left, 1)]
    [InlineData(MouseButton.Right, 0)]
    [InlineData(MouseButton.Middle, 0)]
    public void Only_the_left_button_clicks(MouseButton which, int clicks)
    {
        using var ui = new UiWorld();
        var button = ui.Box("Button", 100, 100, 100, 40).Add(new Button());
        var count = 0;
        button.OnClick.AddListener(() => count++);

        // Executed straight on the object, so it is the button itself that must turn away the
        // other mouse buttons.
        Events.Execute(button.SceneObject, new PointerEventData { Button = which }, Events.PointerClick);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_press_selects_it_and_Enter_then_clicks_it()
    {
        using var ui = new UiWorld();
        var button = ui.Box("Button", 100, 100, 100, 40).Add(new Button());
        var count = 0;
        button.OnClick.AddListener(() => count++);
        ui.Tap(onButton);

        Assert.Equal(button.SceneObject, EventSystem.Current!.Selected);
        // The tap has already counted one click. Enter goes to the selected object, so the second
        // click depends on the selection made by the press.
        Input.Feed.Set(Key.Enter, true);
        ui.Step();
        Assert.Equal(2, count);
    }

    public enum Doing { Nothing, Hovering, Holding, Released, Locked, GroupLocked }

    [Theory]
    [InlineData(Doing.Nothing, SelectionState.Normal)]
    [InlineData(Doing.Hovering, SelectionState.Highlighted)]
    [InlineData(Doing.Holding, SelectionState.Pressed)]
    [InlineData(Doing.Released, SelectionState.Selected)]
    [InlineData(Doing.Locked, SelectionState.Disabled)]
    [InlineData(Doing.GroupLocked, SelectionState.Disabled)]
    public void Shows_its_state_in_the_colour_of_its_target(Doing doing, SelectionState state)
    {
        using var ui = new UiWorld();
        var box = ui.Box("Button", 100, 100, 100, 40);
        // Five different colours, so a match identifies one state; without a fade the colour is
        // there at once.
        var colors = new ColorBlock(Color.White, Color.Yellow, Color.Red, Color.Blue, Color.Grey, FadeDuration: 0);
        var button = box.Add(new Button { TargetGraphic = box.Get<Fill>(), Colors = colors });

        switch (doing)
        {
            case Doing.Hovering: ui.Hover(onButton); break;
            case Doing.Holding: ui.Press(onButton); break;
            case Doing.Released: ui.Tap(onButton); break;
            case Doing.Locked: button.Interactable = false; break;
            // The group is added to the canvas above the button after the button exists, and a
            // frame runs before the state is read.
            case Doing.GroupLocked: ui.Canvas.Add(new CanvasGroup { Interactable = false }); ui.Step(); break;
        }

        Assert.Equal(state, button.CurrentState);
        Assert.Equal(colors.For(state), box.Get<Fill>().Color);
    }

    /// <summary>
    /// Covers colours set by hand and colours derived from the target. In both cases the copy must
    /// end up with the same block as the button it was made from.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_shades_its_target_as_the_original_does(bool chosen)
    {
        using var ui = new UiWorld();
        var box = ui.Box("Button", 100, 100, 100, 40);
        var fill = box.Get<Fill>();
        fill.Color = grey;
        var button = box.Add(new Button { TargetGraphic = fill });
        if (chosen)
            button.Colors = new(Color.Red, Color.Yellow, Color.Black, Color.Blue, Color.Grey, FadeDuration: 0);

        var copy = box.Instantiate(ui.Canvas.Transform);
        // Only the copy is locked, and its own fill must take the disabled colour.
        copy.Get<Button>().Interactable = false;
        ui.StepFor(0.2f);

        Assert.Equal(button.Colors, copy.Get<Button>().Colors);
        Assert.Equal(button.Colors.For(SelectionState.Disabled), copy.Get<Fill>().Color);
    }

    [Fact]
    public void Fades_between_states_and_returns_when_the_pointer_leaves()
    {
        using var ui = new UiWorld();
        var box = ui.Box("Button", 100, 100, 100, 40);
        box.Add(new Button
        {
            TargetGraphic = box.Get<Fill>(),
            Colors = new(Color.White, Color.Black, Color.Red, Color.White, Color.Grey, FadeDuration: 0.2f),
        });
        var fill = box.Get<Fill>();

        ui.Hover(onButton);
        ui.StepFor(0.1f);
        // Halfway through a 0.2 second fade from white to black, red is near 0.5; the wide range
        // allows for frame timing.
        Assert.InRange(fill.Color.R, 0.2f, 0.8f);

        // 0.3 seconds in total, so the fade is over and the colour must be exact.
        ui.StepFor(0.2f);
        Assert.Equal(Color.Black, fill.Color);

        ui.Hover(new(700, 700));
        ui.StepFor(0.3f);
        Assert.Equal(Color.White, fill.Color);
    }

    [Fact]
    public void Without_chosen_colours_it_shades_its_target_around_the_target_colour()
    {
        using var ui = new UiWorld();
        var box = ui.Box("Button", 100, 100, 100, 40);
        var fill = box.Get<Fill>();
        fill.Color = grey;
        var button = box.Add(new Button { TargetGraphic = fill });
        ui.Step();
        // In the normal state, derived colours leave the target as it was.
        Assert.Equal(grey, fill.Color);

        button.Interactable = false;
        ui.StepFor(0.2f);
        Assert.Equal(ColorBlock.Around(grey).Disabled, fill.Color);
        // Makes sure that the derived disabled colour is really darker and partly transparent,
        // which the comparison above would not show.
        Assert.True(fill.Color.R < grey.R && fill.Color.A < 1);
    }
}
