/*
 * Checks how an ARContextView turns its tracking option into a context, switches the scene objects
 * assigned to it and logs what it did. Add fills a view with one scene object per slot and
 * attaches it to a new object. The tests then read the view's Context, the ActiveSelf of those
 * objects and the log lines that the TestWorld collects. xUnit makes a new instance for each test,
 * so objects switched by one test are not seen by another.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR;

public sealed class ARContextViewTests : IDisposable
{
    readonly TestWorld world = new();
    readonly SceneObject planeOnly = new("PlaneOnly");
    readonly SceneObject imageOnly = new("ImageOnly");
    readonly SceneObject easyAR = new("EasyAR");
    readonly SceneObject arCore = new("ARCore");
    readonly SceneObject arKit = new("ARKit");
    readonly SceneObject arFramework = new("ARFramework");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs setup before the view is attached, so a test can change fields ahead of anything the
    /// view does on being added. The null in onlyPlaneTrackingGOs makes each test cover an empty
    /// slot in that list as well.
    /// </summary>
    ARContextView Add(ARSDKTrackingOptions option, Action<ARContextView>? setup = null)
    {
        var view = new ARContextView
        {
            arSDKTrackingOption = option,
            onlyPlaneTrackingGOs = [planeOnly, null],
            onlyImageTrackingGOs = [imageOnly],
            easyARViewGO = easyAR,
            arCoreViewGO = arCore,
            arKitViewGO = arKit,
            arFrameworkViewGO = arFramework,
            arFrameworkContext = view => new BindingTestContext(view),
        };
        setup?.Invoke(view);
        return new SceneObject("AR").Add(view);
    }

    [Theory]
    [InlineData(ARSDKTrackingOptions.ARFRAMEWORK_PLANE_TRACKING, false, true)]
    [InlineData(ARSDKTrackingOptions.ARFRAMEWORK_IMAGE_TRACKING, true, false)]
    [InlineData(ARSDKTrackingOptions.ARFRAMEWORK_PLANE_AND_IMAGE_TRACKING, true, true)]
    public void The_framework_options_switch_on_its_objects_and_the_tracking_kinds_and_make_its_context(
        ARSDKTrackingOptions option, bool image, bool plane)
    {
        var view = Add(option);

        Assert.IsType<BindingTestContext>(view.Context);
        // Both pairs put image before plane: ARFRAMEWORK_PLANE_TRACKING expects (false, true), so
        // imageOnly is off and planeOnly on.
        Assert.Equal((image, plane), (imageOnly.ActiveSelf, planeOnly.ActiveSelf));
        Assert.True(arFramework.ActiveSelf);
        Assert.False(easyAR.ActiveSelf || arCore.ActiveSelf || arKit.ActiveSelf);
        Assert.Contains("Binding ARFrameworkContext.", world.Log.Lines.Select(line => line.Message));
    }

    [Fact]
    public void Without_an_option_it_logs_binds_nothing_and_leaves_the_tracking_objects_as_they_were()
    {
        // Switching off just one of the two gives the uneven pair (false, true), which a view that
        // set both objects alike could not leave behind.
        imageOnly.SetActive(false);

        var view = Add(ARSDKTrackingOptions.NONE);

        Assert.Null(view.Context);
        Assert.Equal((false, true), (imageOnly.ActiveSelf, planeOnly.ActiveSelf));
        Assert.Contains(world.Log.Lines, line => line.Message.StartsWith("[ARContextView] No AR SDK Tracking option chosen (= NONE).", StringComparison.Ordinal));
    }

    [Fact]
    public void The_image_option_without_an_adapter_binds_the_shared_lists_and_says_that_no_adapter_is_there()
    {
        var view = Add(ARSDKTrackingOptions.EASYAR_IMAGE_TRACKING);

        Assert.IsType<EasyARContext>(view.Context);
        Assert.NotNull(view.Context!.InjectionBinder.GetInstance<ARStateModel>());
        Assert.True(easyAR.ActiveSelf);
        // The missing adapter is only logged: the context exists, its ARStateModel resolves and
        // the EasyAR object is on all the same.
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("EASYAR_MODULE is not set", StringComparison.Ordinal));
    }

    [Fact]
    public void The_debug_controller_comes_on_at_the_end_of_the_first_frame()
    {
        var controller = new SceneObject("Debug");
        controller.SetActive(false);
        Add(ARSDKTrackingOptions.ARFRAMEWORK_PLANE_TRACKING, view => (view.enableDebugController, view.debugControllerSceneObject) = (true, controller));
        // No frame has run yet, so this shows that adding the view does not switch the controller
        // on at once.
        Assert.False(controller.ActiveSelf);

        world.Step();

        Assert.True(controller.ActiveSelf);
    }

    /// <summary>
    /// Adds nothing to Context. Assert.IsType demands the exact type, so a type of its own proves
    /// that the context came from the arFrameworkContext factory.
    /// </summary>
    sealed class BindingTestContext(ContextView view) : Context(view);
}
