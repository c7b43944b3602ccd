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
            NotDownloaded();
            return;
        }

        downloadFileService.Download(
            settings.host!,
            settings.relativeAppContentStatus,
            newContentStatusPath,
            _ => Downloaded(),
            (_, _) => NotDownloaded(),
            (_, _) => { },
            _ => NotDownloaded(),
            settings.AuthenticationUser,
            settings.AuthenticationPassword);
    }

    /// <summary>An unreachable server counts as no new content of a fitting version.</summary>
    void NotDownloaded()
    {
        result.newContentAvailable = false;
        FindOldContent();
    }

    void Downloaded()
    {
        Compare(FindJsonInPersistentOrStreamingAssets(settings.relativeAppContentStatus, null));
        FindOldContent();
    }

    void Compare(string? localStatus)
    {
        if (ContentFiles.TryRead(() => AppContentStatus.FromJson(File.ReadAllText(newContentStatusPath)), this, "the server's status") is not { } server)
        {
            result.newContentAvailable = false;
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
        foreach (var text in Candidates())
        {
            result.oldAppContent = ReadRecord(text);
            if (result.oldAppContent is not null)
                break;
        }

        result.oldContentAvailable = result.oldAppContent is not null;
        newContentAvailablePromise.Resolve(result);
        Release();
    }

    IEnumerable<string> Candidates()
    {
        var stored = ContentFiles.Persistent(settings.relativeAppContent);
        if (File.Exists(stored))
            yield return File.ReadAllText(stored);

        if (ContentFiles.ReadShipped(settings.PlatformAppContent) is { } shipped)
            yield return shipped;
    }

    /// <summary>A stored status wins over the shipped one.</summary>
    static string? FindJsonInPersistentOrStreamingAssets(string relativePath, string? secondName)
    {
        var stored = ContentFiles.Persistent(relativePath);
        return File.Exists(stored)
            ? File.ReadAllText(stored)
            : ContentFiles.ReadShipped(string.IsNullOrEmpty(secondName) ? relativePath : secondName);
    }

    AppContentStatus? ReadStatus(string text) => ContentFiles.TryRead(() => AppContentStatus.FromJson(text), this, "a content status");

    AppContent? ReadRecord(string text) => ContentFiles.TryRead(() => AppContent.FromJson(text), this, "an app-content record");
}
