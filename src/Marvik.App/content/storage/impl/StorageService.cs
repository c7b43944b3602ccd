/*
 * Reads, writes, copies, lists and deletes files at full paths. Text and JSON go through the byte
 * methods as UTF-8. An asynchronous write starts in a routine and ends in Written; an asynchronous
 * read goes straight to Reading. Both close the file before they resolve their promise, so a
 * callback may open or move it.
 */
using System.Text;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class StorageService(IRoutineRunner runner) : IStorageService
{
    const int BufferSize = 4096;
    /// <summary>
    /// Written files start with the text itself, without a byte order mark.
    /// </summary>
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public bool FileExists(string path) => File.Exists(path);

    public void DeleteFile(string path) => PathHelper.DeleteFileIfExists(path);

    public bool CopyFile(string from, string to)
    {
        if (!File.Exists(from))
            return false;

        PathHelper.CreateDirectoryIfNone(to);
        File.Copy(from, to, overwrite: true);
        StorageSteps.Done($"copied {from} to {to}");
        return true;
    }

    /// <summary>
    /// Lists the folder part of the path: "data/log/" lists "data/log", but "data/log" lists
    /// "data".
    /// </summary>
    public List<string> GetFilesAt(string path)
    {
        var folder = Path.GetDirectoryName(path);
        return string.IsNullOrEmpty(folder) || !Directory.Exists(folder) ? [] : [.. Directory.EnumerateFiles(folder)];
    }

    /// <summary>
    /// The extension needs its dot: ".json" also finds "A.JSON", while "json" finds nothing.
    /// </summary>
    public List<string> GetFilesAt(string path, string extension) =>
        [.. GetFilesAt(path).Where(file => string.Equals(Path.GetExtension(file), extension, StringComparison.OrdinalIgnoreCase))];

    public void WriteJson(object dataObject, string path) => WriteText(FieldJson.ToJson(dataObject), path);

    public void WriteBytes(byte[] data, string path)
    {
        PathHelper.CreateDirectoryIfNone(path);
        File.WriteAllBytes(path, data);
        StorageSteps.Done($"wrote {path}");
    }

    public void WriteText(string data, string path) => WriteBytes(utf8.GetBytes(data), path);

    /// <summary>
    /// The array is read only after a later frame, so the caller must leave it unchanged until the
    /// promise settles. The folder is created before this method returns.
    /// </summary>
    public Promise WriteBytesAsync(byte[] data, string path)
    {
        var promise = new Promise();
        PathHelper.CreateDirectoryIfNone(path);
        if (runner.StartRoutine(Writing(data, path, promise)) is null)
            promise.ReportFail(new InvalidOperationException($"Cannot write '{path}': the storage module's host object is inactive."));

        return promise;
    }

    public Promise WriteTextAsync(string data, string path) => WriteBytesAsync(utf8.GetBytes(data), path);

    /// <summary>
    /// A missing file gives the default value of T.
    /// </summary>
    public T? ReadJson<T>(string path) => ReadText(path) is { } text ? FieldJson.FromJson<T>(text) : default;

    /// <summary>
    /// A missing file and an empty one both give an empty array; ReadText tells them apart by null.
    /// </summary>
    public byte[] ReadBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public string? ReadText(string path) => File.Exists(path) ? Utf8Text.Decode(File.ReadAllBytes(path)) : null;

    public Promise<byte[]> ReadBytesAsync(string path)
    {
        var promise = new Promise<byte[]>();
        if (!File.Exists(path))
        {
            promise.ReportFail(new FileNotFoundException("File not found at: " + path, path));
            return promise;
        }

        var length = new FileInfo(path).Length;
        var buffer = new byte[length <= Array.MaxLength ? length : throw new OverflowException($"'{path}' is too long to read at once.")];
        // Shares the file with nobody, so opening it elsewhere fails until the read ends.
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, BufferSize, useAsync: true);
        _ = Reading(stream, buffer, promise);
        return promise;
    }

    public Promise<string> ReadTextAsync(string path)
    {
        var text = new Promise<string>();
        ReadBytesAsync(path).Then(bytes => text.Resolve(Encoding.UTF8.GetString(bytes))).Fail(text.ReportFail);
        return text;
    }

    /// <summary>
    /// Covers only opening the file and starting the write; later errors reach the promise through
    /// Written.
    /// </summary>
    IEnumerator<Wait> Writing(byte[] data, string path, Promise promise)
    {
        // Stands outside the try, as C# allows no yield return in a try block with a catch.
        yield return Wait.Frame;
        FileStream stream;
        Task writing;
        try
        {
            // Replaces the content of an existing file.
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
            writing = stream.WriteAsync(data).AsTask();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            promise.ReportFail(exception);
            yield break;
        }

        // The task is not awaited, since Written turns its exceptions into a failed promise.
        _ = Written(stream, writing, promise);
    }

    /// <summary>Runs on the worker thread that ends the write; the file stays open until then.</summary>
    static async Task Written(FileStream stream, Task writing, Promise promise)
    {
        try
        {
            await using (stream)
            {
                await writing.ConfigureAwait(false);
                await stream.FlushAsync().ConfigureAwait(false);
            }

            promise.Resolve();
        }
        catch (Exception exception)
        {
            promise.ReportFail(exception);
        }
    }

    static async Task Reading(FileStream stream, byte[] buffer, Promise<byte[]> promise)
    {
        try
        {
            // Fails when the file ends before the buffer is full, so a shortened file is not
            // delivered with zeros at its end.
            await using (stream)
                await stream.ReadExactlyAsync(buffer).ConfigureAwait(false);

            promise.Resolve(buffer);
        }
        catch (Exception exception)
        {
            promise.ReportFail(exception);
        }
    }
}
