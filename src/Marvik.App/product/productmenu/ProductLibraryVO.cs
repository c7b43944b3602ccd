using Zelvo.UpdateContentModule.Api;

namespace Zelvo.ProductMenu;

/// <summary>One product of the menu: where its 3D model comes from, its card picture and texts, and its place in the library.</summary>
public sealed class ProductLibraryVO
{
    /// <summary>The model when it is given directly, as in a menu made in a scene.</summary>
    public SceneObject? model3D;

    public OrbitCameraSize orbitCameraSize;

    /// <summary>The model is <see cref="templateName"/> inside the bundle at <see cref="assetBundleRelativePath"/>, not <see cref="model3D"/>.</summary>
    public bool useAssetBundle;

    public string templateName = "";
    public string assetBundleRelativePath = "";

    /// <summary>The bundle lies under streaming assets (true) or persistent data (false).</summary>
    public bool inStreamingAssets;

    /// <summary>Set once the preview has been loaded; null for a product without one.</summary>
    public Texture? previewImage;

    public string name = "";
    public bool nameUsesI18N;
    public string nameToken = "";
    public string description = "";
    public bool descriptionUsesI18N;
    public string descriptionToken = "";

    /// <summary>The index in the library, in content order; also what a tap on the card reports.</summary>
    public int previewPosition;
}
