using System.Globalization;
using Marvik.App.Tests.Flows;
using Marvik.Scenes;
using Xunit.Abstractions;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.Monkey;

/// <summary>
/// Rounds of menu, room with the fire lit, AR with the stove placed, and a gallery leave the app holding what it held after
/// the first: nothing piles up. MARVIK_ROUNDS makes a longer run.
/// </summary>
public sealed class RoundsTests(ITestOutputHelper output)
{
    const int Rounds = 3;

    [Fact]
    public void Rounds_through_menu_room_ar_and_gallery_leave_nothing_behind()
    {
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("MARVIK_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked)
            ? asked
            : Rounds;
        using var app = AppDriver.Start().WaitForRoute(StartScreen.FirstRoute);

        Round(app);
        var first = Census.Take();
        for (var round = 2; round <= rounds; round++)
            Round(app);

        output.WriteLine($"after 1: {first}\nafter {rounds}: {Census.Take()}");
        Assert.Equal(first, Census.Take());
    }

    static void Round(AppDriver app)
    {
        var card = app.ProductCard(0);
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(card) is null, what: "the first card");
        app.Tap(card.Path).WaitForRoute("Room3D").Wait(1).Tap("Panel/Fire").Wait(1);

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        var planes = app.Get<ARPlaneTrackingStateModel>();
        app.Test.WaitUntil(() => planes.currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED, what: "the floor");
        // The preview aims at the floor a moment after it is found; a tap places the stove there.
        app.Wait(3).TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);

        app.Tap("Left/Room3D").WaitForRoute("Room3D").Wait(1).Tap("Places/Home").WaitForRoute(StartScreen.FirstRoute).Wait(1);

        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);
        var preview = Stage.Roots.SelectMany(root => root.Branch()).First(each => each.Path.EndsWith("Gallery/Previews/Preview", StringComparison.Ordinal));
        app.Test.TapScreen(app.Test.ScreenPointOf(preview));
        app.Wait(2).Tap("Ui/Close").WaitForRoute("GalleryMenu").Wait(1);
        app.Tap("Places/Home").WaitForRoute(StartScreen.FirstRoute).Wait(3);
    }
}
