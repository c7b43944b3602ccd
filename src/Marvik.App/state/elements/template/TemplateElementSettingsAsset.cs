namespace Zelvo.Voz;

/// <summary>The settings of an element that brings an editor-made template, or one of an asset bundle file, into the scene.</summary>
public class TemplateElementSettingsAsset : AbstractElementSettingsAsset
{
    /// <summary>Also written at run time with the template loaded from the bundle; shared by every element of this asset.</summary>
    public SceneObject? template;

    /// <summary>Instantiated instead of <see cref="template"/> when set.</summary>
    public SceneObject? templateAndroid;

    public bool useAssetBundle;
    public string templateName = "";
    public string assetBundleRelativePath = "";

    /// <summary>The bundle lies under streaming assets (true) or persistent data (false).</summary>
    public bool inStreamingAssets;

    /// <summary>The platform sub-folder goes in front of the relative path.</summary>
    public bool usePlattformDependentAssets;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<TemplateElement>(parent);
        element.templateElementSettingsAsset = this;
        return element;
    }
}
