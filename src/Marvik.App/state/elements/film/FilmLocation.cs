namespace Zelvo.FilmAugment;

/// <summary>
/// Turns a film's path from settings or a content record into what the decoder may open: a file inside the shipped assets or
/// the persistent data, or an http(s) address. Anything else is refused with its reason, so that a path never reaches the
/// decoder as an option, as another protocol or as a file outside the app's content.
/// </summary>
public static class FilmLocation
{
    /// <returns>The absolute path or address, or null with <paramref name="reason"/>.</returns>
    public static string? Resolve(FilmPathKind kind, string? path, out string? reason)
    {
        reason = Refusal(path);
        if (reason is not null)
            return null;

        if (kind == FilmPathKind.AbsolutePathOrURL)
            return Absolute(path!, out reason);

        var root = Root(kind);
        reason = PathHelper.UnsafeRelativePathReason(path, reservedFiles: []);
        return reason is null ? Path.GetFullPath(Path.Combine(root, path!)) : null;
    }

    static string? Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "the path is empty";

        if (path.StartsWith('-'))
            return "the path reads as an option";

        return path.Contains('"') || path.Any(char.IsControl) ? "the path holds a quote or a control character" : null;
    }

    static string? Absolute(string path, out string? reason)
    {
        if (path.Contains("://", StringComparison.Ordinal) || !path.StartsWith('/'))
        {
            var address = Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
            reason = address is null ? "only http and https addresses and files of the app's content are played" : null;
            return address;
        }

        var full = Path.GetFullPath(path);
        foreach (var root in new[] { Application.Folders.StreamingAssets, Application.Folders.PersistentData })
        {
            var relative = Path.GetRelativePath(Path.GetFullPath(root), full);
            if (!relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative)
                && PathHelper.UnsafeRelativePathReason(relative, reservedFiles: []) is null)
            {
                reason = null;
                return full;
            }
        }

        reason = "the file lies outside the app's content folders";
        return null;
    }

    /// <summary>The desktop has no project or data folder of its own: both mean the shipped assets.</summary>
    static string Root(FilmPathKind kind) => kind switch
    {
        FilmPathKind.RelativeToPersistentDataFolder => Application.Folders.PersistentData,
        FilmPathKind.RelativeToStreamingAssetsFolder => Application.Folders.StreamingAssets,
        _ => Path.GetDirectoryName(Path.GetFullPath(Application.Folders.StreamingAssets))!,
    };
}
