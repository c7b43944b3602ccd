namespace Zelvo.LaunchConfig;

/// <summary>What the launch into AR has prepared so far; a second launch in the same run skips what is done.</summary>
public sealed class LaunchConfigModel
{
    public string pathImageDatabaseElements { get; private set; } = "";

    public bool imageDatabaseElementsLoaded { get; set; }

    public bool extractStreamingAssetsCompleted { get; set; }

    public bool doExtractStreamingAssetsOnAndroid { get; private set; }

    public bool doLoadImageDatabaseElements => !string.IsNullOrEmpty(pathImageDatabaseElements);

    public void SaveExtractStreamingAssetsOnAndroid(bool doExtract) => doExtractStreamingAssetsOnAndroid = doExtract;

    public void SaveLoadImageDatabaseElementsPath(string? path) => pathImageDatabaseElements = path ?? "";
}
