using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Brings the stored content back to a whole state after an installation that was cut off, by the four stored flags, then
/// deletes stored content that was made for another content version than this build understands.
/// </summary>
public sealed class RepairIfLastDownloadNotCompletedCommand(Promise prommise, UpdateContentSettings settings) : Command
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
            if (UpdateFlags.IsSet(UpdateFlags.AppContentFileMoving))
                ContentFiles.MoveNewRecordsIntoPlace(settings);

            if (UpdateFlags.IsSet(UpdateFlags.AppContentDeletingBackups))
                ContentFiles.DeleteRecordBackups(settings);

            CheckIfUserUpdatedAppAndOldContentIsNotCompatible();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The flags still stand, so the next start takes the repair up again.
            Log.Warning(this, $"The repair stopped on a file it cannot change: {exception.Message}");
        }

        prommise.Resolve();
    }

    void RepairFileGroup()
    {
        var moving = UpdateFlags.IsSet(UpdateFlags.FileGroupMovingFromTempFolder);
        if (!moving && !UpdateFlags.IsSet(UpdateFlags.FileGroupDeletingBackups))
            return;

        var oldPaths = ContentFiles.DownloadedFilePaths(ContentFiles.TryReadRecord(RecordPath, this));
        if (moving)
        {
            RollBack(oldPaths);
            UpdateFlags.Set(UpdateFlags.FileGroupMovingFromTempFolder, false);
            return;
        }

        foreach (var path in oldPaths)
            PathHelper.DeleteFileIfExists(path + ContentFiles.BackupSuffix);

        UpdateFlags.Set(UpdateFlags.FileGroupDeletingBackups, false);
        UpdateFlags.Set(UpdateFlags.AppContentFileMoving, true);
    }

    void RollBack(List<string> oldPaths)
    {
        foreach (var path in oldPaths.Where(path => File.Exists(path + ContentFiles.BackupSuffix)))
        {
            PathHelper.DeleteFileIfExists(path);
            PathHelper.MoveFileTo(path + ContentFiles.BackupSuffix, path);
        }

        var newRecord = ContentFiles.TryReadRecord(ContentFiles.Persistent(settings.relativeAppContentNew), this);
        foreach (var path in ContentFiles.DownloadedFilePaths(newRecord).Except(oldPaths))
            PathHelper.DeleteFileIfExists(path);
    }

    void CheckIfUserUpdatedAppAndOldContentIsNotCompatible()
    {
        if (!File.Exists(StatusPath))
            return;

        persistentAppContentStatus = TryReadStatus(File.ReadAllText(StatusPath));
        var shipped = ContentFiles.ReadShipped(settings.relativeAppContentStatus);
        streamingAssetAppContentStatus = shipped is null ? null : TryReadStatus(shipped);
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

    AppContentStatus? TryReadStatus(string text) => ContentFiles.TryRead(() => AppContentStatus.FromJson(text), this, "a content status");
}
