using System.Globalization;
using Marvik.Scenes;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Room3D;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// A long session, on the four device shapes and in both languages: every stove opened twice and worked hard with drags,
/// pinches and pans, then AR with the stove placed, moved, turned and scaled, the gallery, the film, the contacts, the
/// imprint and help. Every visit is held to what a fresh one is held to: <see cref="LayoutCheck"/>, the camera inside the
/// room, each stove at its own start view, and the edit ring under the stove.
/// </summary>
public sealed class LongSessionWalkTests
{
    /// <summary>How far two views of one stove may differ and still count as the same: metres, and degrees.</summary>
    const float SamePlace = 0.02f, SameAngle = 0.5f;

    /// <summary>How far, in metres, the edit ring's middle may stand from the middle of the stove's bounds, which a handle or a pipe shifts.</summary>
    const float UnderTheStove = 0.1f;

    [Theory]
    [MemberData(nameof(LayoutCheckTests.DevicesAndLanguages), MemberType = typeof(LayoutCheckTests))]
    public void Every_visit_of_a_long_session_is_as_good_as_a_fresh_one(string device, string language)
    {
        using var app = AppDriver.Start(LayoutCheckTests.Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);

        var walk = new Walk(app);
        Dictionary<int, View> startViews = [];
        for (var round = 1; round <= 2; round++)
        {
            // The second round works each stove the other way, so that a view left over from the stove before shows.
            var way = round == 1 ? 1 : -1;
            for (var product = 0; product < 6; product++)
            {
                var visit = $"round {round}, stove {product}";
                LayoutCheckTests.CardInView(app, product);
                app.Tap(app.ProductCard(product).Path).WaitForRoute("Room3D").Wait(3);
                walk.Check($"{visit}, opened", LayoutCheck.Stove.AtItsStartView);
                var opened = View.Now();
                if (!startViews.TryAdd(product, opened))
                    walk.Same($"{visit}, opened", startViews[product], opened);

                WorkHard(app, walk, visit, way);
                app.TapScreenCentre().Test.Step(2);
                app.TapScreenCentre().Wait(3);
                walk.Check($"{visit}, reset by a double tap", LayoutCheck.Stove.AtItsStartView);
                walk.Same($"{visit}, reset by a double tap", startViews[product], View.Now());
                if (round == 1 || product < 5)
                    app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
            }
        }

        InAr(app, walk);
        app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
        Elsewhere(app, walk);
        walk.AssertNothingFound(device, language);
        app.Dispose();
        QuittingTests.AssertNoListenerOutlivedTheEventSystem(app.Test.Log);
    }

    /// <summary>Drags both ways and up and down, a pinch out and in, pans aside: after each the camera is still in the room.</summary>
    static void WorkHard(AppDriver app, Walk walk, string visit, int way)
    {
        var middle = Screen.Size / 2;
        var (across, up) = (new Vector2(Screen.Width * 0.6f * way, 0), new Vector2(0, Screen.Height * 0.6f));
        var pair = new[] { middle - new Vector2(40, 0), middle + new Vector2(40, 0) };
        List<(string Gesture, Action Make)> gestures =
        [
            ("a drag aside", () => Fingers.Drag(app, [middle - across / 2], across)),
            ("a drag down", () => Fingers.Drag(app, [middle + up / 2], -up)),
            ("a pinch out", () => Fingers.Pinch(app, middle, Screen.Width * 0.2f)),
            ("a pan up and aside", () => Fingers.Drag(app, pair, up / 2 + across / 3)),
            ("a drag back", () => Fingers.Drag(app, [middle + across / 2], -across / 2)),
            ("a pinch in", () => Fingers.Pinch(app, middle, -Screen.Width * 0.2f)),
            ("a pan down and aside", () => Fingers.Drag(app, pair, -up / 2 - across / 3)),
        ];

        foreach (var (gesture, make) in gestures)
        {
            make();
            make();
            app.Wait(1);
            if (LayoutCheck.CameraOutsideTheRoom() is { } outside)
                walk.Found($"{visit}, after {gesture}", outside);
        }
    }

    /// <summary>The last stove in AR: placed, then moved, turned and scaled in edit mode, the ring under it after each.</summary>
    static void InAr(AppDriver app, Walk walk)
    {
        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").Wait(1);
        walk.Check("AR scanning");
        app.WaitForFloor().Wait(1);
        walk.Check("AR preview", LayoutCheck.Stove.InAr);
        app.TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        walk.Check("AR placed", LayoutCheck.Stove.InAr);
        app.Tap("EditHint").Wait(1);
        walk.Check("AR edit mode", LayoutCheck.Stove.InAr);
        walk.RingUnderTheStove("AR edit mode");

        List<(string Gesture, Action<Vector2> Make)> edits =
        [
            ("moved", at => Fingers.Drag(app, [at], new Vector2(Screen.Width * 0.1f, Screen.Height * 0.05f))),
            ("turned", at => Fingers.Turn(app, at, 40)),
            ("scaled", at => Fingers.Pinch(app, at, -Screen.Width * 0.1f)),
        ];
        foreach (var (gesture, make) in edits)
        {
            if (LayoutCheck.StoveOnScreen() is not var (_, box))
            {
                walk.Found($"AR edit mode, before it is {gesture}", "No stove stands on the screen.");
                continue;
            }

            make(box.Center);
            app.Wait(1);
            walk.RingUnderTheStove($"AR edit mode, {gesture}");
        }

        app.Tap("EditDone").Wait(1);
        walk.Check("AR placed after editing", LayoutCheck.Stove.InAr);
        app.Tap("EditHint").Wait(1);
        walk.RingUnderTheStove("AR edit mode again");
        app.Tap("EditDone").Wait(1);
    }

    /// <summary>Gallery with a slide show, the film, contacts, imprint and help.</summary>
    static void Elsewhere(AppDriver app, Walk walk)
    {
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(2);
        walk.Check("gallery");
        Button? Tappable() => Stage.FindAll<GalleryMenuComponent>().SelectMany(gallery => gallery.galleryButtons)
            .FirstOrDefault(button => app.Test.WhyNotTappable(button.SceneObject) is null);
        app.Test.WaitUntil(() => Tappable() is not null, what: "a preview to tap");
        app.Test.TapScreen(app.Test.ScreenPointOf(Tappable()!.SceneObject));
        app.Test.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        app.Wait(1.5f);
        walk.Check("slide show");
        app.Tap("Close").Wait(1.5f);

        for (var drags = 0; drags < 6 && app.Test.WhyNotTappable(app.Test.Find("Film/Row/Still")) is not null; drags++)
            app.Test.Drag("Galleries/List", new Vector2(0, 300), frames: 15).Wait(1);

        app.Tap("Film/Row/Still").Wait(2);
        walk.Check("film");
        app.Tap("Corner/Close").Wait(1);

        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        walk.Check("contacts");
        app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 900), frames: 20).Wait(1.5f);
        app.Tap("More/Row/Imprint").WaitForRoute("ContactsImpressumState").Wait(1);
        walk.Check("imprint");
        app.Tap("BackButton/SafeArea/Back").WaitForRoute("ContactsState").Wait(1);
        app.Tap("Buttons/HelpSlot/Help").Wait(1.5f);
        walk.Check("help");
    }

    /// <summary>The room's camera as the customer sees through it: where it stands and looks, in the world and in the room.</summary>
    readonly record struct View(Vector3 Position, Quaternion Rotation, Vector3 InRoom)
    {
        public static View Now()
        {
            var camera = Camera.Main!.Transform;
            var room = Stage.FindAll<RoomSettingView>().Single().Furnishing!.Transform;
            return new(camera.Position, camera.Rotation, room.InverseTransformPoint(camera.Position));
        }

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"at ({Position.X:0.00}, {Position.Y:0.00}, {Position.Z:0.00}) looking {Rotation.EulerAngles.Y:0}°, at ({InRoom.X:0.00}, {InRoom.Y:0.00}, {InRoom.Z:0.00}) in the room");
    }

    /// <summary>What the walk found, each line naming the visit.</summary>
    sealed class Walk(AppDriver app)
    {
        readonly List<string> findings = [];

        public void Found(string visit, string finding) => findings.Add($"{visit}: {finding}");

        public void Check(string visit, LayoutCheck.Stove stove = LayoutCheck.Stove.None)
        {
            foreach (var finding in LayoutCheck.Findings(app.Test, stove))
                Found(visit, finding);
        }

        public void Same(string visit, View first, View now)
        {
            var turned = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(first.Rotation, now.Rotation)))) * 180 / MathF.PI;
            if (Vector3.Distance(first.Position, now.Position) > SamePlace || Vector3.Distance(first.InRoom, now.InRoom) > SamePlace || turned > SameAngle)
                Found(visit, $"The camera stands {now}, not at the stove's start view {first}.");
        }

        /// <summary>The ring's middle stands under the middle of the stove that the screen shows.</summary>
        public void RingUnderTheStove(string visit)
        {
            var ring = app.Test.Find("EditRing");
            var at = ring.Transform.Position;
            if (FreeAreaFraming.StoveBounds() is not { Center: var stove })
                Found(visit, "No stove is shown.");
            else if (!ring.ActiveInHierarchy)
                Found(visit, "The edit ring is not shown.");
            else if (Vector2.Distance(new(at.X, at.Z), new(stove.X, stove.Z)) > UnderTheStove)
                Found(visit, string.Create(CultureInfo.InvariantCulture, $"The edit ring stands at ({at.X:0.00}, {at.Z:0.00}), the stove at ({stove.X:0.00}, {stove.Z:0.00})."));
        }

        public void AssertNothingFound(string device, string language) =>
            Assert.True(findings.Count == 0, $"{device}, {language}:\n{string.Join("\n", findings)}");
    }
}
