namespace Marvik.Scenes;

/// <summary>The sample and test scenes. Each starts by itself, in place of the product.</summary>
public static class SampleScenes
{
    public static SceneCatalog AddSampleScenes(this SceneCatalog catalog) => catalog
        .Add(WidgetsScene.Name, WidgetsScene.Build)
        .Add(CamerasScene.Name, CamerasScene.Build)
        .Add(LinksScene.Name, LinksScene.Build);
}
