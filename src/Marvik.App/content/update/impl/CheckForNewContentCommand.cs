using System.Globalization;
using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Fetches the server's small status, compares it with the stored or shipped one and finds the stored or shipped record.
/// It resolves its promise once in every case and never fails it.
/// </summary>
public sealed class CheckForNewContentCommand(
    Promise<CheckForNewContentResult> newContentAvailablePromise,
    IDownloadFileService downloadFileService,
    UpdateContentSettings settings) : Command
{
    readonly CheckForNewContentResult result = new();
    string newContentStatusPath = "";
    AppContentStatus? currentAppContentStatus;

    public override void Execute()
    {
        Retain();
        newContentStatusPath = ContentFiles.Persistent(settings.relativeAppContentStatusNew);
        if (!settings.HasHost)
        {
            NotDownloaded("no content server is set");
            return;
        }

        downloadFileService.Download(
            settings.host!,
            settings.relativeAppContentStatus,
            newContentStatusPath,
            _ => Downloaded(),
            (message, url) => NotFetched(message.Contains(url, StringComparison.Ordinal) ? message : $"{url} could not be fetched: {message}"),
            (_, _) => { },
            url => NotFetched($"the fetch of {url} was stopped"),
            settings.AuthenticationUser,
            settings.AuthenticationPassword,
            ContentFiles.LongestStatus,
            Time.Now + settings.checkBoundSeconds);
    }

    void NotFetched(string why)
    {
        Log.Warning(this, LoggedText.Of($"The content server's status: {why}."));
        NotDownloaded("its status could not be fetched");
    }

    /// <summary>An unreachable server counts as no new content of a fitting version.</summary>
    void NotDownloaded(string why)
    {
        result.newContentAvailable = false;
        result.statusFailure = why;
        FindOldContent();
    }

    /// <summary>
    /// A stored record without its status is a set that a repair found not whole, or an installation left unfinished: its
    /// state is unknown, so the server's content counts as new. The shipped status speaks only for the shipped record.
    /// </summary>
    void Downloaded()
    {
        var recordWithoutStatus = File.Exists(ContentFiles.Persistent(settings.relativeAppContent))
            && !File.Exists(ContentFiles.Persistent(settings.relativeAppContentStatus));
        Compare(recordWithoutStatus ? null : FindJsonInPersistentOrStreamingAssets(settings.relativeAppContentStatus, null));
        FindOldContent();
    }

    /// <param name="localStatus">The full path of the stored or shipped status, or null when there is none.</param>
    void Compare(string? localStatus)
    {
        if (ContentFiles.TryRead(() => AppContentStatus.FromJson(ContentFiles.ReadText(newContentStatusPath)), this, "the server's status") is not { } server)
        {
            result.newContentAvailable = false;
            result.statusFailure = "the server's status cannot be read";
            return;
        }

        result.isServerVersionCompatible = server.version == settings.containerVersion;
        currentAppContentStatus = localStatus is null ? null : ReadStatus(localStatus);
        var differs = currentAppContentStatus is null || !SameTime(server.fileTimeUTC, currentAppContentStatus.fileTimeUTC);
        result.newContentAvailable = differs && result.isServerVersionCompatible;
    }

    /// <summary>Compared as points in time; texts that do not parse compare as texts.</summary>
    static bool SameTime(string? server, string? local) =>
        TryParse(server, out var serverTime) && TryParse(local, out var localTime) ? serverTime == localTime : server == local;

    static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>The stored record first, then the shipped one; a record that cannot be read gives way to the next.</summary>
    void FindOldContent()
    {
        result.oldAppContent = null;
        foreach (var path in Candidates())
        {
            result.oldAppContent = ContentFiles.TryReadRecord(path, this);
            if (result.oldAppContent is not null)
                break;
        }

        result.oldContentAvailable = result.oldAppContent is not null;
        newContentAvailablePromise.Resolve(result);
        Release();
    }

    IEnumerable<string> Candidates() =>
        [ContentFiles.Persistent(settings.relativeAppContent), PathHelper.GetFullStreamingAssetsPath(settings.PlatformAppContent)];

    /// <summary>The full path of the stored status, which wins over the shipped one, or null when neither exists.</summary>
    static string? FindJsonInPersistentOrStreamingAssets(string relativePath, string? secondName)
    {
        var stored = ContentFiles.Persistent(relativePath);
        var shipped = PathHelper.GetFullStreamingAssetsPath(string.IsNullOrEmpty(secondName) ? relativePath : secondName);
        return File.Exists(stored) ? stored : File.Exists(shipped) ? shipped : null;
    }

    AppContentStatus? ReadStatus(string path) =>
        ContentFiles.TryRead(() => AppContentStatus.FromJson(ContentFiles.ReadText(path)), this, Path.GetFileName(path));
}
