using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

static class ResourceSelection
{
    /// <summary>A folder's resources (the folder of a path that is itself a resource), else the list, else the one path.</summary>
    public static List<string> PathsOf(ResourceLoadRequest request, IResourceService service)
    {
        if (request.LoadAllAtPath)
        {
            var folder = request.Path ?? "";
            if (service.IsAssetPath(folder))
                folder = StoragePathUtils.GetParentResourceFolderPath(folder);

            return service.GetAllResourcesAtPath(folder, request.AssetType ?? typeof(Asset), request.IncludeSubfolders);
        }

        if (request.LoadAllFromFileList)
            return request.FileList ?? [];

        return request.Path is { } path ? [path] : [];
    }
}
