/*
 * Works the widgets sample headless with taps and drags, and reads the outcome from its status
 * line, labels and colours. xUnit builds the class anew for each test case, so the constructor
 * gives each one a freshly loaded scene and no status text carries over.
 */
using Marvik.Scenes;
using Xunit.Sdk;

namespace Marvik.App.Tests.Samples;

public sealed class WidgetsSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes());

    public WidgetsSceneTests() => app.Load(WidgetsScene.Name).Step();

    string Status => app.Find("Status/Text").Get<Label>().Text;

    [Theory]
    [InlineData("Light", "The fire is lit.")]
    [InlineData("Icons/Pipe", "Pipe was tapped.")]
    [InlineData("PipeLine/Pipe", "The pipe is shown.")]
    [InlineData("Plates/Stone", "The stone plate is chosen.")]
    [InlineData("Row 3", "Skagen 1 was opened.")]
    public void Each_control_reports_its_tap(string path, string status)
    {
        app.Tap(path).Wait(0.2f);

        Assert.Equal(status, Status);
    }

    [Fact]
    public void Controls_that_cannot_be_used_refuse_the_tap_and_look_faded()
    {
        // The tap helper itself throws when the control refuses the finger, and its message
        // carries the reason.
        var failure = Assert.Throws<XunitException>(() => app.Tap("Unavailable"));

        Assert.Contains("not interactable", failure.Message);
        Assert.Equal(SelectionState.Disabled, app.Find("Icons/Locked").Get<Button>().CurrentState);
        Assert.True(app.Find("Unavailable/Text").Get<Label>().Color.A < 0.5f);
    }

    [Fact]
    public void A_call_to_action_that_cannot_be_used_keeps_its_text_dark_on_its_pale_plate()
    {
        app.Find("Light").Get<Button>().Interactable = false;
        app.Wait(0.2f);

        var (text, plate) = (app.Find("Light/Text").Get<Label>().Color, app.Find("Light/Plate").Get<Image>().Color);
        Assert.True(text.R < 0.5f && plate.R > 0.8f, $"The text is {text} on a plate of {plate}.");
    }

    [Fact]
    public void Dragging_the_slider_follows_the_finger_and_shows_its_value()
    {
        var slider = app.Find("Controls/Flame").Get<Slider>();

        // The handle lies somewhere along the slider, so a drag left by the slider's whole width
        // ends at or beyond its start from any position, and the value must stop at 0.
        app.Drag("Controls/Flame/Handle Area/Handle", new Vector2(-slider.RectTransform.Width, 0));

        Assert.Equal(0, slider.Value);
        Assert.Equal("0 %", app.Find("FlameLine/Value").Get<Label>().Text);
    }

    [Fact]
    public void The_list_scrolls_under_a_drag_without_opening_a_row()
    {
        var content = app.Find("Scroll/Content").RectTransform;
        var before = content.AnchoredPosition.Y;

        // The drag begins on a row that a plain tap would open, so the status must still show its
        // starting text afterwards.
        app.Drag("Row 3", new Vector2(0, 200)).Wait(0.5f);

        Assert.True(content.AnchoredPosition.Y > before + 100, $"The list moved from {before} to {content.AnchoredPosition.Y}.");
        Assert.Equal("Tap, drag or scroll anything.", Status);
    }

    [Fact]
    public void A_tapped_link_names_itself()
    {
        app.TapScreen(PointOfLink(app.Find("Story").Get<Label>(), "imprint"));

        Assert.Equal("The link \"imprint\" was tapped.", Status);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Finds a link by probing the label's rectangle every 2 units, from the bottom left corner
    /// rightwards and then up, and returns the first point that hits it. A rectangle of 100 by 20
    /// takes at most 500 probes.
    /// </summary>
    static Vector2 PointOfLink(Label label, string id)
    {
        var corners = label.RectTransform.WorldCorners;
        for (var y = corners[0].Y; y < corners[1].Y; y += 2)
        {
            for (var x = corners[0].X; x < corners[2].X; x += 2)
            {
                if (label.FindLinkAtScreenPoint(new(x, y), null) == id)
                    return new(x, y);
            }
        }

        throw new XunitException($"'{label.SceneObject.Path}' shows no link '{id}'.");
    }
}
