/*
 * Drives the ARKit test handler and the AR framework test manager by calling their methods
 * directly, with no taps involved. The nested Panel builds a world, wires camera, manager, light
 * estimation, label and handler together, and runs one step before a test touches the handler. The
 * handler tests then read three traces: the status text in the label, the configurations the
 * simulated session recorded as runs, and the ambient sky colour. The last test builds its own
 * world and checks the simulated AR service and the stage roots instead.
 */
using Zelvo.AR;
using Zelvo.ARKit;
using Zelvo.ARKit.Sdk;
using Zelvo.ARTest;

namespace Marvik.App.Tests.Tools.ARTest;

public sealed class ArTestPanelTests
{
    sealed class Panel : IDisposable
    {
        /// <summary>
        /// The world is made before any scene object and the handler last, because its initializer
        /// takes the manager, camera, label and light built above it.
        /// </summary>
        public Panel()
        {
            World = new TestWorld();
            var holder = new SceneObject("ARKitTest");
            Camera = new SceneObject("Camera").Add<Camera>();
            Manager = holder.Add(new ZelvoArKitManager { m_camera = Camera });
            Light = holder.Add<ZelvoARKitLightEstimation>();
            Text = new SceneObject("Text", ui: true).Add<Label>();
            Handler = holder.Add(new ZelvoArKitTestHandler { arKitManager = Manager, arKitCamera = Camera, debugTextField = Text, zelvoARKitLightEstimation = Light });
            World.Step();
        }

        public TestWorld World { get; }
        public Camera Camera { get; }
        public ZelvoArKitManager Manager { get; }
        public ZelvoARKitLightEstimation Light { get; }
        public Label Text { get; }
        public ZelvoArKitTestHandler Handler { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_setting_before_the_start_is_kept_and_the_start_runs_with_it()
    {
        using var panel = new Panel();
        panel.Handler.OnEnableVerticalPlaneDetection();
        Assert.Equal("Change WorldTracking Config. VerticalOnly. Setting is set, but not executed, because session not initialized", panel.Text.Text);
        // The text alone could be wrong, so the empty run list proves that the early setting
        // reached no session.
        Assert.Empty(ARKitSession.Current.Script.Runs);

        panel.Handler.OnStartSession();
        Assert.Equal("Session Initialized, TargetFrame Rate to 60, SetCamera (Added ArKitComponents on Camera) and Enabled Camera", panel.Text.Text);
        // The vertical setting made before the start has to arrive in the run that the start
        // causes, which is the latest one here.
        Assert.Equal(ARPlaneDetection.Vertical, ARKitSession.Current.Script.Runs[^1].Configuration.planeDetection);
        Assert.Equal(60, Application.TargetFrameRate);

        panel.Handler.OnEnableHorizontalPlaneDetection();
        Assert.Equal("Change WorldTracking Config. HorzizonalOnly. session.RunConfig with ResetTracking, RemoveExistingAnchors", panel.Text.Text);
        // One run comes from the start and one from the horizontal change, which now takes effect
        // at once because a session exists.
        Assert.Equal(2, ARKitSession.Current.Script.Runs.Count);
    }

    [Theory]
    [InlineData(nameof(ZelvoArKitTestHandler.OnPauseSession), "Can not pause before initialize is done")]
    [InlineData(nameof(ZelvoArKitTestHandler.OnResetSession), "No sense to Reset Session if it is not initialized")]
    [InlineData(nameof(ZelvoArKitTestHandler.OnStopArKitCompletely), "Stop ArKitCompletly doesnt do anything if nothing is initialized")]
    [InlineData(nameof(ZelvoArKitTestHandler.OnRemoveComponentsFromCamera), "There are no Components to remove from Camera")]
    public void Steps_before_a_start_say_why_they_make_no_sense_and_run_nothing(string step, string text)
    {
        using var panel = new Panel();
        // The step is looked up by name, which works for public methods without parameters. The
        // nameof in the test data makes a renamed step a compile error.
        typeof(ZelvoArKitTestHandler).GetMethod(step)!.Invoke(panel.Handler, null);

        Assert.Equal(text, panel.Text.Text);
        Assert.Empty(ARKitSession.Current.Script.Runs);
    }

    [Fact]
    public void Light_estimation_is_subscribed_once_however_often_it_is_switched_on()
    {
        using var panel = new Panel();
        panel.Handler.OnStartSession();
        // Start, reset and enable are called in a row, so a handler that subscribed again on any
        // of them would hold several subscriptions when the single disable comes.
        panel.Handler.OnResetSession();
        panel.Handler.OnEnableLightEstimation();
        panel.World.Step(2);

        panel.Handler.OnDisableLightEstimation();
        var marker = new Color(1, 0, 1);
        // The marker is set after disabling. A subscription left over would overwrite it during
        // the next three steps.
        RenderSettings.AmbientSkyColor = marker;
        panel.World.Step(3);

        Assert.Equal(marker, RenderSettings.AmbientSkyColor);
    }

    [Fact]
    public void A_second_init_replaces_the_first_session_so_that_deinit_leaves_none()
    {
        using var world = new TestWorld();
        var session = SceneObject.Template("ARSession");
        session.Add(new ArSession { Enabled = false });
        var origin = SceneObject.Template("ARSessionOrigin");
        origin.Add<SessionOrigin>();
        var manager = new SceneObject("Test").Add(new ZelvoARFrameworkTestManager { arSessionTemplate = session, arSessionOriginARCoreTemplate = origin });

        // Starting before any init must be harmless. The two inits that follow would leave a
        // second session behind if the later one did not replace the earlier.
        manager.StartAR();
        manager.InitAR();
        manager.InitAR();
        manager.StartAR();
        Assert.True(SimulatedArService.Current.IsRunning);

        manager.DeInitAR();
        world.Step();
        Assert.False(SimulatedArService.Current.IsRunning);
        // The prefix matches both ARSession and ARSessionOrigin, with any suffix, so a leftover
        // copy of either template fails the test.
        Assert.DoesNotContain(Stage.Active.Roots, root => root.Name.StartsWith("ARSession"));
    }
}
