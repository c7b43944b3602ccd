using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

public sealed class ContainerAssetBundle
{
    /// <summary>Its paths carry the platform folder once read; the JSON holds them without it.</summary>
    public ContainerFile? containerFile;

    public string? assetBundleName;

    public ContainerAssetBundle() { }

    public ContainerAssetBundle(ContainerFile containerFile, string assetBundleName) =>
        (this.containerFile, this.assetBundleName) = (containerFile, assetBundleName);

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "containerAssetBundle");
        containerFile = ContainerFile.Read(JsonFields.Required(json, "containerFile"));
        foreach (var path in containerFile.containerPaths!.Where(path => path.relativePath is not null))
            path.relativePath = PathHelper.GetPlattformDependentRelativePath(path.relativePath!);

        assetBundleName = JsonFields.RequiredText(json, "assetBundleName");
    }

    /// <summary>Its paths as they stand: a record that was read carries the platform folder into the JSON.</summary>
    public JsonObject ToJObject() => new() { ["containerFile"] = containerFile?.ToJObject(true), ["assetBundleName"] = assetBundleName };

    public static ContainerAssetBundle Read(JsonNode? token)
    {
        var bundle = new ContainerAssetBundle();
        bundle.FromJson(token);
        return bundle;
    }
}
