/*
 * Checks two diagnostic components that sit on the root object of one scene: a frame-time display
 * with a toggle button, and an overlay that reports focus, pause, keys and the sleep timeout. The
 * tests feed application and input events directly, step frames, and compare the components' texts
 * with the info lines of the log.
 */
using System.Globalization;
using Marvik.Scenes;
using Zelvo.Diagnostics;

namespace Marvik.App.Tests.Tools;

public sealed class DiagnosticsTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public DiagnosticsTests() => app.Load(DiagnosticsScene.Name).Step();

    public void Dispose() => app.Dispose();

    FPSDisplay Fps => app.Find(DiagnosticsScene.Name).Get<FPSDisplay>();

    DebugApplicationFocusPauseKeySleepHandler Overlay => app.Find(DiagnosticsScene.Name).Get<DebugApplicationFocusPauseKeySleepHandler>();

    IEnumerable<string> Infos => app.Log.Lines.Where(line => line.Level == LogLevel.Info).Select(line => line.Message);

    [Fact]
    public void The_frame_time_settles_on_the_real_one_and_the_button_shows_and_hides_its_panel()
    {
        // After a single frame the smoothed value is still below half a frame; the 120 steps that
        // follow bring it to within 0.0001 of the real one.
        Assert.True(Fps.deltaTime < TestWorld.Frame / 2, "the average starts from nothing");
        app.Step(120);
        Assert.Equal(TestWorld.Frame, Fps.deltaTime, 1e-4f);
        // At 60 frames a second this gives 16.7 ms and 60 fps. The current culture decides the
        // decimal separator, so a fixed string would fail on some machines.
        var expected = string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", 1000f / 60, 60f);
        Assert.Equal(expected, Fps.textField!.Text);
        Assert.Contains("FPS DISPLAY is on. Remember to turn it off on Release.", app.Log.Lines.Select(line => line.Message));

        var panel = Fps.panelFpsDisplay!;
        app.Tap($"{DiagnosticsScene.Name}/Body/FrameTime/Buttons/Toggle").Step();
        Assert.False(panel.ActiveSelf);
        app.Tap($"{DiagnosticsScene.Name}/Body/FrameTime/Buttons/Toggle").Step();
        Assert.True(panel.ActiveSelf);
    }

    // Enabling the overlay sets 15 seconds, which the table of special values does not name.
    [Theory]
    [InlineData(null, "15")]
    [InlineData(Screen.NeverSleep, "Never")]
    [InlineData(Screen.SystemSleepSetting, "FromSystem")]
    [InlineData(300, "300")]
    public void The_sleep_timeout_shows_by_its_name_or_its_number(int? timeout, string shown)
    {
        // Null leaves the timeout as the overlay set it, which is the case that expects 15.
        if (timeout is { } seconds)
            Screen.SleepTimeout = seconds;

        Assert.Equal(shown, Overlay.SleepTimeoutName);
    }

    [Fact]
    public void Focus_pause_and_keys_are_shown_and_logged()
    {
        Application.ReportFocus(false);
        Application.ReportPause(true);
        Input.Feed.Set(Key.Escape, true);
        Input.Feed.Set(Key.Home, true);
        app.Step();

        Assert.Equal("App Status:\n hasFocus ? False\n isPaused ? True", Overlay.message);
        // Each report logs the whole status at once, so the focus line still says the app is not
        // paused. The list is compared in full, so one extra info line from the scene would break
        // it.
        Assert.Equal(
        [
            "[DebugApplicationFocusPauseKeySleepHandler] App Status:\n hasFocus ? False\n isPaused ? False.",
            "[DebugApplicationFocusPauseKeySleepHandler] App Status:\n hasFocus ? False\n isPaused ? True.",
            "[DebugApplicationFocusPauseKeySleepHandler] < Escape >",
            "[DebugApplicationFocusPauseKeySleepHandler] < Home >",
            "Detected keyCode: Escape",
            "Detected keyCode: Home",
        ], Infos);
        // Both keys go down in the same frame; Home is handled after Escape and so remains as the
        // last one.
        Assert.Equal(Key.Home, Overlay.lastKeyEvent);
    }
}
