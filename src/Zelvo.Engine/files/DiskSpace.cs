namespace Zelvo.Engine;

/// <summary>How much room the device has for the app's data.</summary>
public interface IDiskSpace
{
    /// <returns>Whole mebibytes free where persistent data lies, or -1 when that cannot be told.</returns>
    int FreeMegabytes();
}

/// <summary>The free space of the drive that holds persistent data.</summary>
public sealed class DriveSpace : IDiskSpace
{
    public static IDiskSpace Current => Platform.Current.Find<IDiskSpace>() ?? new DriveSpace(Application.Folders.PersistentData);

    readonly string folder;

    public DriveSpace(string folder) => this.folder = folder;

    public int FreeMegabytes()
    {
        try
        {
            var free = new DriveInfo(ExistingAncestor(Path.GetFullPath(folder))).AvailableFreeSpace >> 20;
            return (int)Math.Min(free, int.MaxValue);
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    /// <summary>The folder for the data may not exist before the first write.</summary>
    static string ExistingAncestor(string path)
    {
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { } parent)
            path = parent;

        return path;
    }
}
