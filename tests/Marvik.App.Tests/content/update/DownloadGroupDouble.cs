/*
 * Stands in for the group download as a command: Execute starts the downloads of all files, and
 * their callbacks share a countdown, a byte count and a failure mark. The last success moves the
 * whole set and signals completion; the first failure signals its error and moves nothing. Retain
 * keeps the command alive until one of these ends calls Release, so the list must hold at least
 * one file.
 */
using Zelvo.Download;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Content.Update;

/// <summary>Fetches a group into the temporary folder, then moves it into place with backups under the group's two stored flags.</summary>
sealed class DownloadGroupDouble(
    List<FileDownloadSpecification> files,
    InjectionBinder injectionBinder,
    DownloadProgressSignal progressSignal,
    DownloadFileGroupCompletedSignal completedSignal,
    DownloadErrorSignal errorSignal) : Command
{
    int waiting;
    ulong received;
    bool failed;

    public override void Execute()
    {
        Retain();
        waiting = files.Count;
        foreach (var file in files)
        {
            injectionBinder.GetInstance<IDownloadFileService>().Download(
                file.Host, file.URL, file.TempPath, _ => OnFetched(file), (message, _) => OnFailed(message), (_, _) => { }, _ => OnFailed("cancelled"),
                file.User, file.Password);
        }
    }

    /// <summary>
    /// Adds up with Aggregate because LINQ's Sum has no form for ulong.
    /// </summary>
    ulong Total => files.Aggregate(0UL, (sum, file) => sum + file.bytesToDownload);

    void OnFetched(FileDownloadSpecification file)
    {
        received += file.bytesToDownload;
        // Progress goes by whole files and declared sizes: files of 1 and 3 bytes, fetched in that
        // order, report 0.25 and then 1.
        progressSignal.Dispatch(new((float)received / Total, received, Total));
        if (--waiting > 0 || failed)
            return;

        // Saved before the first move, so a start after a break can tell that the files may be of
        // two sets.
        SetFlag("FileGroupMovingFromTempFolder", 1);
        foreach (var each in files)
        {
            if (File.Exists(each.FinalPath))
                File.Move(each.FinalPath, each.FinalPath + "_backup");

            PathHelper.MoveFileTo(each.TempPath, each.FinalPath);
        }

        SetFlag("FileGroupMovingFromTempFolder", 0);
        // From here every new file is in place, so the backups are no longer needed to go back.
        SetFlag("FileGroupDeletingBackups", 1);
        foreach (var each in files)
            PathHelper.DeleteFileIfExists(each.FinalPath + "_backup");

        SetFlag("FileGroupDeletingBackups", 0);
        completedSignal.Dispatch();
        Release();
    }

    void OnFailed(string message)
    {
        if (failed)
            return;

        failed = true;
        errorSignal.Dispatch(message);
        Release();
    }

    static void SetFlag(string key, int value)
    {
        Preferences.Set(key, value);
        Preferences.Save();
    }
}
