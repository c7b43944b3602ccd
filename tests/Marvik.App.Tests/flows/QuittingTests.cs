namespace Marvik.App.Tests.Flows;

/// <summary>
/// The app may be closed on any screen. Whatever listens to the touch input module leaves it while the event system
/// still stands, so closing tells nothing to a module that is already gone.
/// </summary>
public sealed class QuittingTests
{
    public static TheoryData<string> Places => ["room", "AR placed", "gallery", "film"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Closing_the_app_leaves_no_listener_behind_the_event_system(string place)
    {
        var app = AppDriver.InRoom(product: 0).Wait(1);
        GoTo(app, place);
        app.Dispose();

        AssertNoListenerOutlivedTheEventSystem(app.Test.Log);
    }

    /// <summary>The input module's own line for a listener that leaves after the event system has gone.</summary>
    internal static void AssertNoListenerOutlivedTheEventSystem(TestLog log)
    {
        var late = log.Lines.Where(line => line.Message.Contains("EventSystem.current is null", StringComparison.Ordinal)).Select(line => line.Message).ToList();
        Assert.True(late.Count == 0, $"{late.Count} listener(s) left after the event system:\n{string.Join("\n", late)}");
    }

    static void GoTo(AppDriver app, string place)
    {
        switch (place)
        {
            case "AR placed":
                app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
                break;
            case "gallery":
                app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
                app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);
                break;
            case "film":
                app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
                app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);
                for (var drags = 0; drags < 6 && app.Test.WhyNotTappable(app.Test.Find("Film/Row/Still")) is not null; drags++)
                    app.Test.Drag("Galleries/List", new Vector2(0, 300), frames: 15).Wait(1);

                app.Tap("Film/Row/Still").Wait(2);
                break;
        }
    }
}
