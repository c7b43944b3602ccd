namespace Zelvo.UpdateContentModule.Api;

/// <summary>The settings of one content update. Host and credentials come from the settings file at run time.</summary>
public sealed class UpdateContentSettings
{
    public string? host;
    public bool useHttpAuthentication;
    public string? user;
    public string? password;

    /// <summary>The content version this build understands; the server's status must carry the same.</summary>
    public int containerVersion;

    public string relativeAppContentStatus = "Content/Status.json";
    public string relativeAppContentStatusNew = "Content/Status_NEW.json";

    /// <summary>With ".json" replaced by "_android.json" it names the record on the server and the shipped one.</summary>
    public string relativeAppContent = "Content/AppContent.json";

    public string relativeAppContentNew = "Content/AppContent_NEW.json";
    public bool allowRetryOfDownloadIfNoContentWasDownloaded = true;

    /// <summary>
    /// How long the check of the server's status may take in all, attempts and pauses included, in seconds: room for four
    /// attempts 5 s apart that fail at once, not for a server that holds them open.
    /// </summary>
    public float checkBoundSeconds = 20;

    /// <summary>How long the download of new content may take in all, the record and every file, in seconds.</summary>
    public float downloadBoundSeconds = 600;

    /// <summary>The record's name on the server and in the app package.</summary>
    public string PlatformAppContent => relativeAppContent.Replace(".json", "_android.json", StringComparison.Ordinal);

    public bool HasHost => !string.IsNullOrWhiteSpace(host);

    public string? AuthenticationUser => useHttpAuthentication ? user : null;

    public string? AuthenticationPassword => useHttpAuthentication ? password : null;

    public void SetData(UpdateContentSettings other)
    {
        (host, useHttpAuthentication, user, password, containerVersion) =
            (other.host, other.useHttpAuthentication, other.user, other.password, other.containerVersion);
        (relativeAppContentStatus, relativeAppContentStatusNew, relativeAppContent, relativeAppContentNew) =
            (other.relativeAppContentStatus, other.relativeAppContentStatusNew, other.relativeAppContent, other.relativeAppContentNew);
        allowRetryOfDownloadIfNoContentWasDownloaded = other.allowRetryOfDownloadIfNoContentWasDownloaded;
        (checkBoundSeconds, downloadBoundSeconds) = (other.checkBoundSeconds, other.downloadBoundSeconds);
    }

    /// <summary>Never shows the credentials, wherever the settings end up being printed.</summary>
    public override string ToString() => $"{nameof(UpdateContentSettings)}(host {host ?? "none"}, version {containerVersion})";
}
