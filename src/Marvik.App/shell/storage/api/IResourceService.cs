using Zelvo.Ioc;

namespace Zelvo.StorageModule.Api;

/// <summary>Packaged resources by path and type, and folder queries answered from the resource index.</summary>
public interface IResourceService
{
    /// <summary>Fails with a file-not-found error when there is no such resource.</summary>
    Promise<Asset> LoadResourceAsync(string assetPath, Type assetType);

    /// <summary>The index's paths in the folder whose type is the asked one or derives from it, in index order.</summary>
    List<string> GetAllResourcesAtPath(string path, Type assetType, bool includeSubfolders);

    /// <summary>Whether some index entry has exactly this path.</summary>
    bool IsAssetPath(string path);

    Asset? LoadResource(string assetPath, Type assetType);

    void UnLoadResource(Asset asset);
}
