using Zelvo.AR;
using Marvik.Scenes;
using Zelvo.ARPlaneTracking;
using Zelvo.Fire;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Flows;

/// <summary>The stove placed on the found floor by a tap on the stepped clock, and what a customer does with it there.</summary>
public sealed class ARPlacementFlowTests
{
    /// <summary>Home goes by the menu, where the language is switched; the room is the dock's way back.</summary>
    public enum Leave { Home, Room }

    [Fact]
    public void A_tap_lets_the_hovering_stove_fall_onto_the_floor_where_it_stands_on_its_anchor()
    {
        using var app = InAR();

        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced");

        Assert.Equal(ARPlaneTrackingStates.PLACED, PlaneState(app));
        var anchor = app.Get<UserAnchorsModel>().GetTransformOfAnchor(app.Get<UserAnchorsModel>().anchorIDToReUse)!;
        Assert.InRange(Stove().Transform.Position.Y - anchor.Position.Y, -0.001f, 0.001f);
        Assert.False(app.Test.Find("PlaceHint").ActiveInHierarchy && app.Test.Find("PlaceHint").Get<CanvasGroup>().Alpha > 0.5f);
    }

    [Fact]
    public void A_reset_in_mid_fall_lands_nothing_hides_the_hint_and_the_floor_takes_the_stove_afterwards()
    {
        using var app = InAR();
        app.WaitForFloor().TapScreenCentre().Test.Step(3);
        var fall = Stove().Transform.Position.Y;

        app.Tap("ResetButton").Wait(1.5f);

        Assert.NotEqual("AROnObjectPlaced", app.Routes[^1]);
        Assert.NotEqual(ARPlaneTrackingStates.PLACED, PlaneState(app));
        Assert.DoesNotContain(Stage.Roots.SelectMany(root => root.Branch()), each => each.Name == "PlaceHint");
        Assert.True(fall > 0.01f, $"The stove was already down, at {fall} m, when the reset came.");

        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced");
    }

    [Theory]
    [InlineData(Leave.Home)]
    [InlineData(Leave.Room)]
    public void Leaving_the_placed_stove_and_coming_back_finds_the_floor_and_places_it_afresh(Leave leave)
    {
        using var app = InAR();
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced");

        if (leave == Leave.Home)
        {
            app.Tap("Places/Home").WaitForRoute("ProductMenu");
            app.Tap("Buttons/Language").Wait(1);
            app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D");
        }
        else
        {
            app.Tap("Left/Room3D").WaitForRoute("Room3D");
        }

        Assert.Equal(ARState.NOT_RUNNING, app.Get<ARStateModel>().currentArState);
        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        Assert.Equal(ARPlaneTrackingStates.SCANNING_FOR_PLANES, PlaneState(app));
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced");
        Assert.Single(Stage.FindAll<OfenSettings>());
    }

    [Fact]
    public void Once_placed_the_fire_lights_and_after_a_screenshot_the_controls_are_back_and_answer()
    {
        using var app = InAR();
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced");

        app.Tap("Panel/Fire").Wait(1);
        Assert.True(Stove().parentOfFireParticleSystem!.FindInChildren<FireParticleSystemController>()!.fireLight!.Enabled);

        app.Tap("ButtonTakeScreenshotView/Shown/Screenshot").Wait(2);
        var controls = app.Test.Find("ButtonTakeScreenshotView/Shown").Get<CanvasGroup>();
        Assert.Equal((1, true), (controls.Alpha, controls.Interactable));
        app.Tap("Panel/Fire").Wait(1);
        Assert.False(Stove().parentOfFireParticleSystem!.FindInChildren<FireParticleSystemController>()!.fireLight!.Enabled);
        app.Tap("Left/Room3D").WaitForRoute("Room3D");
    }

    [Fact]
    public void The_saved_photo_shows_none_of_the_app_s_controls_of_any_canvas()
    {
        using var app = InAR();
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        var screen = new ControlsOnScreen();
        app.Test.Platform.Provide<IScreenCapture>(screen);
        Assert.Contains(Stage.FindAll<Graphic>(), graphic => graphic.SceneObject.Path.Contains("ResetButton") && UiDrawing.GroupAlpha(graphic.SceneObject) > 0);

        app.Tap("ButtonTakeScreenshotView/Shown/Screenshot").Wait(2);

        Assert.Empty(Assert.Single(screen.Captured));
        Assert.Contains(Stage.FindAll<Graphic>(), graphic => graphic.SceneObject.Path.Contains("ResetButton") && UiDrawing.GroupAlpha(graphic.SceneObject) > 0);
    }

    /// <summary>Notes, for each frame asked for, the app's controls that it would show (the drawn pictures and texts of every canvas), and hands over no picture.</summary>
    sealed class ControlsOnScreen : IScreenCapture
    {
        public List<List<string>> Captured { get; } = [];

        public void CaptureNextFrame(Action<Texture> captured, Action<string> failed)
        {
            Captured.Add([.. Stage.FindAll<Graphic>().Where(graphic => graphic.Enabled && UiDrawing.GroupAlpha(graphic.SceneObject) > 0.01f)
                .Select(graphic => graphic.SceneObject.Path)]);
            World.Current.Post(() => failed("only the controls are noted"));
        }
    }

    /// <summary>
    /// Vida is the widest stove and Greta the tallest, taller than the hand that holds the camera; Runa's flue pipe may run
    /// on out of the picture, as it would to a ceiling.
    /// </summary>
    [Theory]
    [InlineData(0, "phone upright")]
    [InlineData(5, "phone upright")]
    [InlineData(0, "tablet upright")]
    [InlineData(5, "tablet upright")]
    [InlineData(0, "tablet on its side")]
    [InlineData(5, "tablet on its side")]
    [InlineData(5, "phone on its side")]
    [InlineData(4, "tablet on its side")]
    [InlineData(1, "tablet on its side")]
    [InlineData(2, "tablet on its side")]
    [InlineData(3, "tablet on its side")]
    public void The_hovering_stove_shows_whole_on_the_screen_and_falls_where_it_hovers(int product, string device)
    {
        var metrics = device switch
        {
            "phone upright" => ScreenMetrics.Phone(),
            "phone on its side" => ScreenMetrics.Phone(width: 892, height: 412),
            "tablet upright" => ScreenMetrics.Tablet(800, 1280),
            _ => ScreenMetrics.Tablet(),
        };
        using var app = AppDriver.InRoom(product, metrics).Tap("Right/AR").WaitForRoute("ARPlaneTracking").WaitForFloor().Wait(1);

        var camera = Camera.Main!;
        var pipe = Stove().parentOfPipe!.FindAllInChildren<MeshRenderer>(includeInactive: true);
        var parts = Stove().SceneObject.FindAllInChildren<MeshRenderer>().Except(pipe)
            .Where(part => !part.SceneObject.Name.Contains("Shadow", StringComparison.Ordinal) && (camera.CullingMask & 1 << part.SceneObject.Layer) != 0);
        var seen = parts.SelectMany(part => Corners(part.WorldBounds)).Select(corner => camera.WorldToScreenPoint(corner)).ToList();
        var (left, right, top) = (seen.Min(point => point.X), seen.Max(point => point.X), seen.Max(point => point.Y));
        Assert.True(left >= 0 && right <= Screen.Width && top <= Screen.Height, $"The hovering stove spans {left} to {right} across a screen {Screen.Width} wide and reaches up to {top} of its {Screen.Height}.");

        var hovering = Stove().Transform.Position;
        app.TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(2);
        var landed = Stove().Transform.Position;
        Assert.True(Vector2.Distance(new(hovering.X, hovering.Z), new(landed.X, landed.Z)) < 0.05f, $"The stove hovered at {hovering} and landed at {landed}.");
    }

    static IEnumerable<Vector3> Corners(Bounds box) =>
        Enumerable.Range(0, 8).Select(i => new Vector3(i % 2 == 0 ? box.Min.X : box.Max.X, i / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, i / 4 == 0 ? box.Min.Z : box.Max.Z));

    /// <summary>
    /// Walked up to the placed stove until it fills the screen's lower part, the hint card above the dock gives way to it,
    /// lets a tap there through to the stove, and comes back once the customer steps back; so does the card that names the
    /// gestures while the stove is edited. The stove cannot step aside for the controls, which stay in reach over it.
    /// </summary>
    [Theory]
    [InlineData("tablet on its side")]
    [InlineData("tablet upright")]
    [InlineData("phone upright")]
    [InlineData("phone on its side")]
    public void Near_the_stove_the_hint_card_gives_way_to_it(string device)
    {
        using var app = AppDriver.InRoom(product: 0, LayoutCheckTests.Devices[device]).Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        var camera = SimulatedArService.Current.Camera;
        var (start, yaw, pitch) = (camera.Position, camera.Yaw, camera.Pitch);
        var stove = Stove().Transform.Position;
        var near = Vector3.Lerp(new(stove.X, start.Y, stove.Z), start, 0.35f);
        List<string> Under(string card)
        {
            camera.Place(near, yaw, MathF.Atan2(start.Y - stove.Y - 0.5f, Vector2.Distance(new(near.X, near.Z), new(stove.X, stove.Z))) * Maths.RadToDeg);
            app.Wait(1);
            return [.. LayoutCheck.Findings(app.Test, LayoutCheck.Stove.InAr).Where(finding => finding.Contains(card, StringComparison.Ordinal))];
        }

        void StepBack()
        {
            camera.Place(start, yaw, pitch);
            app.Wait(1);
        }

        var hint = app.Test.Find("EditHint");
        var under = Under("/EditHint");
        Assert.NotNull(app.Test.WhyNotTappable(hint));
        foreach (var control in (string[])["Panel/Fire", "Panel/Measurements", "Places/Home", "ResetButton"])
            Assert.Null(app.Test.WhyNotTappable(app.Test.Find(control)));
        StepBack();
        Assert.Null(app.Test.WhyNotTappable(hint));

        app.Tap("EditHint").Wait(1);
        under.AddRange(Under("/Gestures"));
        Assert.True(under.Count == 0, string.Join("\n", under));
        StepBack();
        Assert.Equal(1, UiDrawing.GroupAlpha(app.Test.Find("EditDone/Gestures/Text")), 2);
    }

    /// <summary>
    /// On an upright tablet a tall stove, shown over the floor as soon as it is found, reaches up under the note that asked
    /// to find the floor while that note still fades out: the note gives way to it within a quarter second.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    public void Once_the_floor_is_found_the_note_that_asked_for_it_gives_way_to_the_stove_at_once(int product)
    {
        const float GoneWithin = 0.25f;
        using var app = AppDriver.InRoom(product, LayoutCheckTests.Devices["tablet upright"]).Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        app.Test.WaitUntil(() => LayoutCheck.StoveOnScreen() is not null, what: "the stove over the found floor");
        List<string> under = [];
        for (var frame = 0; frame * TestWorld.Frame < 1; frame++)
        {
            if (frame * TestWorld.Frame >= GoneWithin)
            {
                under.AddRange(LayoutCheck.Findings(app.Test, LayoutCheck.Stove.InAr).Where(finding => finding.Contains("/ARNote/", StringComparison.Ordinal))
                    .Select(finding => $"{frame * TestWorld.Frame:0.00} s after: {finding}"));
            }

            app.Test.Step();
        }

        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    static AppDriver InAR() => AppDriver.InRoom(product: 0).Tap("Right/AR").WaitForRoute("ARPlaneTracking");

    static OfenSettings Stove() => Assert.Single(Stage.FindAll<OfenSettings>());

    static ARPlaneTrackingStates PlaneState(AppDriver app) => app.Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState;
}
