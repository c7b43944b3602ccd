/*
 * Checks which handlers a pointer event reaches, that a drag suppresses the click, and which of
 * several overlapping targets is hit. Handlers made through Handle write their label and the event
 * into the test's one journal, so a test gives its input and compares the whole sequence. The
 * constructor supplies the event system, and each test builds its own canvases.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests;

public sealed class EventTests : IDisposable
{
    sealed class Handler : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public Journal Journal = [];

        public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Label} click");
        public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Label} begin drag");
        public void OnDrag(PointerEventData eventData) => Journal.Add($"{Label} drag");
        public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Label} end drag");

        public string Label = "";
    }

    readonly TestWorld app = new(screen: ScreenMetrics.Tablet());
    readonly Journal journal = [];

    public EventTests() => Ui.EventSystem();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Replaces the handler's own empty journal with the shared one; without that, the order across
    /// objects could not be seen.
    /// </summary>
    Handler Handle(SceneObject target, string label, bool enabled = true) =>
        target.Add(new Handler { Journal = journal, Label = label, Enabled = enabled });

    [Fact]
    public void An_event_goes_to_every_enabled_handler_on_the_object_and_the_walk_up_skips_disabled_ones()
    {
        var card = Ui.Canvas().Box("Card", new(100, 100), new(300, 300));
        Handle(card, "card");
        var button = card.Box("Button", new(10, 10), new(200, 100));
        Handle(button, "disabled", enabled: false);
        var label = button.Box("Label", new(10, 10), new(40, 40));
        Handle(label, "first");
        Handle(label, "second");

        app.Tap("Label");
        // Label covers only 10 to 50 of Button's 200 pixels, leaving its middle free. Button's one
        // handler is disabled, so the click goes up to the card.
        app.Tap("Button");

        Assert.Equal(["first click", "second click", "card click"], journal);
    }

    [Fact]
    public void No_click_follows_a_drag()
    {
        Handle(Ui.Canvas().Box("Slider", new(100, 100), new(300, 50)), "slider");

        // Two frames of movement give the two drag entries, and a click entry after them would
        // fail the comparison.
        app.Drag("Slider", new(40, 0), frames: 2);

        Assert.Equal(["slider begin drag", "slider drag", "slider drag", "slider end drag"], journal);
    }

    [Fact]
    public void The_overlay_canvas_of_the_highest_sorting_order_is_hit_first_then_the_3D_view()
    {
        var eye = new SceneObject("Eye");
        eye.Add(new Camera { IsMain = true });
        eye.Add<PhysicsRaycaster>();
        var stove = new SceneObject("Stove");
        stove.Transform.Position = new(0, 0, 3);
        stove.Add<BoxCollider>();
        Handle(stove, "stove");
        // Made before Back, so its first place comes from the sorting order and not from being
        // created last. Both cards span 600 to 700 by 300 to 500 and lie over the stove at the
        // screen's centre.
        var front = Ui.Canvas("Front", sortingOrder: 2);
        Handle(front.Box("Card", new(600, 300), new(100, 200)), "front");
        var back = Ui.Canvas("Back", sortingOrder: 1);
        Handle(back.Box("Card", new(600, 300), new(100, 200)), "back");

        app.TapScreenCentre();
        // Uncovers the next target for the same tap.
        front.SetActive(false);
        app.TapScreenCentre();
        back.SetActive(false);
        app.TapScreenCentre();

        Assert.Equal(["front click", "back click", "stove click"], journal);
    }
}
