using System.Globalization;
using Marvik.App.Tests.Flows;
using Marvik.Scenes;
using Xunit.Sdk;
using Zelvo.Engine.UI;

namespace Marvik.App.Tests.Monkey;

/// <summary>
/// A seeded stranger at the device: taps controls and anywhere, drags, pinches, turns the device, switches the language,
/// presses back and leaves the app, without waiting for anything to finish. Between bursts it lets the app settle and
/// checks that the curtain is down and the way home works. Every step is logged so a failure can be replayed by its seed.
/// </summary>
sealed class Monkey(AppDriver app, int seed, bool phone)
{
    const int Finger = 0, SecondFinger = 1;
    const float SettleSeconds = 30;

    /// <summary>The controls that lead home or back towards it, the surest first.</summary>
    /// <summary>The film's close button rests hidden with its controls until a tap on the film brings them back.</summary>
    static readonly string[] homeward = ["Places/Home", "BackButton/SafeArea/Back", "Ui/Close", "Left/Room3D", "Corner/Close", "FilmControls/TapToShow"];

    readonly Random random = new(seed);
    readonly List<string> journal = [];
    bool turned;

    /// <summary>The last steps, for the failure message.</summary>
    public string Journal => string.Join("\n  ", journal.TakeLast(25));

    public int Actions { get; private set; }

    /// <summary>Plays <paramref name="count"/> actions, then settles and goes home; fails with the steps that led there.</summary>
    public void Burst(int count)
    {
        try
        {
            for (var i = 0; i < count; i++)
            {
                Act();
                Actions++;
                Frames(random.Next(0, 8));
            }

            Settle();
            GoHome();
        }
        catch (Exception failure) when (failure is not MonkeyFailure)
        {
            throw new MonkeyFailure($"Seed {seed}, after {Actions} actions: {failure.Message}\nThe last steps:\n  {Journal}", failure);
        }
    }

    void Act()
    {
        switch (random.Next(100))
        {
            case < 45:
                TapControl();
                break;
            case < 55:
                Tap(RandomPoint());
                break;
            case < 65:
                Drag();
                break;
            case < 70:
                Pinch();
                break;
            case < 75:
                Turn();
                break;
            case < 80:
                SwitchLanguage();
                break;
            case < 85:
                Back();
                break;
            case < 90:
                Leave();
                break;
            default:
                var frames = random.Next(1, 90);
                Note($"wait {frames} frames");
                Frames(frames);
                break;
        }
    }

    /// <summary>Taps whatever lies in front at the centre of an enabled control on the screen.</summary>
    void TapControl()
    {
        var controls = Stage.Roots.SelectMany(root => root.FindAllInChildren<Selectable>())
            .Where(control => control.IsInteractable() && control.Transform is RectTransform)
            .Select(control => (control, point: Centre((RectTransform)control.Transform)))
            .Where(each => new Rect(Vector2.Zero, Screen.Size).Contains(each.point))
            .ToList();
        if (controls.Count == 0)
        {
            Tap(RandomPoint());
            return;
        }

        var (chosen, at) = controls[random.Next(controls.Count)];
        Note($"tap '{chosen.SceneObject.Path}'");
        Tap(at, noted: true);
    }

    void Tap(Vector2 at, bool noted = false)
    {
        if (!noted)
            Note($"tap {Text(at)}");

        Input.Feed.TouchDown(Finger, at);
        Frames(random.Next(1, 4));
        Input.Feed.TouchUp(Finger, at);
    }

    void Drag()
    {
        var (from, by, frames) = (RandomPoint(), new Vector2(random.Next(-600, 600), random.Next(-600, 600)), random.Next(1, 25));
        Note($"drag {Text(from)} by {Text(by)} in {frames} frames");
        Input.Feed.TouchDown(Finger, from);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.Feed.TouchMove(Finger, from + by * i / frames);
            Frames(1);
        }

        Input.Feed.TouchUp(Finger, from + by);
    }

    void Pinch()
    {
        var (centre, spread, frames) = (RandomPoint(), random.Next(-250, 250), random.Next(2, 20));
        Note($"pinch {Text(centre)} by {spread} in {frames} frames");
        var start = new Vector2(60, 0);
        Input.Feed.TouchDown(Finger, centre - start);
        Input.Feed.TouchDown(SecondFinger, centre + start);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            var apart = start + new Vector2(spread * i / (2f * frames), 0);
            Input.Feed.TouchMove(Finger, centre - apart);
            Input.Feed.TouchMove(SecondFinger, centre + apart);
            Frames(1);
        }

        var end = start + new Vector2(spread / 2f, 0);
        Input.Feed.TouchUp(Finger, centre - end);
        Input.Feed.TouchUp(SecondFinger, centre + end);
    }

    /// <summary>Turns the device a quarter, as the window's shape does on the desktop.</summary>
    void Turn()
    {
        turned = !turned;
        Note(turned ? "turn on its side" : "turn upright");
        Screen.Metrics = Device(turned);
    }

    void SwitchLanguage()
    {
        if (Stage.Roots.SelectMany(root => root.FindAllInChildren<Button>()).FirstOrDefault(button => button.SceneObject.Path.EndsWith("Buttons/Language", StringComparison.Ordinal)
            && button.IsInteractable()) is not { } language)
        {
            Note("no language button");
            return;
        }

        Note("switch the language");
        Tap(Centre(language.RectTransform), noted: true);
    }

    void Back()
    {
        Note("back");
        Input.Feed.Set(Key.Escape, true);
        Frames(1);
        Input.Feed.Set(Key.Escape, false);
    }

    /// <summary>Leaves the app, as a call or the home key does, and comes back a moment later.</summary>
    void Leave()
    {
        var frames = random.Next(1, 60);
        Note($"leave for {frames} frames");
        Application.ReportFocus(false);
        Application.ReportPause(true);
        Frames(frames);
        Application.ReportPause(false);
        Application.ReportFocus(true);
    }

    /// <summary>Answers whatever dialog is open, lets go of everything and waits for the routing and the curtain to rest.</summary>
    void Settle()
    {
        Note("settle");
        Input.Feed.ReleaseAll();
        if (turned)
            Turn();

        var end = SettleSeconds;
        for (var waited = 0f; waited < end; waited += TestWorld.Frame)
        {
            AnswerDialogs();
            if (app.IsSettled)
                return;

            app.Test.Wait(TestWorld.Frame);
        }

        throw new XunitException($"The app did not settle within {SettleSeconds} s: {app.Situation}.");
    }

    /// <summary>
    /// Home is the menu; from anywhere the dock's home, or a back or close button, leads there once the controls have come
    /// to rest, taking a few taps at most.
    /// </summary>
    void GoHome()
    {
        var taps = 0;
        for (var waited = 0f; waited < SettleSeconds; waited += TestWorld.Frame)
        {
            if (app.IsSettledIn(StartScreen.FirstRoute))
                return;

            if (taps < 6 && homeward.Select(Tappable).FirstOrDefault(way => way is not null) is { } way)
            {
                Note($"home by '{way.Path}'");
                app.Tap(way.Path);
                taps++;
                Settle();
            }
            else
                Frames(1);
        }

        throw new XunitException($"No way led home: {app.Situation}. {WhyNoWayHome()}");
    }

    SceneObject? Tappable(string path) => Homeward(path) is { } target && app.Test.WhyNotTappable(target) is null ? target : null;

    static SceneObject? Homeward(string path) => Stage.Roots.SelectMany(root => root.Branch(includeInactive: true))
        .FirstOrDefault(each => each.Path == path || each.Path.EndsWith("/" + path, StringComparison.Ordinal));

    string WhyNoWayHome() => string.Join("; ", homeward.Select(path => Homeward(path) is { } target ? app.Test.WhyNotTappable(target) : $"no '{path}'"));

    void AnswerDialogs()
    {
        foreach (var dialog in app.Dialogs.Shown.ToList())
        {
            app.Dialogs.Shown.Remove(dialog);
            var yes = random.Next(2) == 0;
            Note($"answer '{dialog.Message}' with {(yes ? "yes" : "no")}");
            dialog.Answer(yes);
        }
    }

    ScreenMetrics Device(bool onItsSide)
    {
        var (width, height) = phone ? (412, 892) : (800, 1280);
        return phone ? ScreenMetrics.Phone(onItsSide ? height : width, onItsSide ? width : height)
            : ScreenMetrics.Tablet(onItsSide ? width : height, onItsSide ? height : width);
    }

    /// <summary>Steps with background work finished before each frame, so that a seed replays the same run.</summary>
    void Frames(int count)
    {
        if (count > 0)
            app.Test.Wait(count * TestWorld.Frame);
    }

    Vector2 RandomPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    void Note(string step) => journal.Add($"{Time.FrameCount}: {step}");

    static Vector2 Centre(RectTransform rect)
    {
        var corners = rect.WorldCorners;
        return ((corners[0] + corners[2]) / 2).XY;
    }

    static string Text(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
}

/// <summary>What the monkey broke, with its seed and last steps.</summary>
sealed class MonkeyFailure(string message, Exception cause) : Exception(message, cause);
