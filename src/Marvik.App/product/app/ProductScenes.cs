/*
 * Registers the build method of each scene in the catalog under the scene's name.
 */
namespace Marvik.Scenes;

/// <summary>The scenes of the showroom.</summary>
public static class ProductScenes
{
    /// <summary>The scene that the app starts with.</summary>
    public const string Main = "01_Main";

    /// <summary>
    /// Each Add continues on the result of the one before. A name must be paired with its own
    /// class's Build; only the main scene's name is declared here.
    /// </summary>
    public static SceneCatalog AddProductScenes(this SceneCatalog catalog) => catalog
        .Add(Main, MainScene.Build)
        .Add(SafeScene.Name, SafeScene.Build)
        .Add(UIScene.Name, UIScene.Build)
        .Add(ContainerScene.Name, ContainerScene.Build)
        .Add(ProductMenuScene.Name, ProductMenuScene.Build)
        .Add(StartScreen.Name, StartScreen.Build)
        .Add(Room3DScene.Name, Room3DScene.Build)
        .Add(GalleryMenuScene.Name, GalleryMenuScene.Build)
        .Add(PlaneTrackingUIScene.Name, PlaneTrackingUIScene.Build);
}
