using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>
/// Downloads a group into the temporary folder, at most 13 files at once, reusing complete copies there; then moves every
/// file into place, each old one aside first, and deletes the old ones. Each phase is marked in the preferences, so that
/// the next start can repair a cut-off one. The first file that fails for good cancels the rest.
/// </summary>
public sealed class DownloadFileGroupCommand(
    List<FileDownloadSpecification> fileDownloadSpecs, DownloadProgressSignal downloadProgressSignal, DownloadErrorSignal downloadErrorSignal,
    DownloadFileGroupCompletedSignal downloadFileGroupCompletedSignal,
    OnDownloadCanceledCompletedSignal onDownloadCanceledCompletedSignal, DownloadCancelAllSignal downloadCancelAllSignal,
    InjectionBinder injectionBinder, IRoutineRunner routineRunner) : Command
{
    public const string MovingFromTempFolderKey = "FileGroupMovingFromTempFolder";
    public const string DeletingBackupsKey = "FileGroupDeletingBackups";
    public const string BackupSuffix = "_backup";

    const int MostActiveBeforeNext = 12;

    readonly int numFilesToDownload = fileDownloadSpecs.Count;
    Dictionary<string, ulong> downloadProgress = [];
    ulong bytesToDownload;
    float downloadedBytes;
    int currentIndex;
    int activeDownloads;
    int completedDownloads;
    bool failed;
    bool cancellationReported;
    bool ended;

    public override void Execute()
    {
        Retain();
        (downloadProgress, downloadedBytes) = ([], 0);
        if (numFilesToDownload == 0)
        {
            OnError("No file for download available", "null");
            return;
        }

        if (fileDownloadSpecs.FirstOrDefault(spec => !PathHelper.IsSafeRelativePath(spec.saveToRelativePathToPersistentDataPath)) is { } unsafeSpec)
        {
            var reason = PathHelper.UnsafeRelativePathReason(unsafeSpec.saveToRelativePathToPersistentDataPath);
            OnError($"'{unsafeSpec.saveToRelativePathToPersistentDataPath}' is refused: {reason}", unsafeSpec.URL);
            return;
        }

        var clash = fileDownloadSpecs
            .Select(spec => (spec, Reason: PathHelper.ClashOnDiskReason(spec.saveToRelativePathToPersistentDataPath)))
            .FirstOrDefault(each => each.Reason is not null);
        if (clash.Reason is not null)
        {
            OnError($"'{clash.spec.saveToRelativePathToPersistentDataPath}' is refused: {clash.Reason}", clash.spec.URL);
            return;
        }

        if (numFilesToDownload == 1)
            DownloadSingleFile(fileDownloadSpecs[0]);
        else
            DownloadInQueue();
    }

    void DownloadSingleFile(FileDownloadSpecification spec)
    {
        downloadProgress[spec.URL] = 0;
        bytesToDownload = spec.bytesToDownload;
        StartDownload(spec, _ => MoveAllFilesFromTempToFinalFolderAndCreateBackupsIfNeeded());
    }

    /// <summary>Copies that an earlier run left in the temporary folder are checked first; hashing them runs off the main thread.</summary>
    void DownloadInQueue()
    {
        (currentIndex, activeDownloads, completedDownloads) = (0, 0, 0);
        var check = Background.Run(() => fileDownloadSpecs.Select(spec => spec.AlreadyInTempFolder()).ToArray());
        if (routineRunner.StartRoutine(AfterCheckingTempFolder(check)) is null)
            OnError("The download cannot start: the object that runs it is inactive.", "null");
    }

    IEnumerator<Wait> AfterCheckingTempFolder(BackgroundOperation<bool[]> check)
    {
        yield return check;
        if (ended)
            yield break;

        if (check.Error is { } failure)
        {
            Log.Error(this, $"A file of the group cannot be handled: {failure.Message}");
            OnError(failure.Message, "file system");
            yield break;
        }

        var ready = check.Result!;
        AddFilesToDownloadProgress(ready);
        DownloadFilesToTempFolderInQueue(ready);
    }

    /// <summary>Counts every file's size, and as already received the copies that are complete in the temporary folder.</summary>
    void AddFilesToDownloadProgress(bool[] ready)
    {
        bytesToDownload = FileDownloadSpecification.TotalBytes(fileDownloadSpecs);
        for (var i = 0; i < fileDownloadSpecs.Count; i++)
        {
            downloadProgress.TryAdd(fileDownloadSpecs[i].URL, ready[i] ? fileDownloadSpecs[i].bytesToDownload : 0);
        }
    }

    void DownloadFilesToTempFolderInQueue(bool[] ready)
    {
        while (!ended)
        {
            var spec = fileDownloadSpecs[currentIndex];
            if (ready[currentIndex])
            {
                if (CountCompleted())
                    return;
            }
            else
            {
                activeDownloads++;
                StartDownload(spec, _ => OnFileDownloadInTempFolderCompleted(ready));
            }

            if (ended || currentIndex + 1 >= numFilesToDownload || activeDownloads > MostActiveBeforeNext)
                return;

            currentIndex++;
        }
    }

    void OnFileDownloadInTempFolderCompleted(bool[] ready)
    {
        activeDownloads--;
        if (ended || CountCompleted() || activeDownloads > MostActiveBeforeNext || currentIndex + 1 >= numFilesToDownload)
            return;

        currentIndex++;
        DownloadFilesToTempFolderInQueue(ready);
    }

    /// <returns>True when that was the last file, and the moves have run.</returns>
    bool CountCompleted()
    {
        if (++completedDownloads < numFilesToDownload)
            return false;

        MoveAllFilesFromTempToFinalFolderAndCreateBackupsIfNeeded();
        return true;
    }

    void StartDownload(FileDownloadSpecification spec, Action<string> onComplete)
    {
        var service = injectionBinder.GetInstance<IDownloadFileService>();
        var (user, password) = spec.UseHttpAuthentication ? (spec.User, spec.Password) : (null, null);
        // A body longer than the record declares is not the file.
        service.Download(
            spec.Host, spec.URL, spec.TempPath, url => Verify(spec, url, onComplete), OnError, OnProgress, OnCancel, user, password, spec.bytesToDownload,
            spec.Deadline);
    }

    /// <summary>
    /// A fresh copy counts as complete only with the digest that its record gives, if it gives one: a cut body or a
    /// network's sign-in page is not the file. The digest is taken off the main thread.
    /// </summary>
    void Verify(FileDownloadSpecification spec, string url, Action<string> onComplete)
    {
        if (string.IsNullOrEmpty(spec.fileHash))
        {
            onComplete(url);
            return;
        }

        var digest = Background.Run(() => FileDownloadSpecification.Digest(spec.TempPath));
        if (routineRunner.StartRoutine(AfterDigest(digest, spec, url, onComplete)) is null)
            OnError("The download's digest cannot be checked: the object that runs it is inactive.", url);
    }

    IEnumerator<Wait> AfterDigest(BackgroundOperation<string> digest, FileDownloadSpecification spec, string url, Action<string> onComplete)
    {
        yield return digest;
        if (ended)
            yield break;

        if (string.Equals(digest.Result, spec.fileHash, StringComparison.Ordinal))
        {
            onComplete(url);
            yield break;
        }

        OnFileError(() => PathHelper.DeleteFileIfExists(spec.TempPath), report: false);
        OnError(digest.Error is { } failure
            ? $"The download cannot be read back: {failure.Message}"
            : $"The download is not the file of the record: its digest is {digest.Result}, not {spec.fileHash}; it was deleted.", url);
    }

    void OnProgress(ulong bytes, string url)
    {
        if (ended)
            return;

        downloadProgress[url] = bytes;
        downloadedBytes = 0;
        foreach (var each in downloadProgress.Values)
            downloadedBytes += each;

        var progress = bytesToDownload == 0 ? 0 : Math.Min(1, downloadedBytes / bytesToDownload);
        downloadProgressSignal.Dispatch(new DownloadProgress(progress, (ulong)downloadedBytes, bytesToDownload));
    }

    void MoveAllFilesFromTempToFinalFolderAndCreateBackupsIfNeeded()
    {
        if (ended)
            return;

        // Each file's two steps as they are done, so that a move that fails can be undone at once.
        List<(FileDownloadSpecification Spec, bool Aside, bool InPlace)> done = [];
        try
        {
            // A backup left by an earlier run is stale while the file in use stands; kept, it would block the move aside.
            foreach (var spec in fileDownloadSpecs)
                PathHelper.DeleteFileIfExists(spec.FinalPath + BackupSuffix);

            SaveDownloadStatusInIsMovingFromTempToFinalFolder(true);
            foreach (var spec in fileDownloadSpecs)
            {
                var aside = File.Exists(spec.FinalPath);
                if (aside)
                    PathHelper.MoveFileTo(spec.FinalPath, spec.FinalPath + BackupSuffix);

                done.Add((spec, aside, false));
                PathHelper.MoveFileTo(spec.TempPath, spec.FinalPath);
                done[^1] = (spec, aside, true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Undone before anyone hears of the failure, so that nobody ever reads the old record over a mixed set.
            Log.Error(this, $"A file of the group cannot be moved into place: {exception.Message}");
            RollBack(done);
            OnError(exception.Message, "file system");
            return;
        }

        DeleteBackups();
        End();
        downloadFileGroupCompletedSignal.Dispatch();
    }

    /// <summary>
    /// Every file is in place by now, so a backup that cannot be deleted is only left over: it is logged, and deleted by the
    /// next group before its moves.
    /// </summary>
    void DeleteBackups()
    {
        Preferences.Set(MovingFromTempFolderKey, 0);
        SaveDownloadStatusIsDeletingBackups(true);
        OnFileError(() =>
        {
            foreach (var spec in fileDownloadSpecs)
                PathHelper.DeleteFileIfExists(spec.FinalPath + BackupSuffix);
        }, report: false);

        // Written with the next save: whoever takes the files on raises its own phase in that save, so that some flag
        // stands on disk from the first move until the records that list the files are in place.
        Preferences.Set(DeletingBackupsKey, 0);
    }

    /// <summary>
    /// Puts every file that was moved back where it came from, the last step first; the fresh copies go back to the
    /// temporary folder for the next run. Should that fail too, the flag stays raised and the next start rolls back.
    /// </summary>
    void RollBack(List<(FileDownloadSpecification Spec, bool Aside, bool InPlace)> done)
    {
        var undone = OnFileError(() =>
        {
            foreach (var (spec, aside, inPlace) in Enumerable.Reverse(done))
            {
                if (inPlace)
                    PathHelper.MoveFileTo(spec.FinalPath, spec.TempPath);

                if (aside)
                    PathHelper.MoveFileTo(spec.FinalPath + BackupSuffix, spec.FinalPath);
            }

            SaveDownloadStatusInIsMovingFromTempToFinalFolder(false);
        }, report: false);
        if (!undone)
            Log.Error(this, "The files moved so far could not all be put back; the next start puts them back.");
    }

    public static void SaveDownloadStatusInIsMovingFromTempToFinalFolder(bool moving) => SaveFlag(MovingFromTempFolderKey, moving);

    public static void SaveDownloadStatusIsDeletingBackups(bool deleting) => SaveFlag(DeletingBackupsKey, deleting);

    static void SaveFlag(string key, bool set)
    {
        Preferences.Set(key, set ? 1 : 0);
        Preferences.Save();
    }

    void OnError(string message, string url)
    {
        if (ended)
            return;

        failed = true;
        End();
        downloadCancelAllSignal.Dispatch();
        downloadErrorSignal.Dispatch(string.Format("message: {0}, url: {1}", message, url));
    }

    void OnCancel(string url)
    {
        if (failed || cancellationReported || ended)
            return;

        cancellationReported = true;
        End();
        if (OnFileError(() => PathHelper.DeleteFolderFromPersistentDataPath(FileDownloadSpecification.TempFolder), report: false))
            onDownloadCanceledCompletedSignal.Dispatch();
    }

    /// <summary>
    /// Runs a step on the files; a failure ends the group with an error rather than an exception, and a phase flag that
    /// was raised stays raised for the repair at the next start.
    /// </summary>
    /// <returns>Whether the step succeeded.</returns>
    bool OnFileError(Action step, bool report = true)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, $"A file of the group cannot be handled: {exception.Message}");
            if (report)
                OnError(exception.Message, "file system");

            return false;
        }
    }

    void End()
    {
        ended = true;
        Release();
    }
}
