/*
 * Tests for the app-handler module: leaving and returning, the back key, sleep timeout, default
 * orientation, quality under low memory, and objects that switch themselves off. Most tests make a
 * ShellWorld, map the module's bindings into a context, and then feed platform events through the
 * static Application, Input and Screen classes. Results are read from collected signals, log lines
 * or static settings. The world must be made before the context and disposed at the end of the
 * test, as those statics are shared.
 */
using Zelvo.AppHandler;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell.AppHandler;

public sealed class AppLifeCycleTests
{
    /// <summary>A main scene with the app-handler views under a context that maps the module.</summary>
    static (ShellWorld World, List<string> Signals) Start(string deviceModel = "Desktop", bool android = false,
        AppPauseResumeSleepView.ScreenSleepTimeOut sleep = AppPauseResumeSleepView.ScreenSleepTimeOut.NEVER_SLEEP)
    {
        var world = new ShellWorld(device: new DeviceInfo(deviceModel, 4096, android));
        var context = ShellWorld.AddContext(ApplicationHandlerBindings.MapCoreBindings, ApplicationHandlerBindings.MapBindings);
        List<string> signals = [];
        // The listeners are attached before the views are added, so a signal sent while the views
        // start up would be recorded too.
        context.InjectionBinder.GetInstance<OnLeavingAppSignal>().AddListener(() => signals.Add("leaving"));
        context.InjectionBinder.GetInstance<OnReturningToAppSignal>().AddListener(() => signals.Add("returning"));
        context.InjectionBinder.GetInstance<OnAndroidBackButtonPressedSignal>().AddListener(() => signals.Add("back"));
        var views = context.ContextView.SceneObject.Child("AppHandler");
        views.Add(new AppPauseResumeSleepView { screenSleepTimeOutBehaviour = sleep });
        views.Add<AndroidBackButtonView>();
        // The caller owns the returned world and has to dispose it. The signal list keeps growing
        // as the listeners fire.
        return (world, signals);
    }

    // Reports are "f" or "u" for focus gained or lost, "p" or "r" for paused or resumed. The first report finds the app
    // counted inactive, so whatever makes it active announces a return.
    [Theory]
    [InlineData("Desktop", "u", "returning")]
    [InlineData("Desktop", "u p", "returning leaving")]
    [InlineData("Desktop", "u p f", "returning leaving returning")]
    [InlineData("Desktop", "u p f r", "returning leaving returning")]
    [InlineData("Desktop", "u p r", "returning leaving returning")]
    [InlineData("Desktop", "p u", "")]
    [InlineData("HUAWEI P30", "u p f", "returning leaving leaving")]
    [InlineData("HUAWEI P30", "u p f r", "returning leaving leaving returning")]
    public void Focus_and_pause_turn_into_leaving_and_returning(string model, string reports, string expected)
    {
        // On the desktop model the rows fit an app that is active while it has focus or is not
        // paused: after "u p" the focus report alone brings it back, and the later resume adds
        // nothing. On the Huawei model focus does not lift a pause; it announces leaving a second
        // time, and only the resume counts as a return.
        var (world, signals) = Start(model);
        using (world)
        {
            foreach (var report in reports.Split(' '))
                Report(report);

            Assert.Equal(expected, string.Join(' ', signals));
            // The active flag has to agree with the last signal. With no signal at all, as for "p
            // u", the app stays inactive.
            Assert.Equal(expected.EndsWith("returning"), AppRuntimeSettings.IsAppActive);
        }
    }

    [Fact]
    public void The_first_report_of_an_active_app_announces_the_return()
    {
        var (world, signals) = Start();
        using (world)
        {
            Assert.False(AppRuntimeSettings.IsAppActive);

            // The app already counts as inactive, so this pause announces no leaving. Only the
            // resume after it changes the state.
            Application.ReportPause(true);
            Application.ReportPause(false);

            Assert.Equal(["returning"], signals);
            Assert.True(AppRuntimeSettings.IsAppActive);
        }
    }

    [Theory]
    [InlineData(false, "[AndroidBackButtonViewMediator] < Esc > simulates a back button press on Android.")]
    [InlineData(true, null)]
    public void The_back_key_dispatches_its_signal_each_time_it_goes_down(bool android, string? line)
    {
        var (world, signals) = Start(android: android);
        using (world)
        {
            Press(world);
            // Press lifts the key without stepping a frame. This step lets the lifted key be seen;
            // without it the key would look held down and the second press would not count.
            world.Step();
            Press(world);

            Assert.Equal(["back", "back"], signals);
            // Off Android each press also logs a line saying that Escape stands in for the back
            // button. On Android nothing is logged.
            Assert.Equal(line is null ? [] : [line, line], world.Lines(LogLevel.Info));
        }
    }

    /// <summary>
    /// UNSET leaves the timeout alone, so the 30 set beforehand survives. The view's property reads
    /// the current screen value back, which is why it can then hold 30, a number taken from the
    /// screen and not from the chosen option.
    /// </summary>
    [Theory]
    [InlineData(AppPauseResumeSleepView.ScreenSleepTimeOut.NEVER_SLEEP, 30, Screen.NeverSleep)]
    [InlineData(AppPauseResumeSleepView.ScreenSleepTimeOut.SYSTEM_SLEEP, 30, Screen.SystemSleepSetting)]
    [InlineData(AppPauseResumeSleepView.ScreenSleepTimeOut.UNSET, 30, 30)]
    public void The_sleep_timeout_is_set_and_read_back(AppPauseResumeSleepView.ScreenSleepTimeOut setting, int before, int expected)
    {
        using var world = new ShellWorld();
        Screen.SleepTimeout = before;
        ShellWorld.AddContext(ApplicationHandlerBindings.MapCoreBindings, ApplicationHandlerBindings.MapBindings);

        var view = new SceneObject("Sleep").Add(new AppPauseResumeSleepView { screenSleepTimeOutBehaviour = setting });

        Assert.Equal(expected, Screen.SleepTimeout);
        Assert.Equal(expected, (int)view.screenSleepTimeOutBehaviour);
    }

    /// <summary>
    /// The first value wins. A second call is refused with an error in the log and does not throw.
    /// </summary>
    [Fact]
    public void Only_the_first_default_orientation_counts()
    {
        using var world = new ShellWorld();

        AppDefaults.SetDefaultScreenOrientationTo(ScreenOrientation.Portrait);
        AppDefaults.SetDefaultScreenOrientationTo(ScreenOrientation.LandscapeLeft);

        Assert.Equal(ScreenOrientation.Portrait, AppDefaults.defaultScreenOrientation);
        Assert.Equal(["Default screen orientation seems to be already set!"], world.Lines(LogLevel.Error));
    }

    /// <summary>
    /// The limit is 1100 megabytes and a device with exactly that much keeps its level: 1099 drops
    /// from 2 to 1, while 1100 stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1099, 1)]
    [InlineData(1100, 2)]
    public void A_device_below_the_recommended_memory_lowers_the_quality_once_at_start(int megabytes, int level)
    {
        using var world = new ShellWorld(device: new DeviceInfo("Tablet", megabytes));
        new SceneObject("Memory").Add<MemoryManager>();

        // Two frames are stepped, so a check repeated on each frame would lower the level twice
        // and be caught.
        world.Step(2);
        Assert.Equal(level, QualitySettings.Level);

        // A low-memory report takes one more level off, whatever the start check did: 1 becomes 0
        // and 2 becomes 1.
        Application.ReportLowMemory();
        Assert.Equal(level - 1, QualitySettings.Level);
    }

    /// <summary>
    /// Switching off on waking must keep the object's other components from starting, so the trace
    /// ends at "woke". Switching off on start lets the tracer start first.
    /// </summary>
    [Theory]
    [InlineData(DisableSceneObject.DisableOptions.AWAKE, "woke")]
    [InlineData(DisableSceneObject.DisableOptions.START, "woke started")]
    public void An_object_is_switched_off_as_it_wakes_or_as_it_starts(DisableSceneObject.DisableOptions option, string expected)
    {
        List<string> trace = [];
        using var world = new ShellWorld(new SceneCatalog().Add("Main", scene =>
        {
            var panel = scene.Add("Panel");
            panel.Add(new Tracer { Trace = trace });
            panel.Add(new DisableSceneObject { disableGoOn = option });
        }));

        Stage.Load("Main");
        world.Step();

        Assert.Equal(expected, string.Join(' ', trace));
        Assert.False(Stage.Find("Main")!.Roots[0].ActiveSelf);
    }

    /// <summary>
    /// Turns a letter of the test data into a platform event. Letters outside these four are
    /// ignored without an error, so a typo in a row shows only through the expected signals.
    /// </summary>
    static void Report(string report)
    {
        switch (report)
        {
            case "f": Application.ReportFocus(true); break;
            case "u": Application.ReportFocus(false); break;
            case "p": Application.ReportPause(true); break;
            case "r": Application.ReportPause(false); break;
        }
    }

    /// <summary>
    /// Holds the key for exactly one frame. The key is up again on return, but no frame has seen
    /// that yet.
    /// </summary>
    static void Press(ShellWorld world)
    {
        Input.Feed.Set(Key.Escape, true);
        world.Step();
        Input.Feed.Set(Key.Escape, false);
    }

    /// <summary>
    /// Writes its life-cycle calls to a list shared with the test, which is set before the
    /// component is added so that waking is recorded as well.
    /// </summary>
    sealed class Tracer : Component
    {
        public List<string> Trace = [];

        protected override void OnWake() => Trace.Add("woke");

        protected override void OnStart() => Trace.Add("started");
    }
}
