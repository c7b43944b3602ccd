/*
 * Copies the listed files from the streaming assets to persistent data, through the load and write
 * signals. Each item ends once in Finish, by way of its written file, a caught write error or the
 * load-failed signal, and the last one dispatches the completion and releases the command.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Api;

namespace Zelvo.StorageModule.Utility.Impl;

/// <summary>
/// Loads every listed file at once and writes each as its bytes arrive. A file that cannot be loaded or written counts as
/// finished too, with an error in the log, so that the completion always comes.
/// </summary>
public sealed class ExtractStreamingAssetsCommand(
    bool extractOnlyIfApplicationBinarySplitted, StreamingAssetsExtractionListModel model, LoadStreamingAssetSignal loadStreamingAsset,
    WritePersistentFileSignal writePersistentFile, LoadFailedSignal loadFailed, ExtractStreamingAssetCompletetd completed) : Command
{
    const string SplitBinaryMark = ".obb";

    readonly bool _extractOnlyIfApplicationBinarySplitted = extractOnlyIfApplicationBinarySplitted;
    /// <summary>
    /// The URLs still being loaded. As a list it keeps one entry per item, even if two items name
    /// the same source.
    /// </summary>
    readonly List<string> loading = [];
    int filesToFinish;

    public override void Execute()
    {
        var split = Application.Folders.StreamingAssets.Contains(SplitBinaryMark, StringComparison.Ordinal);
        // The && binds first: the command completes at once if a split binary is required but the
        // path has no ".obb", or if the list is null or empty.
        if (_extractOnlyIfApplicationBinarySplitted && !split || model.items is not { Length: > 0 } items)
        {
            completed.Dispatch();
            return;
        }

        Retain();
        // The full count is set before the first load starts, so that a load ending at once cannot
        // bring it to zero while other items still wait.
        filesToFinish = items.Length;
        loadFailed.AddListener(OnLoadFailed);
        foreach (var item in items)
            Start(item);
    }

    void Start(StreamingAssetsExtractionList.ListItem item)
    {
        var request = new StreamingAssetLoadRequest().LoadFrom(item.sourcePath, inPersistentDataPath: false);
        loading.Add(request.URL);
        request.OnLoadingCompleted<byte[]>(bytes => Write(request.URL, bytes, item.destinationPath));
        loadStreamingAsset.Dispatch(request);
    }

    void Write(string url, byte[] bytes, string destinationPath)
    {
        loading.Remove(url);
        try
        {
            writePersistentFile.Dispatch(new PersistentFileWriteRequest().WriteFile(bytes, destinationPath).OnWritingCompleted(Finish));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, $"Cannot extract '{url}' to '{destinationPath}': {exception.Message}");
            Finish();
        }
    }

    void OnLoadFailed(string url)
    {
        // The signal also reports loads that others asked for; a URL not in the list must not
        // lower the count.
        if (!loading.Remove(url))
            return;

        Log.Error(this, $"Cannot extract '{url}': it cannot be loaded.");
        Finish();
    }

    void Finish()
    {
        if (--filesToFinish > 0)
            return;

        loadFailed.RemoveListener(OnLoadFailed);
        completed.Dispatch();
        Release();
    }
}
