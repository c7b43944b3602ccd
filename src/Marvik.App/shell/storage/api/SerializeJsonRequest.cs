using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>An object to write as JSON to a path relative to persistent data.</summary>
public sealed class SerializeJsonRequest
{
    object? _asset;
    string _path = "";

    public SerializeJsonRequest() { }

    public SerializeJsonRequest(object theObject, string path) => SerializeObject(theObject, path);

    public object? Asset => _asset;
    public string Path => _path;

    public SerializeJsonRequest SerializeObject(object theObject, string path)
    {
        (_asset, _path) = (theObject, StoragePathUtils.FormatPersistentFilePath(path));
        return this;
    }
}
