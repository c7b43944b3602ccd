/*
 * Registers the sample and test scenes in a catalog, each as a name and the method that builds it.
 * The builders are passed as method groups, so this expression itself builds nothing. A builder
 * takes the Scene to fill and returns nothing. AppBuildScenes and RoutingTestScene supply two
 * entries each, with a separate name and builder for each entry.
 */
namespace Marvik.Scenes;

/// <summary>The sample and test scenes. Each starts by itself, in place of the product.</summary>
public static class SampleScenes
{
    /// <summary>
    /// Each Add returns the catalog that the next one extends, and the last result goes back to the
    /// caller, who can chain more scenes on. The final entry is the scene that state C of the
    /// routing test loads: its key must stay the constant that BuildLoadUnloadScene hands to its
    /// view as sceneId, or the two no longer match.
    /// </summary>
    public static SceneCatalog AddSampleScenes(this SceneCatalog catalog) => catalog
        .Add(WidgetsScene.Name, WidgetsScene.Build)
        .Add(CamerasScene.Name, CamerasScene.Build)
        .Add(StoveScene.Name, StoveScene.Build)
        .Add(ProductMenuSample.Name, ProductMenuSample.Build)
        .Add(RoomScene.Name, RoomScene.Build)
        .Add(NameplateScene.Name, NameplateScene.Build)
        .Add(GallerySample.Name, GallerySample.Build)
        .Add(StartScreenPanelsScene.Name, StartScreenPanelsScene.Build)
        .Add(LoadingSample.Name, LoadingSample.Build)
        .Add(LinksScene.Name, LinksScene.Build)
        .Add(ARRoomSample.Name, ARRoomSample.Build)
        .Add(ImageTrackingSample.Name, ImageTrackingSample.Build)
        .Add(MultiTargetAuthoringScene.Name, MultiTargetAuthoringScene.Build)
        .Add(ARCoreRoomSample.Name, ARCoreRoomSample.Build)
        .Add(ARKitRoomSample.Name, ARKitRoomSample.Build)
        .Add(ARCoreTestPanelScene.Name, ARCoreTestPanelScene.Build)
        .Add(ARKitTestPanelScene.Name, ARKitTestPanelScene.Build)
        .Add(ARFrameworkSessionTestScene.Name, ARFrameworkSessionTestScene.Build)
        .Add(ARHintsScene.Name, ARHintsScene.Build)
        .Add(ARDebugToolsSample.Name, ARDebugToolsSample.Build)
        .Add(DiagnosticsScene.Name, DiagnosticsScene.Build)
        .Add(RoutingTestScene.Name, RoutingTestScene.Build)
        .Add(CurtainScene.Name, CurtainScene.Build)
        .Add(StateMachineDebugScene.Name, StateMachineDebugScene.Build)
        .Add(DownloadSampleScene.Name, DownloadSampleScene.Build)
        .Add(ManipulationTestersScene.Name, ManipulationTestersScene.Build)
        .Add(EditModeTestScene.Name, EditModeTestScene.Build)
        .Add(SystemInfoScene.Name, SystemInfoScene.Build)
        .Add(FilmSample.Name, FilmSample.Build)
        .Add(VideoDemoScene.Name, VideoDemoScene.Build)
        .Add(ModelViewerScene.Name, ModelViewerScene.Build)
        .Add(Project3DTestSample.Name, Project3DTestSample.Build)
        .Add(AppBuildScenes.Single, AppBuildScenes.BuildSingle)
        .Add(AppBuildScenes.Multiple, AppBuildScenes.BuildMultiple)
        .Add(ElementsScene.Name, ElementsScene.Build)
        .Add(Zelvo.RoutingTransitionTest.TestRoutingCfg.LoadUnloadSceneName, RoutingTestScene.BuildLoadUnloadScene);
}
