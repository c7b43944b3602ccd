using System.Text;
using System.Text.Json.Nodes;
using Zelvo.Download;
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>The update's reading of records, and the moves that put new records in place, shared by the install and the repair.</summary>
static class ContentFiles
{
    public const string BackupSuffix = "_backup";

    /// <summary>The most bytes taken of the server's status, a record of two members.</summary>
    public const ulong LongestStatus = 1 << 20;

    /// <summary>The most bytes taken of the server's app-content record, far above what a content set of many products needs.</summary>
    public const ulong LongestRecord = 8 << 20;

    /// <summary>Bytes that are not UTF-8 make the record unreadable rather than quietly other text.</summary>
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Persistent(string relative) => PathHelper.GetFullPersistentDataPath(relative);

    /// <summary>The text of a shipped file, or null when the app package holds none.</summary>
    public static string? ReadShipped(string relative)
    {
        var path = PathHelper.GetFullStreamingAssetsPath(relative);
        return File.Exists(path) ? ReadText(path) : null;
    }

    /// <summary>The file's whole text, after a byte-order mark if it has one.</summary>
    /// <exception cref="DecoderFallbackException">The bytes are no text of their encoding.</exception>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(path, strictUtf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The record at the full path, or null, with the reason logged, when it is missing or cannot be read.</summary>
    public static AppContent? TryReadRecord(string path, object reader) =>
        File.Exists(path) ? TryRead(() => AppContent.FromJson(ReadText(path)), reader, Path.GetFileName(path)) : null;

    /// <summary>What <paramref name="read"/> gives, or null, with the reason logged, when the file or its JSON cannot be read, for any reason.</summary>
    public static T? TryRead<T>(Func<T?> read, object reader, string what) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception exception)
        {
            Log.Warning(reader, LoggedText.Of($"'{what}' cannot be read: {exception.Message}"));
            return null;
        }
    }

    /// <summary>Full persistent paths of the record's downloaded files, without repeats; paths that would leave their place are skipped.</summary>
    public static List<string> DownloadedFilePaths(AppContent? record) =>
    [
        .. (record?.GetContainerFiles() ?? [])
            .Where(file => !file.inAppIntegrated)
            .SelectMany(file => file.containerPaths ?? [])
            .Select(path => path.relativePath)
            .Where(relative => PathHelper.IsSafeRelativePath(relative))
            .Select(relative => Persistent(relative!))
            .Distinct(),
    ];

    /// <summary>
    /// The relative paths of the record's downloaded files that carry a digest and whose copy is missing or has another
    /// one. Files without a digest cannot be told and pass.
    /// </summary>
    /// <exception cref="IOException">A copy cannot be read.</exception>
    public static List<string> NotTheRecords(AppContent? record) =>
    [
        .. (record?.GetContainerFiles() ?? [])
            .Where(file => !file.inAppIntegrated)
            .SelectMany(file => file.containerPaths ?? [])
            .Where(path => !string.IsNullOrEmpty(path.fileHash) && PathHelper.IsSafeRelativePath(path.relativePath))
            .DistinctBy(path => path.relativePath)
            .Where(path => !File.Exists(Persistent(path.relativePath!))
                || !string.Equals(FileDownloadSpecification.Digest(Persistent(path.relativePath!)), path.fileHash, StringComparison.Ordinal))
            .Select(path => path.relativePath!),
    ];

    /// <summary>
    /// Takes the time off every file of the stored record that names one of the paths, as the record spells them or as
    /// they are read, so that it counts as changed against any record; all else in the record stays as it was.
    /// </summary>
    /// <exception cref="IOException">The record cannot be read or written.</exception>
    /// <exception cref="System.Text.Json.JsonException">The record is no JSON.</exception>
    public static void Untime(string recordPath, HashSet<string> paths)
    {
        var root = JsonNode.Parse(ReadText(recordPath));
        foreach (var file in Objects(root).Where(each => each["containerPath"] is JsonArray list && list.Any(path =>
            path?["relativePath"]?.GetValueKind() == System.Text.Json.JsonValueKind.String
            && path["relativePath"]!.GetValue<string>() is var relative
            && (paths.Contains(relative) || paths.Contains(PathHelper.GetPlattformDependentRelativePath(relative))))))
            file["fileTimeUTC"] = "";

        var written = recordPath + ".new";
        File.WriteAllText(written, root!.ToJsonString());
        File.Move(written, recordPath, overwrite: true);
    }

    static IEnumerable<JsonObject> Objects(JsonNode? node) => node switch
    {
        JsonObject one => [one, .. one.SelectMany(member => Objects(member.Value))],
        JsonArray many => many.SelectMany(Objects),
        _ => [],
    };

    /// <summary>
    /// Moves the new record and the new status into place, each old one to its backup first; a move already done is skipped.
    /// Its phase takes over from the file group's last one in the same save.
    /// </summary>
    public static void MoveNewRecordsIntoPlace(UpdateContentSettings settings)
    {
        UpdateFlags.Pass(UpdateFlags.AppContentFileMoving, UpdateFlags.FileGroupMovingFromTempFolder, UpdateFlags.FileGroupDeletingBackups);
        Replace(Persistent(settings.relativeAppContent), Persistent(settings.relativeAppContentNew));
        Replace(Persistent(settings.relativeAppContentStatus), Persistent(settings.relativeAppContentStatusNew));
        UpdateFlags.Pass(UpdateFlags.AppContentDeletingBackups, UpdateFlags.AppContentFileMoving);
    }

    public static void DeleteRecordBackups(UpdateContentSettings settings)
    {
        PathHelper.DeleteFileIfExists(Persistent(settings.relativeAppContent) + BackupSuffix);
        PathHelper.DeleteFileIfExists(Persistent(settings.relativeAppContentStatus) + BackupSuffix);
        UpdateFlags.Set(UpdateFlags.AppContentDeletingBackups, false);
    }

    static void Replace(string current, string replacement)
    {
        if (!File.Exists(replacement))
            return;

        if (File.Exists(current))
        {
            // A backup left by an earlier run is stale while the record in use stands.
            PathHelper.DeleteFileIfExists(current + BackupSuffix);
            PathHelper.MoveFileTo(current, current + BackupSuffix);
        }

        PathHelper.MoveFileTo(replacement, current);
    }
}
