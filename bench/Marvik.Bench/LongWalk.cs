using Zelvo.Engine.UI;
using Marvik.Scenes;
using Zelvo.Voz;

namespace Marvik.Bench;

/// <summary>
/// A long session in the real window, as a customer who stays: every stove opened twice, the second time worked with
/// drags, pinches and pans, then reset with a double tap; the last stove placed in AR, edited and edited again; the film twice; the
/// contacts and, where a browser is installed, their web pages twice. Each visit must log no error, reach its route and
/// show the stove where there is one, or the walk ends there, naming the visit. Saves NN-name.png pictures in the folder.
/// </summary>
sealed class LongWalk(string folder, string language) : ScriptedPilot(folder)
{
    const int Rounds = 2;
    const float DoubleTapGap = 0.15f;

    readonly WatchedLog log = new();
    int pictures;

    public override void Prepare(Platform platform) => platform.Provide<ILogSink>(log.Over(platform.Get<ILogSink>()));

    protected override IEnumerable<Phase> Script() =>
        Until(() => scenery.IsSettledIn("ProductMenu"), "the menu").Concat(Seconds(1)).Concat(InLanguage(language))
            .Concat(Rooms()).Concat(InAr()).Concat(Films()).Concat(Contacts()).Concat(WebPages());

    IEnumerable<Phase> Rooms()
    {
        var cards = Scenery.ProductCards().Count;
        for (var round = 1; round <= Rounds; round++)
        {
            for (var card = 0; card < cards; card++)
            {
                var visit = $"round {round}, stove {card}";
                foreach (var frame in CardInView(card).Concat(Tap(Scenery.ProductCards()[card])).Concat(Until(() => scenery.IsSettledIn("Room3D"), $"the room, {visit}")))
                    yield return frame;

                foreach (var frame in Seconds(1).Concat(Visited($"{visit}, opened", stove: true)).Concat(Picture($"room-{card}-{round}")))
                    yield return frame;

                // The first visits are worked hard in the walk without a window; here the second ones are, after all that came before.
                if (round == Rounds)
                {
                    foreach (var frame in WorkHard(-1).Concat(Visited($"{visit}, worked", stove: true)))
                        yield return frame;

                    foreach (var frame in Tap(Screen.Size / 2).Concat(Seconds(DoubleTapGap)).Concat(Tap(Screen.Size / 2)).Concat(Seconds(1.5)))
                        yield return frame;

                    foreach (var frame in Visited($"{visit}, reset", stove: true).Concat(Picture($"room-{card}-{round}-reset")))
                        yield return frame;
                }

                // The last stove of the last round stays open for AR.
                if (round < Rounds || card < cards - 1)
                    foreach (var frame in Home())
                        yield return frame;
            }
        }
    }

    /// <summary>Drags across and down, a pinch out and in, two-finger pans; a way of -1 goes the other way.</summary>
    IEnumerable<Phase> WorkHard(int way)
    {
        var middle = Screen.Size / 2;
        var (across, up) = (new Vector2(Screen.Width * 0.5f * way, 0), new Vector2(0, Screen.Height * 0.4f));
        var (left, right) = (middle - new Vector2(40, 0), middle + new Vector2(40, 0));
        var spread = new Vector2(Screen.Width * 0.1f, 0);
        IEnumerable<Phase>[] gestures =
        [
            Stroke([middle - across / 2], [across]),
            Stroke([middle + up / 2], [-up]),
            Stroke([left, right], [-spread, spread]),
            Stroke([left, right], [up / 2 + across / 3, up / 2 + across / 3]),
            Stroke([middle + across / 2], [-across / 2]),
            Stroke([left - spread, right + spread], [spread, -spread]),
            Stroke([left, right], [-up / 2 - across / 3, -up / 2 - across / 3]),
        ];
        return gestures.SelectMany(gesture => gesture.Concat(Seconds(0.2)));
    }

    /// <summary>Fingers pressed at their points, moved each by its own way over the frames, and lifted.</summary>
    static IEnumerable<Phase> Stroke(Vector2[] from, Vector2[] by, int frames = 10)
    {
        for (var finger = 0; finger < from.Length; finger++)
            Input.Feed.TouchDown(Finger + finger, from[finger]);

        yield return Phase.None;
        for (var step = 1; step <= frames; step++)
        {
            for (var finger = 0; finger < from.Length; finger++)
                Input.Feed.TouchMove(Finger + finger, from[finger] + by[finger] * step / frames);

            yield return Phase.None;
        }

        for (var finger = 0; finger < from.Length; finger++)
            Input.Feed.TouchUp(Finger + finger, from[finger] + by[finger]);

        yield return Phase.None;
    }

    IEnumerable<Phase> InAr()
    {
        foreach (var frame in Tap("Right/AR").Concat(Until(() => scenery.IsSettledIn("ARPlaneTracking"), "AR scanning")).Concat(Place()).Concat(Seconds(1)))
            yield return frame;

        foreach (var frame in Visited("AR placed", stove: true).Concat(Picture("ar-placed")))
            yield return frame;

        for (var edit = 1; edit <= 2; edit++)
        {
            foreach (var frame in Tap("EditHint").Concat(Seconds(1)).Concat(Stroke([StoveOnScreen()], [new Vector2(Screen.Width * 0.05f, 0)])).Concat(Seconds(1)))
                yield return frame;

            foreach (var frame in Visited($"AR edit {edit}", stove: true).Concat(Picture($"ar-edit-{edit}")).Concat(Tap("EditDone")).Concat(Seconds(1)))
                yield return frame;
        }

        foreach (var frame in Home())
            yield return frame;
    }

    IEnumerable<Phase> Films()
    {
        foreach (var frame in Tap("Places/Left/Gallery").Concat(Until(() => scenery.IsSettledIn("GalleryMenu"), "the gallery")).Concat(Seconds(2)))
            yield return frame;

        foreach (var frame in Visited("gallery").Concat(Picture("gallery")))
            yield return frame;

        for (var drags = 0; drags < 6 && !Scenery.IsTappable(Scenery.Find("Film/Row/Still")); drags++)
        {
            foreach (var frame in Drag("Galleries/List", new Vector2(0, 300), frames: 15).Concat(Seconds(1)))
                yield return frame;
        }

        static bool Closable() => Scenery.IsThere("Corner/Close") && Scenery.IsTappable(Scenery.Find("Corner/Close"));
        for (var visit = 1; visit <= 3; visit++)
        {
            foreach (var frame in Tap("Film/Row/Still").Concat(Until(Closable, $"film {visit} to come up")).Concat(Seconds(2)))
                yield return frame;

            foreach (var frame in Visited($"film {visit}").Concat(Picture($"film-{visit}")).Concat(Tap("Corner/Close")))
                yield return frame;

            foreach (var frame in Until(() => !Stage.FindAll<FilmElement>().Any(), $"film {visit} to close").Concat(Seconds(1)))
                yield return frame;
        }
    }

    IEnumerable<Phase> Contacts()
    {
        foreach (var frame in Tap("Places/Right/Contacts").Concat(Until(() => scenery.IsSettledIn("ContactsState"), "the contacts")).Concat(Seconds(1.5)))
            yield return frame;

        foreach (var frame in Visited("contacts").Concat(Picture("contacts")))
            yield return frame;
    }

    /// <summary>The contacts' web pages, twice: each shows in the app's own frame, closes, and leaves no browser running.</summary>
    IEnumerable<Phase> WebPages()
    {
        if (Platform.Current.Find<IWebBrowser>() is null)
            yield break;

        static bool Framed() => Scenery.IsThere("Header/Bar/Close") && Scenery.IsTappable(Scenery.Find("Header/Bar/Close"));
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var page in new[] { "Website", "Visit", "Appointment" })
            {
                var visit = $"{page}, round {round}";
                // The sheet scrolls towards the card: up to one below the screen's middle, down to one above it.
                for (var drags = 0; drags < 6 && !Scenery.IsTappable(Scenery.Find(page)); drags++)
                {
                    var towards = Scenery.PointOf(Scenery.Find(page)).Y < Screen.Height / 2 ? 1 : -1;
                    foreach (var frame in Drag("Contacts/Sheet/Scroll", new Vector2(0, towards * Screen.Height * 0.3f), frames: 15).Concat(Seconds(1)))
                        yield return frame;
                }

                foreach (var frame in Tap(page).Concat(Until(Framed, $"the page of {visit}")).Concat(Seconds(4)))
                    yield return frame;

                foreach (var frame in Visited(visit).Concat(Picture($"web-{page}-{round}")).Concat(Tap("Header/Bar/Close")))
                    yield return frame;

                foreach (var frame in Until(() => !Scenery.IsThere("Header/Bar/Close"), $"the page of {visit} to close"))
                    yield return frame;

                foreach (var frame in Until(() => BrowserProcesses.Below(Environment.ProcessId).Count == 0, $"the browser of {visit} to end").Concat(Seconds(1)))
                    yield return frame;

                foreach (var frame in Visited($"{visit}, back").Concat(Until(() => scenery.IsSettledIn("ContactsState"), $"the contacts after {visit}")))
                    yield return frame;
            }
        }
    }

    /// <summary>Ends the walk at the visit if an error was logged since the last one, or the stove that it shows lies off the screen.</summary>
    IEnumerable<Phase> Visited(string visit, bool stove = false)
    {
        if (log.TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException($"{visit}: {string.Join(" | ", errors)}");

        if (stove)
            StoveOnScreen(visit);

        yield return Phase.None;
    }

    /// <summary>Where the middle of the stove shown stands on the screen.</summary>
    static Vector2 StoveOnScreen(string visit = "")
    {
        if (FreeAreaFraming.StoveBounds() is not { } bounds || Camera.Main is not { } camera)
            throw new InvalidOperationException($"{visit}: no stove is shown.");

        var point = camera.WorldToScreenPoint(bounds.Center);
        if (point.Z <= 0 || !new Rect(Vector2.Zero, Screen.Size).Contains(point.XY))
            throw new InvalidOperationException($"{visit}: the stove's middle stands at ({point.X:0}, {point.Y:0}), off the {Screen.Width}x{Screen.Height} screen.");

        return point.XY;
    }

    IEnumerable<Phase> Picture(string name) => Shot($"{++pictures:00}-{name}");

    /// <summary>The host's log, passed on whole, with the errors and exceptions kept until the walk looks at them.</summary>
    sealed class WatchedLog : ILogSink
    {
        readonly Lock gate = new();
        readonly List<string> errors = [];
        ILogSink? inner;

        public ILogSink Over(ILogSink sink)
        {
            inner = sink;
            return this;
        }

        public void Write(LogLevel level, string message)
        {
            inner?.Write(level, message);
            if (level is not (LogLevel.Error or LogLevel.Exception))
                return;

            lock (gate)
                errors.Add(message.Split('\n')[0]);
        }

        public List<string> TakeErrors()
        {
            lock (gate)
            {
                List<string> taken = [.. errors];
                errors.Clear();
                return taken;
            }
        }
    }
}
