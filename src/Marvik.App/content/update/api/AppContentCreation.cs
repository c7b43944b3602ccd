using System.Security.Cryptography;
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;

/// <summary>
/// The authoring side of the content: writes a record and its status as JSON files, each file entry's sizes and hashes
/// taken from the files themselves. Only the content builder uses it; nothing in the app calls it.
/// </summary>
public sealed class AppContentCreation : Component
{
    public enum AppContentJsonTargetPlattform { Android = 0, iOS = 1, StandAloneOSX = 2, StandAloneWindows = 3 }

    static readonly PerWorld<string> serverFolder = new(() => "Assets/_Container");
    static readonly PerWorld<AppContentJsonTargetPlattform> target = new(() => AppContentJsonTargetPlattform.Android);

    public string savePathStatus = "Assets/StreamingAssets/Content/Status.json";
    public AppContentStatus? appContentStatus;
    public bool iOS = true, android = true, standaloneOSX = true, standaloneWindows = true;
    public string savePath = "Assets/StreamingAssets/Content/AppContent.json";
    public AppContent? appContent;
    public string pathForServerDataInEditor = "Assets/_Container";

    /// <summary>The authoring folder of the files that the server holds, which the file entries' writer reads.</summary>
    public static string staticPathForServerDataInEditor { get => serverFolder.Value; set => serverFolder.Value = value; }

    public static AppContentJsonTargetPlattform currentAppContentJsonTargetPlattform { get => target.Value; set => target.Value = value; }

    /// <summary>
    /// Writes the status to <see cref="savePathStatus"/> and the record once for each chosen platform to
    /// <see cref="savePath"/>, its name given the platform's suffix ("_android" and so on) as the app looks for it.
    /// </summary>
    /// <returns>The files written.</returns>
    public List<string> Save()
    {
        List<string> written = [];
        staticPathForServerDataInEditor = pathForServerDataInEditor;
        if (appContentStatus is not null)
            written.Add(Write(savePathStatus, appContentStatus.ToJson()));

        if (appContent is null)
            return written;

        foreach (var (wanted, platform) in new[] { (android, AppContentJsonTargetPlattform.Android), (iOS, AppContentJsonTargetPlattform.iOS), (standaloneOSX, AppContentJsonTargetPlattform.StandAloneOSX), (standaloneWindows, AppContentJsonTargetPlattform.StandAloneWindows) })
        {
            if (!wanted)
                continue;

            currentAppContentJsonTargetPlattform = platform;
            written.Add(Write(savePath.Replace(".json", $"_{Suffix(platform)}.json", StringComparison.Ordinal), appContent.ToJson()));
        }

        return written;
    }

    /// <summary>Gives a path the size and MD5 of the file it names, as <see cref="ContainerFile.ToJObject"/> asks.</summary>
    internal static void Refresh(ContainerPath path, bool inAppIntegrated, bool isAssetBundle)
    {
        var folder = inAppIntegrated ? Application.Folders.StreamingAssets : staticPathForServerDataInEditor;
        var location = isAssetBundle ? Path.Combine(folder, PlatformFolder(currentAppContentJsonTargetPlattform), path.relativePath ?? "") : Path.Combine(folder, path.relativePath ?? "");
        if (string.IsNullOrEmpty(path.relativePath) || !File.Exists(location))
        {
            Log.Error(typeof(AppContentCreation), string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Error during AppContent Json Creation: File '{0}' with language '{1}' does not exist. Please make sure it is in the corect folder '{2}'. Platform: {3}",
                string.IsNullOrEmpty(path.relativePath) ? "Relative path is EMPTY" : path.relativePath,
                string.IsNullOrEmpty(path.language) ? "ALL" : path.language,
                folder,
                currentAppContentJsonTargetPlattform));
            return;
        }

        var bytes = File.ReadAllBytes(location);
        (path.fileSize, path.fileHash) = ((ulong)bytes.LongLength, BitConverter.ToString(MD5.HashData(bytes)));
    }

    static string PlatformFolder(AppContentJsonTargetPlattform platform) => platform switch
    {
        AppContentJsonTargetPlattform.Android => "Android",
        AppContentJsonTargetPlattform.iOS => "iOS",
        AppContentJsonTargetPlattform.StandAloneOSX => "StandaloneOSX",
        _ => "StandaloneWindows",
    };

    static string Suffix(AppContentJsonTargetPlattform platform) => platform switch
    {
        AppContentJsonTargetPlattform.Android => "android",
        AppContentJsonTargetPlattform.iOS => "ios",
        AppContentJsonTargetPlattform.StandAloneOSX => "osx",
        _ => "windows",
    };

    static string Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text + "\n");
        return path;
    }
}
