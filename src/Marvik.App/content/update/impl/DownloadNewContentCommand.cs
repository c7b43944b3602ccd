using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Fetches the server's record, has the download group fetch the files it changed, then installs the new record and status.
/// It resolves its promise with the installed record or fails it once with an <see cref="UpdateFailedException"/>.
/// </summary>
public sealed class DownloadNewContentCommand(
    Promise<AppContent> promise,
    AppContent oldContent,
    IDownloadFileService downloadFileService,
    UpdateContentSettings settings,
    DownloadFileGroupSignal downloadFileGroupSignal,
    DownloadFileGroupCompletedSignal downloadFileGroupCompletedSignal,
    DownloadErrorSignal downloadErrorSignal,
    CheckIfEnoughDiskSpaceIsAvailableSignal checkIfEnoughDiskSpaceIsAvailableSignal,
    EnoughDiskSpaceAvailableSignal enoughDiskSpaceAvailableSignal,
    NotEnoughDiskSpaceAvailableSignal notEnoughDiskSpaceAvailableSignal,
    CleanTempFolderSignal cleanTempFolderSignal) : Command
{
    string newContentPath = "";
    AppContent? newContent;
    List<FileDownloadSpecification> filesToDownload = [];
    bool diskSpaceAnswered;
    float deadline;

    public override void Execute()
    {
        Retain();
        deadline = Time.Now + settings.downloadBoundSeconds;
        newContentPath = ContentFiles.Persistent(settings.relativeAppContentNew);
        if (!settings.HasHost)
        {
            End(new UpdateFailedException(UpdateSequenceError.NETWORK_ERROR, "No content server is set."));
            return;
        }

        downloadFileService.Download(
            settings.host!,
            settings.PlatformAppContent,
            newContentPath,
            _ => OnRecordDownloaded(),
            (message, _) => End(new UpdateFailedException(UpdateSequenceError.NETWORK_ERROR, message)),
            (_, _) => { },
            _ => End(new UpdateFailedException(
                UpdateSequenceError.UNKNOWN, $"[{GetType().Name}] Download cancel of App Content is not handled. Using old content instead.")),
            settings.AuthenticationUser,
            settings.AuthenticationPassword,
            ContentFiles.LongestRecord,
            deadline);
    }

    void OnRecordDownloaded()
    {
        try
        {
            newContent = AppContent.FromJson(ContentFiles.ReadText(newContentPath));
        }
        catch (Exception exception)
        {
            // Whatever keeps the record from being read makes it a record in a wrong format.
            End(new UpdateFailedException(UpdateSequenceError.INVALID_JSON_FORMAT_ERROR, exception.Message, exception));
            return;
        }

        if (newContent.GetUnsafePaths() is [var unsafePath, ..])
        {
            RefuseRecord(unsafePath);
            return;
        }

        filesToDownload = BuildFilesToDownload(FindAllFilesNeededToDownload(oldContent, newContent));
        var clash = filesToDownload
            .Select(file => (Path: file.saveToRelativePathToPersistentDataPath, Reason: PathHelper.ClashOnDiskReason(file.saveToRelativePathToPersistentDataPath)))
            .FirstOrDefault(each => each.Reason is not null);
        if (clash.Reason is not null)
        {
            RefuseRecord(clash.Path, clash.Reason);
            return;
        }

        if (filesToDownload.Count == 0)
        {
            MoveAppContentToFinalFolder();
            return;
        }

        TakeShippedCopies();
        CheckDiskSpace();
    }

    /// <summary>
    /// A file that the app ships with the very digest of the new record's copy is taken from the package rather than the
    /// network: put into the temporary folder, the group finds it there complete, as it finds one that an earlier run fetched.
    /// </summary>
    void TakeShippedCopies()
    {
        var shipped = ShippedDigests(oldContent);
        var taken = 0;
        foreach (var spec in filesToDownload.Where(spec => IsShipped(shipped, spec.URL, spec.fileHash) && !File.Exists(spec.TempPath)))
        {
            var source = PathHelper.GetFullStreamingAssetsPath(spec.URL);
            try
            {
                if (!File.Exists(source))
                    continue;

                Directory.CreateDirectory(Path.GetDirectoryName(spec.TempPath)!);
                File.Copy(source, spec.TempPath);
                taken++;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning(this, LoggedText.Of($"The shipped copy of '{spec.URL}' cannot be taken over, so it is fetched: {exception.Message}"));
            }
        }

        if (taken > 0)
            Log.Info(this, $"{taken} files of the new content are the ones the app ships; they are taken from the package.");
    }

    /// <summary>A record whose paths would leave their place or clash with the update's own files is never installed, nor left to be.</summary>
    void RefuseRecord(string? unsafePath, string? reason = null)
    {
        PathHelper.DeleteFileIfExists(newContentPath);
        PathHelper.DeleteFileIfExists(ContentFiles.Persistent(settings.relativeAppContentStatusNew));
        var shown = unsafePath is null ? "an absent path" : $"the path '{unsafePath}'";
        var why = reason ?? PathHelper.UnsafeRelativePathReason(unsafePath) ?? "it names the folder of another file of the record";
        End(new UpdateFailedException(UpdateSequenceError.INVALID_JSON_FORMAT_ERROR, $"The server's record names {shown}, which may not be used: {why}."));
    }

    /// <summary>The digests of the files that the record ships, by their paths.</summary>
    public static Dictionary<string, string> ShippedDigests(AppContent record) =>
        record.GetContainerFiles().Where(file => file.inAppIntegrated).SelectMany(file => file.containerPaths ?? [])
            .Where(path => path.relativePath is not null && path.fileHash.Length > 0)
            .DistinctBy(path => path.relativePath).ToDictionary(path => path.relativePath!, path => path.fileHash);

    /// <summary>Whether the app ships the file at the path with this digest, so that it need not be fetched.</summary>
    public static bool IsShipped(Dictionary<string, string> shipped, string? path, string digest) =>
        digest.Length > 0 && path is not null && shipped.GetValueOrDefault(path) == digest;

    /// <summary>
    /// The files of the new record that the old one lacks or holds with another time text. Shipped files are never fetched
    /// and never count as present.
    /// </summary>
    public static List<ContainerFile> FindAllFilesNeededToDownload(AppContent oldContent, AppContent newContent)
    {
        var old = new Dictionary<string, ContainerFile>();
        foreach (var file in oldContent.GetContainerFiles().Where(file => !file.inAppIntegrated))
        {
            foreach (var path in (file.containerPaths ?? []).Where(path => path.relativePath is not null))
                old.TryAdd(path.relativePath!, file);
        }

        return
        [
            .. newContent.GetContainerFiles().Where(file => !file.inAppIntegrated).Where(file => (file.containerPaths ?? []).Any(path =>
                path.relativePath is null || !old.TryGetValue(path.relativePath, out var stored) || stored.fileTimeUTC != file.fileTimeUTC)),
        ];
    }

    List<FileDownloadSpecification> BuildFilesToDownload(List<ContainerFile> needed)
    {
        var taken = new HashSet<string>();
        var specifications = new List<FileDownloadSpecification>();
        foreach (var path in needed.SelectMany(file => file.containerPaths ?? []).Where(path => taken.Add(path.relativePath!)))
        {
            specifications.Add(new FileDownloadSpecification(
                settings.host!,
                path.relativePath!,
                path.relativePath!,
                path.fileSize,
                path.fileHash,
                settings.useHttpAuthentication,
                settings.AuthenticationUser,
                settings.AuthenticationPassword)
            { Deadline = deadline });
        }

        return specifications;
    }

    void CheckDiskSpace()
    {
        enoughDiskSpaceAvailableSignal.AddListener(OnEnoughDiskSpace);
        notEnoughDiskSpaceAvailableSignal.AddListener(OnNotEnoughDiskSpace);
        checkIfEnoughDiskSpaceIsAvailableSignal.Dispatch(FileDownloadSpecification.BytesStillNeeded(filesToDownload));
        if (diskSpaceAnswered)
            return;

        // Nobody answered: the free space is unknown, and the download itself fails if it runs short.
        Log.Warning(this, "The free disk space could not be checked; downloading regardless.");
        OnEnoughDiskSpace();
    }

    void StopListeningToDiskSpace()
    {
        diskSpaceAnswered = true;
        enoughDiskSpaceAvailableSignal.RemoveListener(OnEnoughDiskSpace);
        notEnoughDiskSpaceAvailableSignal.RemoveListener(OnNotEnoughDiskSpace);
    }

    void OnNotEnoughDiskSpace()
    {
        StopListeningToDiskSpace();
        var needed = FileDownloadSpecification.BytesStillNeeded(filesToDownload);
        End(new UpdateFailedException(
            UpdateSequenceError.NOT_ENOUGH_DISK_SPACE_AVAILABLE, $"The new content needs {needed} bytes, more than the disk has free."));
    }

    void OnEnoughDiskSpace()
    {
        StopListeningToDiskSpace();
        downloadFileGroupCompletedSignal.AddListener(OnGroupCompleted);
        downloadErrorSignal.AddListener(OnGroupFailed);
        downloadFileGroupSignal.Dispatch(filesToDownload);
    }

    void StopListeningToGroup()
    {
        downloadFileGroupCompletedSignal.RemoveListener(OnGroupCompleted);
        downloadErrorSignal.RemoveListener(OnGroupFailed);
    }

    /// <summary>
    /// Complete copies stay in the temporary folder for the next run, unless the disk ran full: then they only keep it full,
    /// and the next run has no room to take them over in anyway.
    /// </summary>
    void OnGroupFailed(string message)
    {
        StopListeningToGroup();
        if (message.Contains(WebRequest.WriteFailure, StringComparison.Ordinal))
            cleanTempFolderSignal.Dispatch(new Promise());

        End(new UpdateFailedException(UpdateSequenceError.NETWORK_ERROR, message));
    }

    void OnGroupCompleted()
    {
        StopListeningToGroup();
        MoveAppContentToFinalFolder();
    }

    /// <summary>Installs the new records over the old ones, with backups under their two flags, then cleans the temporary folder.</summary>
    void MoveAppContentToFinalFolder()
    {
        try
        {
            ContentFiles.MoveNewRecordsIntoPlace(settings);
            ContentFiles.DeleteRecordBackups(settings);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The flags stand, and the repair at the next start completes the installation.
            End(new UpdateFailedException(UpdateSequenceError.UNKNOWN, $"The new records could not be installed: {exception.Message}", exception));
            return;
        }

        cleanTempFolderSignal.Dispatch(new Promise());
        promise.Resolve(newContent!);
        Release();
    }

    void End(UpdateFailedException failure)
    {
        promise.ReportFail(failure);
        Release();
    }
}
