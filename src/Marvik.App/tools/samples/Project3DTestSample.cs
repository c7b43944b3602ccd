using Zelvo.AppHandler;
using Zelvo.AR;
using Zelvo.ARFramework;
using Zelvo.ARNote;
using Zelvo.ARPlaneTracking;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// "Project3DTest": the six stoves in 3D, and one toggle to place the one shown on the floor of the simulated room, turn
/// it with the slider and reset tracking; back in 3D it stands as before. A switch makes the device one without AR, to
/// see the error path.
/// </summary>
public static class Project3DTestSample
{
    public const string Name = "Project3DTest";

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var root = new SceneObject("Project3DTest");
        root.Add(new SampleContextView
        {
            bindingLists =
            [
                ApplicationHandlerBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings, ARSDKManagerModuleBindings.MapCoreBindings,
                CommonUtilityModuleBindings.MapCoreBindings, ARFrameworkBindings.MapBindings, StoveConfigBindings.MapCoreBindings,
                StoveConfigBindings.MapElementBindings, MaterialPropertyViewBindings.MapCoreBindings,
                MaterialPropertyViewBindings.MapBindingsInElementContext, MapTesterBindings,
            ],
            launch = StartPlaneTrackingOnceInitialised,
        });
        ARFramework.Build(root);

        // Above the product scene's own controls, so that the error sheet covers them.
        var canvas = scene.Overlay(Name, sortingOrder: 10);
        var notice = TapNotice(canvas);
        var tester = root.Child("Tester");
        tester.Add(new ClickToPlaceOnPlaneView { tapToPlaceNotice = notice, textTapToPlaceGO = notice.FindChild("Tap"), textoAdd3DModelAfterPlacedGO = notice.FindChild("Add") });
        var view = Controls(canvas);
        tester.Add(view);
    }

    static void MapTesterBindings(Context context)
    {
        context.MediationBinder.Bind<Project3DTesterView>().To<Project3DTesterViewMediator>();
        context.MediationBinder.Bind<ClickToPlaceOnPlaneView>().To<ClickToPlaceOnPlaneViewMediator>();
        context.InjectionBinder.Bind<RoutingCompletedSignal>().ToSingleton();
        context.InjectionBinder.Bind<TriggerVozStatesElementsSignal>().ToSingleton();
    }

    /// <summary>Placement needs found planes; the tester only starts and stops the session.</summary>
    static void StartPlaneTrackingOnceInitialised(Context context)
    {
        var startPlaneTracking = context.InjectionBinder.GetInstance<StartPlaneTrackingSignal>();
        context.InjectionBinder.GetInstance<InitARSucceededSignal>().AddListener(startPlaneTracking.Dispatch);
    }

    /// <summary>The toggle at the top right, the AR controls at the bottom left, the error sheet in the middle.</summary>
    static Project3DTesterView Controls(SceneObject canvas)
    {
        var header = canvas.Node("Header").AtTop(80, new Insets(32, 32, 24, 0)).Row(16);
        header.Icon("Logo", Icons.Flame, Theme.Ember, 28);
        header.Label("Title", "3D and AR", Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 32).Flexible();
        var toggle = header.TextButton("Toggle", "AR", Looks.Primary, Icons.AR);

        var arControls = canvas.Card("ARControls").At(new(0, 0), new(32, 32)).Size(328, 80);
        var row = arControls.Node("Row").Fill(new Insets(16, 16, 0, 0)).Row(16, TextAnchor.MiddleLeft);
        var reset = row.IconButton("Reset", Icons.Reset, Looks.Secondary);
        var slider = row.Slider("Turn", 0, 1, 0);
        slider.SceneObject.Preferred(232, 32).Flexible();

        var error = canvas.Panel("Error", Theme.Ink.WithAlpha(0.4f)).Fill();
        var sheet = error.Card("Sheet").Size(440, 200).Column(16, TextAnchor.UpperLeft, new Insets(24));
        sheet.Title("AR is not available");
        var text = sheet.Note("Text", "", 72);
        var close = sheet.TextButton("Close", "Close", Looks.Secondary);

        DeviceSwitch(canvas);
        return new Project3DTesterView
        {
            test3DScene = Project3DTesterView.Project3DTestScene.AppBuildMultiple,
            toggle3dAR = toggle,
            sliderToRotate = slider,
            resetARButton = reset,
            canvasAR = arControls,
            canvasError = error,
            errorText = text,
            buttonCloseError = close,
        };
    }

    /// <summary>Shown by the tap-to-place view until the stove stands on the floor.</summary>
    static SceneObject TapNotice(SceneObject canvas)
    {
        var notice = canvas.Panel("TapNotice", Theme.Graphite, 24).At(new(0.5f, 1), new(0, -136)).Size(360, 48);
        notice.Label("Tap", "Tap the floor to place the stove", Theme.Emphasis(), Theme.OnGraphite, HorizontalAlignment.Center).SceneObject.Fill();
        notice.Label("Add", "Look at the floor until it is found", Theme.Emphasis(), Theme.OnGraphite, HorizontalAlignment.Center).SceneObject.Fill();
        notice.SetActive(false);
        return notice;
    }

    /// <summary>Makes the simulated handset one without AR, so that the next start takes the error path.</summary>
    static void DeviceSwitch(SceneObject canvas)
    {
        var row = canvas.Node("Device").At(new(1, 0), new(-32, 48)).Size(260, 48).Row(12, TextAnchor.MiddleRight);
        row.Label("Caption", "Device without AR", Theme.Body(), Theme.Muted, HorizontalAlignment.Right).SceneObject.Preferred(180, 24);
        row.Switch("NoAR").OnValueChanged.AddListener(off =>
            SimulatedArService.Current.Availability = off ? ArAvailability.Unsupported : ArAvailability.Ready);
    }
}
