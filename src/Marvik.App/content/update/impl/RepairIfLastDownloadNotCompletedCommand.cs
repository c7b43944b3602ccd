using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Brings the stored content back to a whole state after an installation that was cut off, by the four stored flags, then
/// deletes stored content that was made for another content version than this build understands. Last it checks the
/// stored files against their record's digests, as the flags cannot tell of a writer that lost them: a copy that is not
/// the record's is deleted and loses its time in the record, and the status goes, so that the next check finds the
/// server's content new and fetches exactly those files again.
/// </summary>
public sealed class RepairIfLastDownloadNotCompletedCommand(Promise prommise, UpdateContentSettings settings, IRoutineRunner runner) : Command
{
    AppContentStatus? persistentAppContentStatus;
    AppContentStatus? streamingAssetAppContentStatus;

    string RecordPath => ContentFiles.Persistent(settings.relativeAppContent);
    string StatusPath => ContentFiles.Persistent(settings.relativeAppContentStatus);

    public override void Execute()
    {
        try
        {
            RepairFileGroup();
            var installing = UpdateFlags.IsSet(UpdateFlags.AppContentFileMoving) || UpdateFlags.IsSet(UpdateFlags.AppContentDeletingBackups);
            if (UpdateFlags.IsSet(UpdateFlags.AppContentFileMoving) && !UpdateFlags.IsSet(UpdateFlags.AppContentDeletingBackups))
                ContentFiles.MoveNewRecordsIntoPlace(settings);

            if (UpdateFlags.IsSet(UpdateFlags.AppContentDeletingBackups))
                ContentFiles.DeleteRecordBackups(settings);

            // An installation that is finished here ends as one that ran through does: without the temporary folder.
            if (installing)
                PathHelper.DeleteFolderFromPersistentDataPath(FileDownloadSpecification.TempFolder);
            else
                DeleteTempFolderIfItHoldsNoFile();

            CheckIfUserUpdatedAppAndOldContentIsNotCompatible();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The flags still stand, so the next start takes the repair up again.
            Log.Warning(this, $"The repair stopped on a file it cannot change: {exception.Message}");
            prommise.Resolve();
            return;
        }

        if (ContentFiles.TryReadRecord(RecordPath, this) is not { } record)
        {
            prommise.Resolve();
            return;
        }

        Retain();
        var check = Background.Run(() => ContentFiles.NotTheRecords(record));
        if (runner.StartRoutine(AfterChecking(check)) is null)
            Done();
    }

    IEnumerator<Wait> AfterChecking(BackgroundOperation<List<string>> check)
    {
        yield return check;
        if (check.Result is { Count: > 0 } wrong)
            DeleteWrongCopies(wrong);
        else if (check.Error is { } failure)
            Log.Warning(this, $"The stored content could not be checked: {failure.Message}");

        Done();
    }

    void DeleteWrongCopies(List<string> wrong)
    {
        Log.Warning(this, LoggedText.Of(
            $"The stored content is not whole: {wrong.Count} of its files are missing or not the record's, such as '{wrong[0]}'; they are fetched again."));
        try
        {
            foreach (var path in wrong)
                PathHelper.DeleteFileIfExists(ContentFiles.Persistent(path));

            ContentFiles.Untime(RecordPath, [.. wrong]);
            PathHelper.DeleteFileIfExists(StatusPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Warning(this, $"The stored content's wrong files could not all be dealt with: {exception.Message}");
        }
    }

    void Done()
    {
        prommise.Resolve();
        Release();
    }

    /// <summary>
    /// While the files were moved into place, the old content is rolled back; once they all were, the installation goes on
    /// to the records. Where two phases are marked, the later one holds.
    /// </summary>
    void RepairFileGroup()
    {
        var moving = UpdateFlags.IsSet(UpdateFlags.FileGroupMovingFromTempFolder);
        var deleting = UpdateFlags.IsSet(UpdateFlags.FileGroupDeletingBackups);
        if (!moving && !deleting)
            return;

        var oldPaths = ContentFiles.DownloadedFilePaths(ContentFiles.TryReadRecord(RecordPath, this));
        var newPaths = ContentFiles.DownloadedFilePaths(ContentFiles.TryReadRecord(ContentFiles.Persistent(settings.relativeAppContentNew), this));
        var recordsLater = UpdateFlags.IsSet(UpdateFlags.AppContentFileMoving) || UpdateFlags.IsSet(UpdateFlags.AppContentDeletingBackups);
        if (moving && !deleting && !recordsLater)
        {
            RollBack(oldPaths, newPaths);
            UpdateFlags.Set(UpdateFlags.FileGroupMovingFromTempFolder, false);
            return;
        }

        foreach (var path in oldPaths.Union(newPaths))
            PathHelper.DeleteFileIfExists(path + ContentFiles.BackupSuffix);

        if (recordsLater)
        {
            Preferences.Set(UpdateFlags.FileGroupMovingFromTempFolder, 0);
            UpdateFlags.Set(UpdateFlags.FileGroupDeletingBackups, false);
            return;
        }

        UpdateFlags.Pass(UpdateFlags.AppContentFileMoving, UpdateFlags.FileGroupMovingFromTempFolder, UpdateFlags.FileGroupDeletingBackups);
    }

    /// <summary>Puts back every file that was moved aside, of the old paths and the new, and removes what only the new content has.</summary>
    void RollBack(List<string> oldPaths, List<string> newPaths)
    {
        foreach (var path in oldPaths.Union(newPaths))
        {
            if (File.Exists(path + ContentFiles.BackupSuffix))
            {
                PathHelper.DeleteFileIfExists(path);
                PathHelper.MoveFileTo(path + ContentFiles.BackupSuffix, path);
            }
            else if (!oldPaths.Contains(path))
            {
                PathHelper.DeleteFileIfExists(path);
            }
        }
    }

    /// <summary>Complete files there are taken over by the next download; folders that hold none are only left over.</summary>
    static void DeleteTempFolderIfItHoldsNoFile()
    {
        var temp = ContentFiles.Persistent(FileDownloadSpecification.TempFolder);
        if (Directory.Exists(temp) && !Directory.EnumerateFiles(temp, "*", SearchOption.AllDirectories).Any())
            PathHelper.DeleteFolderFromPersistentDataPath(FileDownloadSpecification.TempFolder);
    }

    void CheckIfUserUpdatedAppAndOldContentIsNotCompatible()
    {
        if (!File.Exists(StatusPath))
            return;

        persistentAppContentStatus = TryReadStatus(() => ContentFiles.ReadText(StatusPath));
        streamingAssetAppContentStatus = TryReadStatus(() => ContentFiles.ReadShipped(settings.relativeAppContentStatus));
        var usableVersion = streamingAssetAppContentStatus?.version ?? settings.containerVersion;
        if (persistentAppContentStatus?.version != usableVersion)
            DeleteOldPersistentContent();
    }

    /// <summary>Stored content of another version, or with a status that cannot be read, would never fit again.</summary>
    void DeleteOldPersistentContent()
    {
        foreach (var path in ContentFiles.DownloadedFilePaths(ContentFiles.TryReadRecord(RecordPath, this)))
            PathHelper.DeleteFileIfExists(path);

        PathHelper.DeleteFileIfExists(RecordPath);
        PathHelper.DeleteFileIfExists(StatusPath);
    }

    AppContentStatus? TryReadStatus(Func<string?> text) =>
        ContentFiles.TryRead(() => text() is { } json ? AppContentStatus.FromJson(json) : null, this, "a content status");
}
