namespace Marvik.Scenes;

/// <summary>The scenes of the showroom.</summary>
public static class ProductScenes
{
    /// <summary>The scene that the app starts with.</summary>
    public const string Main = "01_Main";

    public static SceneCatalog AddProductScenes(this SceneCatalog catalog)
    {
        return catalog;
    }
}
