/*
 * Builds the simulated AR room with two developer buttons laid over it. Build first adds the event
 * system for pointer input, then a root object with the context view, its binding lists, the AR
 * framework and the room, and finally the overlay. The look button is handed to a view together
 * with the materials to choose from, while the error button sends a signal through the root
 * context, with the dialog's view added beside it.
 */
using Zelvo.AppHandler;
using Zelvo.ARFramework;
using Zelvo.ARNote;
using Zelvo.CommonUtilityModule;
using Zelvo.NativePluginsModule;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// "ARDebugTools": the simulated room, as "ARRoom" shows it, with the developer's AR tools. One button cycles the look of the found planes (an
/// adapter that draws its own planes keeps them), another reports a session error, which the plain error dialog shows.
/// </summary>
public static class ARDebugToolsSample
{
    public const string Name = "ARDebugTools";

    public static void Build(Scene scene)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var root = new SceneObject("ARDebugTools");
        root.Add(new SampleContextView
        {
            bindingLists =
            [
                ApplicationHandlerBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings, ARSDKManagerModuleBindings.MapCoreBindings,
                ARSDKManagerModuleBindings.MapBindings, ARDebugViewBindings.MapBindings, CommonUtilityModuleBindings.MapCoreBindings, ARFrameworkBindings.MapBindings,
                ZelvoNativePluginsBinding.MapCoreBindings,
                context => context.MediationBinder.Bind<ARRoomSampleView>().To<ARRoomSampleViewMediator>(),
            ],
        });
        ARFramework.Build(root).autoStart = true;
        root.Child("Room").Add<ARRoomSampleView>();

        var canvas = scene.Overlay("Tools", sortingOrder: 5);
        var row = canvas.Node("Buttons").At(new(0.5f, 0), new(0, 3 * Theme.Unit)).Size(560, Theme.TouchTarget)
            .Row(2 * Theme.Unit, TextAnchor.MiddleCenter, new Insets(0, 0, 0, 0));
        var look = row.TextButton("PlaneLook", "Next plane look", Looks.Primary).Fit();
        root.Child("PlaneLook").Add(new ChangeARPlaneMaterialDebugView { changePlaneTemplateMaterialButton = look, planeTemplateMaterials = PlaneLooks() });

        var error = row.TextButton("RuntimeError", "Report a session error", Looks.Primary).Fit();
        // The context is looked up at each click, so it need not exist while the button is built;
        // without a root context the click does nothing.
        error.OnClick.AddListener(() => Zelvo.Ioc.Context.Root?.InjectionBinder.GetInstance<ArRuntimeErrorSignal>().Dispatch("SAMPLE_ERROR"));
        root.Child("ErrorDialog").Add(new TestARSDKErrorDialogView { showCloseAppButtonOnRuntimeARFailed = true });
    }

    /// <summary>
    /// Gives three see-through materials, PlaneLook0 to PlaneLook2, in the order of the colours.
    /// The copy made by "with" changes only the alpha to 0.5 and leaves the theme's colours
    /// untouched.
    /// </summary>
    static Material[] PlaneLooks() =>
    [
        .. new[] { Theme.Paper, Theme.Ember, Theme.Muted }.Select((colour, i) =>
            new Material(Shaders.Unlit) { Name = $"PlaneLook{i}" }.Set(Shaders.Color, colour with { A = 0.5f }).Set(Shaders.Transparent, 1f)),
    ];
}
