using System.Text;
using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>The build-time index of every packaged resource, as the engine offers no listing of them.</summary>
public sealed class ResourceListModel
{
    public const string RESOURCE_LIST_PATH = "/_Modules/Resources/StorageModule/ResourceAssetsList/ResourceList.json";

    public List<ResourceInfo> Resources = [];

    /// <summary>The part after the last "/Resources/", without extension; slashes stay as they are.</summary>
    public static string GetResourceRelativePath(string path)
    {
        const string folder = "/Resources/";
        var start = path.LastIndexOf(folder, StringComparison.Ordinal);
        return StoragePathUtils.WithoutExtension(start < 0 ? path : path[(start + folder.Length)..]);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var entry in Resources)
            text.Append($"id: {entry.ResourceID}\npath: {entry.ResourcePath}\ntype: {entry.ResourceType}\n\n");

        return text.ToString();
    }
}
