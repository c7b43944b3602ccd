using Marvik.Scenes;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Flows;

/// <summary>The menu's slider as a customer swipes through the cards: the first card rests centred with the knob at one end, the last centred with it at the other.</summary>
public sealed class MenuSliderTests
{
    public static TheoryData<string> Devices => ["tablet", "phone", "phone on its side"];

    static ScreenMetrics? Metrics(string device) => device switch
    {
        "phone" => ScreenMetrics.Phone(),
        "phone on its side" => ScreenMetrics.Phone(892, 412),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_knob_runs_from_end_to_end_as_the_cards_go_by(string device)
    {
        using var app = AppDriver.Start(Metrics(device)).WaitForRoute(StartScreen.FirstRoute);
        var focus = Assert.Single(Stage.FindAll<FocusScroll>());
        var last = focus.layoutGroupElements.Count - 1;
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(app.ProductCard(0)) is null, what: "the menu to come in");
        app.Wait(3);
        Assert.Equal(0f, Off(focus, 0), 2f);
        Assert.Equal(0, focus.slider!.NormalizedValue, 0.02f);

        for (var swipes = 0; swipes < 12 && Centred(focus) != last; swipes++)
            app.SwipeMenuTowards(last);

        app.Wait(4);
        Assert.Equal(last, Centred(focus));
        Assert.Equal(0f, Off(focus, last), 2f);
        Assert.Equal(1, focus.slider.NormalizedValue, 0.02f);
    }

    /// <summary>How far right of the screen's middle the card rests, in pixels.</summary>
    static float Off(FocusScroll focus, int card) => focus.layoutGroupElements[card].Position.X - Screen.Width / 2f;

    static int Centred(FocusScroll focus) =>
        focus.layoutGroupElements.FindIndex(card => MathF.Abs(card.Position.X - Screen.Width / 2f) < card.Rect.Width / 2);
}
