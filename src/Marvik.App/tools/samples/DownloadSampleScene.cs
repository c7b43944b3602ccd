using System.Security.Cryptography;
using Zelvo.Download;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// Downloads two of the content server's records into a folder of their own. The server and its credentials come from the
/// settings file at run time; without one the sample asks a reserved example address, and shows its error.
/// </summary>
public static class DownloadSampleScene
{
    public const string Name = "DownloadSample";

    const string ExampleHost = "https://content.example.com";
    static readonly string[] files = ["Content/Status.json", "Content/AppContent_android.json"];

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "Download", "Download the files, or cancel while they come.");
        var card = frame.Body.Card("Download").Size(560, 336).At(new Vector2(0.5f, 0.5f));
        var column = card.Column(16, padding: new Insets(ToolFrame.Gap));
        column.Title("Download group");

        var server = new UpdateContentSettings();
        ContentServerSettings.ReadInto(server);
        var host = string.IsNullOrEmpty(server.host) ? ExampleHost : server.host;
        var list = files.Select(file => Specification(host, file, server)).ToList();
        column.Note("Files", $"{string.Join(", ", files)}\nfrom {host}", 48);

        var buttons = column.Buttons("Buttons");
        var download = buttons.TextButton("Download", "Download", Looks.Primary);
        var cancel = buttons.TextButton("Cancel", "Cancel", Looks.Secondary);
        var progress = column.Slider("Progress", 0, 1, 0);
        progress.Interactable = false;
        var info = column.Label("Info", "", Theme.Body(), Theme.Ink, vertical: VerticalAlignment.Top);
        info.SceneObject.Preferred(-1, 72);

        card.Add(new DownloadSampleView { filesToDownload = list, downloadButton = download, cancelButton = cancel, progressBar = progress, infoDisplay = info });
        scene.Add("Context").Add<DownloadSampleContextView>();
    }

    /// <summary>Size and hash of the shipped copy, which the server's copy matches.</summary>
    static FileDownloadSpecification Specification(string host, string file, UpdateContentSettings server)
    {
        var shipped = Path.Combine(Platform.Current.Get<AppFolders>().StreamingAssets, file);
        var bytes = File.Exists(shipped) ? File.ReadAllBytes(shipped) : [];
        return new FileDownloadSpecification(host, file, Path.Combine(Name, Path.GetFileName(file)), (ulong)bytes.LongLength,
            BitConverter.ToString(MD5.HashData(bytes)), server.useHttpAuthentication, server.user, server.password);
    }
}
