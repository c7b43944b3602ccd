using System.Text.Json;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Host and credentials of the content server, read at run time from the settings file that the host names, so that they
/// live neither in the repository nor in the package. Their values never reach the log.
/// </summary>
public static class ContentServerSettings
{
    /// <summary>Takes host, user and password from the file; without a file, or with one that cannot be read, there is no host.</summary>
    public static void ReadInto(UpdateContentSettings settings)
    {
        var (host, user, password) = Read(Platform.Current.Find<SettingsFile>()?.Path);
        (settings.host, settings.user, settings.password) = (host, user, password);
        settings.useHttpAuthentication = !string.IsNullOrEmpty(user);
    }

    static (string? Host, string? User, string? Password) Read(string? path)
    {
        if (path is null || !File.Exists(path))
            return default;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object ? (Text(root, "host"), Text(root, "user"), Text(root, "password")) : default;
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            // The message could quote the file; its name and the kind of failure are enough.
            Log.Warning(typeof(ContentServerSettings), $"The settings file '{path}' cannot be read ({exception.GetType().Name}); no content server is used.");
            return default;
        }
    }

    static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
