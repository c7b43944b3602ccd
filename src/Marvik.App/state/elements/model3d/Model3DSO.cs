namespace Zelvo.Voz;

/// <summary>The settings of a 3D model element: a template element whose template is the model.</summary>
public sealed class Model3DSO : TemplateElementSettingsAsset
{
    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<Model3DElement>(parent);
        element.model3DSO = this;
        return element;
    }

    public Model3DSO Clone() => new()
    {
        Name = Name,
        template = template,
        templateAndroid = templateAndroid,
        useAssetBundle = useAssetBundle,
        templateName = templateName,
        assetBundleRelativePath = assetBundleRelativePath,
        inStreamingAssets = inStreamingAssets,
        usePlattformDependentAssets = usePlattformDependentAssets,
    };
}
