using Marvik.Scenes;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Flows;

/// <summary>The menu's slider as a customer swipes through the cards: its knob stands at one end on the first card and at the other on the last.</summary>
public sealed class MenuSliderTests
{
    public static TheoryData<string> Devices => ["tablet", "phone"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_knob_runs_from_end_to_end_as_the_cards_go_by(string device)
    {
        using var app = AppDriver.Start(device == "phone" ? ScreenMetrics.Phone() : null).WaitForRoute(StartScreen.FirstRoute);
        var focus = Assert.Single(Stage.FindAll<FocusScroll>());
        var last = focus.layoutGroupElements.Count - 1;
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(app.ProductCard(0)) is null, what: "the menu to come in");
        app.Wait(3);
        Assert.Equal(0, focus.slider!.NormalizedValue, 0.02f);

        for (var swipes = 0; swipes < 12 && Centred(focus) != last; swipes++)
            app.SwipeMenuTowards(last);

        app.Wait(4);
        Assert.Equal(last, Centred(focus));
        Assert.Equal(1, focus.slider.NormalizedValue, 0.02f);
    }

    static int Centred(FocusScroll focus) =>
        focus.layoutGroupElements.FindIndex(card => MathF.Abs(card.Position.X - Screen.Width / 2f) < card.Rect.Width / 2);
}
