using System.Globalization;
using System.Security.Cryptography;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.ContentBuilder.Records;

/// <summary>
/// Writes a content server's folder from a content folder laid out as the app ships it: the record and every file it
/// names, all of them now to be downloaded rather than shipped, each with its size and digest, and a new status. A file
/// whose bytes the server already holds keeps its time stamp, so that devices fetch only what changed; on a first
/// publishing, so does one whose bytes the app ships, as the content folder's own record gives them. Any static web
/// server over the folder is then a content server.
/// </summary>
public static class ServerFolder
{
    /// <summary>The record that the app reads, shipped and on a server.</summary>
    internal const string PlatformRecord = "Content/AppContent_android.json";

    /// <returns>The files written, and the paths of those that devices holding the earlier set will fetch.</returns>
    /// <exception cref="InvalidDataException">The content folder has no readable record, or the record names a file that is missing or lies outside it.</exception>
    public static Published Publish(string contentFolder, string serverFolder, DateTime now)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "marvik-publish");
        var platform = new Platform().Provide(new AppFolders(contentFolder, scratch, scratch, scratch, Path.Combine(scratch, "preferences.json")));
        using var world = new World(platform, new SceneCatalog());

        var record = Read(Path.Combine(contentFolder, PlatformRecord))
            ?? throw new InvalidDataException($"'{Path.Combine(contentFolder, PlatformRecord)}' is no content record.");
        var published = StampsOf(Read(Path.Combine(serverFolder, PlatformRecord)) ?? record);
        var bundles = BundleFiles(record);
        WithoutPlatformFolders(record);
        var stamp = now.ToString(AppContent.dateTimeFormat, CultureInfo.InvariantCulture);
        List<string> written = [];
        List<string> changed = [];
        foreach (var file in record.GetContainerFiles().Distinct())
        {
            var digests = (file.containerPaths ?? []).Select(path => Copy(contentFolder, serverFolder, Located(path, bundles.Contains(file)), written)).ToList();
            var unchanged = digests.Count > 0 && digests.All(each => published.TryGetValue(each.Path, out var before) && before.Digest == each.Digest);
            file.fileTimeUTC = unchanged ? published[digests[0].Path].Time : stamp;
            file.inAppIntegrated = false;
            if (!unchanged)
                changed.AddRange(digests.Select(each => each.Path));
        }

        written.AddRange(new AppContentCreation
        {
            savePath = Path.Combine(serverFolder, ProductRecords.ContentFile),
            savePathStatus = Path.Combine(serverFolder, ProductRecords.StatusFile),
            appContent = record,
            appContentStatus = new AppContentStatus(now, ProductRecords.Version),
            pathForServerDataInEditor = serverFolder,
            iOS = false,
            standaloneOSX = false,
            standaloneWindows = false,
        }.Save());
        return new(written, changed);
    }

    static AppContent? Read(string path) => File.Exists(path) ? AppContent.FromJson(File.ReadAllText(path)) : null;

    /// <summary>The files that hold bundles, which lie below the platform's folder.</summary>
    static HashSet<ContainerFile> BundleFiles(AppContent record) =>
    [
        .. (record.productLibrary?.products ?? []).Select(product => product.containerAssetBundle?.containerFile)
            .Append(record.sharedAssets?.containerFile).OfType<ContainerFile>(),
    ];

    /// <summary>Where the file lies below the folder: a bundle below the platform's folder.</summary>
    static string Located(ContainerPath path, bool bundle)
    {
        var relative = bundle ? PathHelper.GetPlattformDependentRelativePath(path.relativePath ?? "") : path.relativePath;
        return PathHelper.IsSafeRelativePath(relative) ? relative! : throw new InvalidDataException($"The record names '{path.relativePath}', which leaves its folder.");
    }

    /// <summary>
    /// A bundle's path, as read, starts with the platform's folder, which the record leaves out: the reader puts it in front
    /// again, and the writer between the folder and the path when it measures the file. A record that was read is given
    /// its bundles' paths without it before it is written, or they would name the folder twice.
    /// </summary>
    internal static void WithoutPlatformFolders(AppContent record)
    {
        var prefix = PathHelper.GetPlattformDependentRelativePath("");
        foreach (var path in BundleFiles(record).SelectMany(file => file.containerPaths ?? []))
            path.relativePath = Path.GetRelativePath(prefix, path.relativePath!).Replace('\\', '/');
    }

    static (string Path, string Digest) Copy(string contentFolder, string serverFolder, string relative, List<string> written)
    {
        var source = Path.Combine(contentFolder, relative);
        if (!File.Exists(source))
            throw new InvalidDataException($"The record names '{relative}', which the content folder lacks.");

        var target = Path.Combine(serverFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(source, target, overwrite: true);
        written.Add(target);
        using var bytes = File.OpenRead(target);
        return (relative, BitConverter.ToString(MD5.HashData(bytes)));
    }

    /// <summary>The digest and time stamp of each file on the server before, by its place in the folder.</summary>
    static Dictionary<string, (string Digest, string Time)> StampsOf(AppContent? record)
    {
        var stamps = new Dictionary<string, (string, string)>();
        if (record is null)
            return stamps;

        foreach (var file in record.GetContainerFiles())
        {
            foreach (var path in (file.containerPaths ?? []).Where(path => PathHelper.IsSafeRelativePath(path.relativePath)))
                stamps.TryAdd(path.relativePath!, (path.fileHash, file.fileTimeUTC ?? ""));
        }

        return stamps;
    }
}

/// <param name="Written">Every file written to the server's folder.</param>
/// <param name="Changed">The paths of the files with a new time stamp, which devices holding the earlier set fetch.</param>
public sealed record Published(IReadOnlyList<string> Written, IReadOnlyList<string> Changed);
