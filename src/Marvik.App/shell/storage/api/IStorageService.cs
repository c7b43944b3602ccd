using Zelvo.Ioc;

namespace Zelvo.StorageModule.Api;

/// <summary>
/// Files at absolute paths. The asynchronous operations settle their promises on a worker thread of the file I/O, so a
/// handler that touches scene objects hands its work to the main thread first.
/// </summary>
public interface IStorageService
{
    bool FileExists(string path);

    void DeleteFile(string path);

    /// <returns>False when there is no file to copy.</returns>
    bool CopyFile(string from, string to);

    /// <summary>The files directly in the folder part of the path: give a folder with a trailing "/".</summary>
    List<string> GetFilesAt(string path);

    /// <inheritdoc cref="GetFilesAt(string)"/>
    /// <param name="extension">With its dot, compared ignoring case.</param>
    List<string> GetFilesAt(string path, string extension);

    void WriteJson(object dataObject, string path);

    void WriteBytes(byte[] data, string path);

    void WriteText(string data, string path);

    Promise WriteBytesAsync(byte[] data, string path);

    Promise WriteTextAsync(string data, string path);

    /// <returns>The type's empty value when there is no file.</returns>
    T? ReadJson<T>(string path);

    /// <returns>Empty when there is no file.</returns>
    byte[] ReadBytes(string path);

    /// <returns>Null when there is no file.</returns>
    string? ReadText(string path);

    Promise<byte[]> ReadBytesAsync(string path);

    /// <summary>Keeps a byte-order mark as the character U+FEFF.</summary>
    Promise<string> ReadTextAsync(string path);
}
