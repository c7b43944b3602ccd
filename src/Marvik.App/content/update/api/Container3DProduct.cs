using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

public sealed class Container3DProduct
{
    public ContainerAssetBundle? containerAssetBundle;
    public OrbitCameraSize sizeOfOrbitCam;
    public ContainerPreview? containerPreview;

    /// <summary>The name of the product's 3D template inside its asset bundle.</summary>
    public string? templateName;

    public Container3DProduct() { }

    public Container3DProduct(ContainerAssetBundle containerAssetBundle, ContainerPreview containerPreview, string templateName) =>
        (this.containerAssetBundle, this.containerPreview, this.templateName) = (containerAssetBundle, containerPreview, templateName);

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "product");
        containerAssetBundle = new ContainerAssetBundle();
        if (JsonFields.Optional(json, "containerAssetBundle") is JsonObject bundle)
            containerAssetBundle = ContainerAssetBundle.Read(bundle);

        sizeOfOrbitCam = ReadSize(JsonFields.Optional(json, "orbitCameraSize"));
        if (JsonFields.Optional(json, "containerPreview") is { } preview)
            (containerPreview = new ContainerPreview()).FromJson(preview);

        templateName = JsonFields.OptionalText(json, "prefabName");
    }

    /// <summary>An asset bundle without a file, as the reader leaves a product without one, is left out, and so is an absent preview.</summary>
    public JsonObject ToJObject()
    {
        var json = new JsonObject();
        if (containerAssetBundle is { containerFile: not null })
            json["containerAssetBundle"] = containerAssetBundle.ToJObject();

        json["orbitCameraSize"] = sizeOfOrbitCam.ToString();
        if (containerPreview is not null)
            json["containerPreview"] = containerPreview.ToJObject();

        json["prefabName"] = templateName;
        return json;
    }

    public List<ContainerFile> GetContainerFiles() =>
        [.. new[] { containerAssetBundle?.containerFile }.OfType<ContainerFile>(), .. containerPreview?.GetContainerFiles() ?? []];

    public List<ContainerText> GetAllContainerTexts() => containerPreview?.GetAllContainerTexts() ?? [];

    /// <summary>Only a value's exact name counts; anything else, a number too, is no specific camera.</summary>
    static OrbitCameraSize ReadSize(JsonNode? node)
    {
        var name = node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
        return Enum.GetValues<OrbitCameraSize>().FirstOrDefault(size => size.ToString() == name);
    }
}
