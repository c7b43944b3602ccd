namespace Zelvo.StorageModule.Api;

/// <summary>The root that a relative path belongs to.</summary>
public enum FileLocation
{
    RELATIVE_TO_STREAMING_ASSETS_FOLDER = 0,
    RELATIVE_TO_PERSISTENT_DATA_FOLDER = 1,
}
