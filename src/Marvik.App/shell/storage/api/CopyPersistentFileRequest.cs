using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>Both ends are given relative to persistent data and held as full paths.</summary>
public sealed class CopyPersistentFileRequest(string from, string to)
{
    string _fromPath = StoragePathUtils.FormatPersistentFilePath(from);
    string _toPath = StoragePathUtils.FormatPersistentFilePath(to);

    public string From
    {
        get => _fromPath;
        set => _fromPath = StoragePathUtils.FormatPersistentFilePath(value);
    }

    public string To
    {
        get => _toPath;
        set => _toPath = StoragePathUtils.FormatPersistentFilePath(value);
    }
}
