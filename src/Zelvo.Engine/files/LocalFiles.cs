namespace Zelvo.Engine;

/// <summary>Reads the files that the app ships and writes. A handset may keep the shipped ones inside its package.</summary>
public interface ILocalFiles
{
    bool Exists(string path);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    byte[] ReadAllBytes(string path);
}

/// <summary>Plain files on a disk, as the desktop and the tests have them.</summary>
public sealed class DiskFiles : ILocalFiles
{
    public static DiskFiles Instance { get; } = new();

    public static ILocalFiles Current => Platform.Current.Find<ILocalFiles>() ?? Instance;

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }
}
