/*
 * Answers the caller's promise by asking the streaming storage through a second promise, whose
 * success leads to Found and whose failure leads to Missing. Both answer the caller first and then
 * release the command through Done.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Resolves the caller's promise, never fails it: true when the file is there.</summary>
public sealed class CheckIfFileExistsCommand(IStreamingStorageService streamingStorage, FileNotFoundSignal fileNotFound) : Command
{
    bool _isCommandRetained;

    [Inject] public Promise<bool> promiseFileExists { get; set; } = null!;
    [Inject] public string relativePath { get; set; } = "";
    [Inject] public FileLocation fileLocation { get; set; }
    [Inject] public bool showDialogIfFileNotFound { get; set; }

    public override void Execute()
    {
        if (!Enum.IsDefined(fileLocation))
        {
            Log.Error(string.Format("File location = {0} unkown.", fileLocation));
            // An answer of false keeps the caller from waiting for ever.
            promiseFileExists.Resolve(false);
            return;
        }

        var probe = new Promise().Then(Found).Fail(_ => Missing());
        // Retained before the query starts, so that Done finds the flag set even when the answer
        // comes during the call.
        if (!_isCommandRetained)
        {
            Retain();
            _isCommandRetained = true;
        }

        streamingStorage.FileExistsInStreamingOrPersistent(probe, relativePath, fileLocation == FileLocation.RELATIVE_TO_PERSISTENT_DATA_FOLDER);
    }

    void Found()
    {
        promiseFileExists.Resolve(true);
        Done();
    }

    /// <summary>
    /// Any failure of the probe counts as a missing file, and its reason is dropped; the signal
    /// goes out before the caller's answer.
    /// </summary>
    void Missing()
    {
        if (showDialogIfFileNotFound)
            fileNotFound.Dispatch(relativePath);

        promiseFileExists.Resolve(false);
        Done();
    }

    void Done()
    {
        if (_isCommandRetained)
            Release();
    }
}
