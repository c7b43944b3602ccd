using Zelvo.AppHandler;
using Zelvo.ARFramework;
using Zelvo.ARNote;
using Zelvo.CommonUtilityModule;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>"ARRoom": walk the simulated room, watch the floor being found, and click on it to place a marker through the hit test.</summary>
public static class ARRoomSample
{
    public const string Name = "ARRoom";

    public static void Build(Scene scene)
    {
        var root = new SceneObject("ARRoom");
        root.Add(new SampleContextView
        {
            bindingLists =
            [
                ApplicationHandlerBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings, ARSDKManagerModuleBindings.MapCoreBindings,
                CommonUtilityModuleBindings.MapCoreBindings, ARFrameworkBindings.MapBindings,
                context => context.MediationBinder.Bind<ARRoomSampleView>().To<ARRoomSampleViewMediator>(),
            ],
        });
        var init = ARFramework.Build(root);
        init.autoStart = true;
        root.Child("Sample").Add<ARRoomSampleView>();
    }
}
