using Marvik.Desktop;
using Zelvo.Engine.UI;
using Zelvo.Fire;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.AR;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Bench;

/// <summary>
/// Walks every screen of the product in the real window, in the language asked for, and saves each as NN-name.png in the
/// folder, numbered in the order walked: the menu at its start and end; each stove's room as it opens, with the fire lit,
/// turned to the stove's side and close up at its front, and the stove in AR lit from the front, the side and close by,
/// and unlit; the measurements; AR from scanning to editing; the gallery, a
/// slide show and the film; the contacts, the imprint and the help; then each stove's room once more, as it opens and turned
/// to its side, which after all that must look as it did the first time.
/// </summary>
sealed class Tour(string folder, string language) : ScriptedPilot(folder)
{
    const float SideOn = 80;
    const float CloseEnough = 8;
    const float StrokePixels = 6;
    const int MostStrokes = 12;
    const float FireboxHeight = 0.5f;

    /// <summary>The device shapes, as the desktop host plays them: --device and --size, and F2 for the phone on its side.</summary>
    public static IReadOnlyDictionary<string, (Device Device, (int Width, int Height) Size)> Shapes { get; } =
        new Dictionary<string, (Device, (int, int))>
        {
            ["tablet-side"] = (Device.Tablet, (Device.Tablet.Width, Device.Tablet.Height)),
            ["tablet-upright"] = (Device.Tablet, (Device.Tablet.Height, Device.Tablet.Width)),
            ["phone-upright"] = (Device.Phone, (Device.Phone.Width, Device.Phone.Height)),
            ["phone-side"] = (Device.Phone, (Device.Phone.Height, Device.Phone.Width)),
        };

    public static IReadOnlyList<string> Languages { get; } = ["DE", "EN"];

    int pictures;

    protected override IEnumerable<Phase> Script() => Menu().Concat(Rooms()).Concat(Measurements()).Concat(AR()).Concat(Gallery()).Concat(Contacts()).Concat(RoomsAgain());

    IEnumerable<Phase> Menu()
    {
        foreach (var frame in Until(() => scenery.IsSettledIn("ProductMenu"), "the menu").Concat(Seconds(1)).Concat(InLanguage(language)).Concat(Picture("menu")))
            yield return frame;

        Scroller.Towards(Scenery.ProductCards()[^1]);
        foreach (var frame in CardInView(Scenery.ProductCards().Count - 1).Concat(Seconds(1)).Concat(Picture("menu-end")))
            yield return frame;
    }

    /// <summary>Each stove in turn, back to the menu between them; the last stays open for the measurements and AR.</summary>
    IEnumerable<Phase> Rooms()
    {
        var cards = Scenery.ProductCards().Count;
        for (var card = 0; card < cards; card++)
        {
            var room = $"room-{card}";
            foreach (var frame in CardInView(card).Concat(Tap(Scenery.ProductCards()[card])).Concat(Until(() => scenery.IsSettledIn("Room3D"), $"the room of stove {card}")))
                yield return frame;

            foreach (var frame in Seconds(2).Concat(Picture(room)).Concat(LightTheFire()).Concat(Seconds(2)).Concat(Picture($"{room}-lit")))
                yield return frame;

            var front = RoomCamera().euler.X;
            foreach (var frame in TurnTo(front + SideOn).Concat(Seconds(1)).Concat(Picture($"{room}-lit-side")))
                yield return frame;

            foreach (var frame in TurnTo(front).Concat(ZoomIn()).Concat(Seconds(1)).Concat(Picture($"{room}-lit-close")))
                yield return frame;

            foreach (var frame in StoveInAR($"ar-{card}").Concat(Tap("Left/Room3D")).Concat(Until(() => scenery.IsSettledIn("Room3D"), "the room again")))
                yield return frame;

            if (card < cards - 1)
                foreach (var frame in Home())
                    yield return frame;
        }
    }

    /// <summary>The room's stove placed in AR, lit, seen from the front, from the side and close at its fire, then unlit.</summary>
    IEnumerable<Phase> StoveInAR(string name)
    {
        foreach (var frame in Tap("Right/AR").Concat(Until(() => scenery.IsSettledIn("ARPlaneTracking"), "AR scanning")).Concat(Place()).Concat(LightTheFire()))
            yield return frame;

        var camera = SimulatedArService.Current.Camera;
        var stove = Stage.FindAll<OfenSettings>().Single().Transform.Position;
        var (start, yaw, pitch) = (camera.Position, camera.Yaw, camera.Pitch);
        var reach = new Vector2(start.X - stove.X, start.Z - stove.Z).Length();
        void From(float around, float distance, float lookDown)
        {
            var offset = Quaternion.Euler(0, yaw + 180 + around, 0) * Vector3.Forward * distance;
            camera.Place(new Vector3(stove.X + offset.X, start.Y, stove.Z + offset.Z), yaw + around, lookDown);
        }

        // Close by, the camera looks down at the firebox, half a metre above the floor.
        var nearby = reach * 0.5f;
        var atTheFire = MathF.Atan2(start.Y - stove.Y - FireboxHeight, nearby) * Maths.RadToDeg;
        foreach (var frame in Seconds(2).Concat(Picture($"{name}-lit")))
            yield return frame;

        From(SideOn, reach, pitch);
        foreach (var frame in Seconds(1).Concat(Picture($"{name}-lit-side")))
            yield return frame;

        From(0, nearby, atTheFire);
        foreach (var frame in Seconds(1).Concat(Picture($"{name}-lit-close")))
            yield return frame;

        // Back where the hand held the camera, which the next visit to AR starts from.
        camera.Place(start, yaw, pitch);
        foreach (var frame in PutOutTheFire().Concat(Seconds(2)).Concat(Picture($"{name}-unlit")))
            yield return frame;
    }

    IEnumerable<Phase> Measurements() =>
        Tap("Panel/Measurements").Concat(Seconds(2)).Concat(Picture("measurements")).Concat(Tap("BackButton/SafeArea/Back")).Concat(Seconds(2));

    IEnumerable<Phase> AR()
    {
        var planes = Scenery.Get<ARPlaneTrackingStateModel>();
        bool Hovers() => planes.currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED
            && Stage.Roots.Any(root => root.FindChild("PreviewRing") is { ActiveInHierarchy: true });
        foreach (var frame in Tap("Right/AR").Concat(Until(() => scenery.IsSettledIn("ARPlaneTracking"), "AR scanning")).Concat(Picture("ar-scanning")))
            yield return frame;

        foreach (var frame in Until(Hovers, "the stove to hover over the found floor").Concat(Seconds(1)).Concat(Picture("ar-preview")))
            yield return frame;

        foreach (var frame in Place().Concat(Seconds(1)).Concat(Picture("ar-placed")))
            yield return frame;

        if (Scenery.IsThere("Panel/Fire"))
        {
            foreach (var frame in LightTheFire().Concat(Seconds(2)).Concat(Picture("ar-lit")))
                yield return frame;
        }

        foreach (var frame in Tap("EditHint").Concat(Seconds(1)).Concat(Picture("ar-edit")).Concat(Tap("EditDone")).Concat(Seconds(1)).Concat(Picture("ar-edit-done")))
            yield return frame;

        foreach (var frame in Home())
            yield return frame;
    }

    IEnumerable<Phase> Gallery()
    {
        foreach (var frame in Tap("Places/Left/Gallery").Concat(Until(() => scenery.IsSettledIn("GalleryMenu"), "the gallery")).Concat(Seconds(2)).Concat(Picture("gallery")))
            yield return frame;

        foreach (var frame in Drag("Galleries/List", new Vector2(0, 300), frames: 20).Concat(Seconds(1)).Concat(Picture("gallery-scrolled")))
            yield return frame;

        // Back up to the galleries, which the film below them may have pushed out of a low screen. The previews unlock as
        // their pictures come in, gallery after gallery.
        static Button? Preview() => Stage.FindAll<GalleryMenuComponent>().SelectMany(gallery => gallery.galleryButtons)
            .FirstOrDefault(button => Scenery.IsTappable(button.SceneObject));
        foreach (var frame in Drag("Galleries/List", new Vector2(0, -300), frames: 20).Concat(Seconds(1)).Concat(Until(() => Preview() is not null, "a preview to tap")))
            yield return frame;

        static bool Showing() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true };
        foreach (var frame in Tap(Preview()!.SceneObject).Concat(Until(Showing, "the slide show")).Concat(Seconds(1.5)).Concat(Picture("slide-show")))
            yield return frame;

        // The film comes after the galleries: scrolled down to, as a customer does.
        foreach (var frame in Tap("Close").Concat(Seconds(1.5)))
            yield return frame;

        for (var drags = 0; drags < 6 && !Scenery.IsTappable(Scenery.Find("Film/Row/Still")); drags++)
        {
            foreach (var frame in Drag("Galleries/List", new Vector2(0, 300), frames: 15).Concat(Seconds(1)))
                yield return frame;
        }

        foreach (var frame in Tap("Film/Row/Still").Concat(Seconds(3)).Concat(Picture("film")).Concat(Tap("Corner/Close")).Concat(Seconds(1)))
            yield return frame;
    }

    IEnumerable<Phase> Contacts()
    {
        foreach (var frame in Tap("Places/Right/Contacts").Concat(Until(() => scenery.IsSettledIn("ContactsState"), "the contacts")).Concat(Seconds(1.5)).Concat(Picture("contacts")))
            yield return frame;

        foreach (var frame in Drag("Contacts/Sheet/Scroll", new Vector2(0, 900), frames: 20).Concat(Seconds(1.5)).Concat(Picture("contacts-bottom")))
            yield return frame;

        foreach (var frame in Tap("More/Row/Imprint").Concat(Until(() => scenery.IsSettledIn("ContactsImpressumState"), "the imprint")).Concat(Seconds(1)).Concat(Picture("imprint")))
            yield return frame;

        foreach (var frame in Tap("BackButton/SafeArea/Back").Concat(Until(() => scenery.IsSettledIn("ContactsState"), "the contacts again")).Concat(Seconds(1)))
            yield return frame;

        foreach (var frame in Tap("Buttons/HelpSlot/Help").Concat(Seconds(1.5)).Concat(Picture("help")))
            yield return frame;
    }

    /// <summary>Back from help to the menu, and each stove opened again: as it opens, and turned to its side.</summary>
    IEnumerable<Phase> RoomsAgain()
    {
        foreach (var frame in Tap("BackButton/SafeArea/Back").Concat(Seconds(1.5)).Concat(Home()))
            yield return frame;

        var cards = Scenery.ProductCards().Count;
        for (var card = 0; card < cards; card++)
        {
            var room = $"room-{card}-again";
            foreach (var frame in CardInView(card).Concat(Tap(Scenery.ProductCards()[card])).Concat(Until(() => scenery.IsSettledIn("Room3D"), $"the room of stove {card} again")))
                yield return frame;

            foreach (var frame in Seconds(2).Concat(Picture(room)))
                yield return frame;

            var front = RoomCamera().euler.X;
            foreach (var frame in TurnTo(front + SideOn).Concat(Seconds(1)).Concat(Picture($"{room}-side")).Concat(Home()))
                yield return frame;
        }
    }

    /// <summary>The next picture of the tour, numbered when its turn comes.</summary>
    IEnumerable<Phase> Picture(string name)
    {
        foreach (var frame in Shot($"{++pictures:00}-{name}"))
            yield return frame;
    }

    IEnumerable<Phase> LightTheFire() => (Lit() ? [] : Tap("Panel/Fire")).Concat(Until(Lit, "the fire to light"));

    IEnumerable<Phase> PutOutTheFire() => (Lit() ? Tap("Panel/Fire") : []).Concat(Until(() => !Lit(), "the fire to go out"));

    static bool Lit() => Stage.FindAll<FireParticleSystemController>().Any(fire => fire.SceneObject.ActiveInHierarchy && fire.fireLight is { Enabled: true });

    static OrbitCamera RoomCamera() =>
        Stage.FindAll<OrbitCamera>().FirstOrDefault(camera => camera.SceneObject.ActiveInHierarchy && camera.Enabled)
        ?? throw new InvalidOperationException("The room shows no orbit camera.");

    /// <summary>
    /// Drags one finger across the room, stroke after stroke, until the camera heads within a few degrees of the yaw. The
    /// turn swings on after each step, so the steps shrink as the yaw comes near, and each stroke holds still until the
    /// camera rests before it lifts.
    /// </summary>
    IEnumerable<Phase> TurnTo(float yaw)
    {
        var camera = RoomCamera();
        float Off() => Maths.DeltaAngle(camera.euler.X, yaw);
        for (var strokes = 0; MathF.Abs(Off()) > CloseEnough; strokes++)
        {
            if (strokes == MostStrokes)
                throw new TimeoutException($"The camera did not turn to {yaw:0}°; it stands at {camera.euler.X:0}°.");

            var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.7f);
            var (direction, moved) = (MathF.Sign(Off()), 0f);
            Input.Feed.TouchDown(Finger, from);
            yield return Phase.None;
            while (MathF.Abs(moved) < Screen.Width * 0.4f && Off() * direction > CloseEnough / 2)
            {
                moved += direction * Math.Clamp(MathF.Abs(Off()) / 4, 1, StrokePixels);
                Input.Feed.TouchMove(Finger, from + new Vector2(moved, 0));
                yield return Phase.None;
            }

            foreach (var frame in AtRest(camera))
                yield return frame;

            Input.Feed.TouchUp(Finger, from + new Vector2(moved, 0));
            yield return Phase.None;
        }
    }

    /// <summary>Frames until the camera's heading all but holds from one frame to the next.</summary>
    static IEnumerable<Phase> AtRest(OrbitCamera camera)
    {
        for (var heading = float.NaN; !(MathF.Abs(Maths.DeltaAngle(heading, camera.euler.X)) < 0.05f);)
        {
            heading = camera.euler.X;
            yield return Phase.None;
        }
    }

    /// <summary>Spreads two fingers over the room's middle, pinch after pinch, until the camera stands as near as it may come.</summary>
    IEnumerable<Phase> ZoomIn()
    {
        var camera = RoomCamera();
        var nearest = camera.SceneObject.Find<CameraDolly>()?.minimumDistance ?? 0;
        for (var pinches = 0; camera.GetPivotDistance() > nearest + 0.01f; pinches++)
        {
            if (pinches == MostStrokes)
                throw new TimeoutException($"The camera did not come near; it stands {camera.GetPivotDistance():0.00} m off, {nearest:0.00} m at the nearest.");

            var centre = Screen.Size / 2;
            var widest = MathF.Min(Screen.Width, Screen.Height) * 0.4f;
            Vector2 At(float spread, int side) => centre + new Vector2(side * spread, 0);
            Input.Feed.TouchDown(Finger, At(20, -1));
            Input.Feed.TouchDown(Finger + 1, At(20, 1));
            yield return Phase.None;
            var spread = 20f;
            for (; spread < widest && camera.GetPivotDistance() > nearest + 0.01f; spread += StrokePixels)
            {
                Input.Feed.TouchMove(Finger, At(spread, -1));
                Input.Feed.TouchMove(Finger + 1, At(spread, 1));
                yield return Phase.None;
            }

            Input.Feed.TouchUp(Finger, At(spread, -1));
            Input.Feed.TouchUp(Finger + 1, At(spread, 1));
            foreach (var frame in Seconds(0.3))
                yield return frame;
        }
    }
}
