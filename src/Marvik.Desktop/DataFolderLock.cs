namespace Marvik.Desktop;

/// <summary>
/// Held for the whole run, so that a second host on the same data folder refuses to start rather than move content files
/// under the feet of the first. The system lets go of it however the process ends, a kill included.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    const string FileName = ".lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="SwitchException">Another process holds the folder, or it cannot be written.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new(file);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new SwitchException($"Another Marvik is running on the data folder {folder}; close it, or give this one another --data folder.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SwitchException($"The data folder {folder} cannot be written: {exception.Message}");
        }
    }

    public void Dispose() => file.Dispose();
}
