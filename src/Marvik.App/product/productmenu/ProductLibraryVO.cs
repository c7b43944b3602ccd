using Zelvo.UpdateContentModule.Api;

namespace Zelvo.ProductMenu;

/// <summary>One product of the menu: where its model comes from, its card picture and its texts.</summary>
public sealed class ProductLibraryVO
{
    /// <summary>The model when it is given directly, in editor-made product lists.</summary>
    public SceneObject? model3D;

    public OrbitCameraSize orbitCameraSize;
    public bool useAssetBundle;
    public string templateName = "";
    public string assetBundleRelativePath = "";
    public bool inStreamingAssets;

    /// <summary>The card picture, once loaded.</summary>
    public Texture? previewImage;

    public string name = "";
    public bool nameUsesI18N;
    public string nameToken = "";
    public string description = "";
    public bool descriptionUsesI18N;
    public string descriptionToken = "";

    /// <summary>The product's index in the library, which is also what a card tap reports.</summary>
    public int previewPosition;
}
