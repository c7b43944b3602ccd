using System.Text.Json;
using Zelvo.Download;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Host and credentials of the content server, read at run time from the settings file that the host names, so that they
/// live neither in the repository nor in the package. Their values never reach the log.
/// </summary>
public static class ContentServerSettings
{
    static readonly string[] keys = ["host", "user", "password"];

    /// <summary>Takes host, user and password from the file; without a file, or with one that cannot be used, there is no host.</summary>
    public static void ReadInto(UpdateContentSettings settings)
    {
        var server = Read(Platform.Current.Find<SettingsFile>()?.Path);
        (settings.host, settings.user, settings.password) = (server.Host, server.User, server.Password);
        settings.useHttpAuthentication = !string.IsNullOrEmpty(server.User);
    }

    static ContentServer Read(string? path)
    {
        if (path is null || !File.Exists(path))
            return new(null, null, null);

        try
        {
            return Load(path);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(typeof(ContentServerSettings), $"{exception.Message} No content server is used.");
            return new(null, null, null);
        }
    }

    /// <summary>The content server that the file names; a file that is not there names none.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read, or does not say plainly what it means; the message names the fault.</exception>
    public static ContentServer Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The settings file {path} cannot be read: {exception.Message}");
        }

        try
        {
            return Parse(text);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"The settings file {path} cannot be used: {exception.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The text is no JSON object of the three texts, or its host is no web address.</exception>
    public static ContentServer Parse(string json)
    {
        using var document = ParseJson(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("it holds no JSON object.");

        foreach (var member in root.EnumerateObject())
        {
            if (!keys.Contains(member.Name, StringComparer.Ordinal))
                throw new InvalidDataException($"it has the unknown key \"{Shown(member.Name)}\"; it takes \"host\", \"user\" and \"password\".");

            if (member.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                throw new InvalidDataException($"\"{member.Name}\" must be text.");
        }

        return new(Host(Text(root, "host")), Text(root, "user"), Text(root, "password"));
    }

    static JsonDocument ParseJson(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            // Its own message may quote the file, password and all; the place is enough.
            throw new InvalidDataException($"it is no valid JSON (line {exception.LineNumber + 1}, byte {exception.BytePositionInLine + 1}).");
        }
    }

    /// <summary>An http or https address without a trailing "/", or null for none.</summary>
    static string? Host(string? host)
    {
        if (string.IsNullOrWhiteSpace(host))
            return null;

        if (!Uri.TryCreate(host, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new InvalidDataException($"\"host\" must be an http or https address such as http://content.example.com, not \"{Shown(LoggedText.Of(host))}\".");

        if (address.UserInfo.Length > 0)
            throw new InvalidDataException("\"host\" holds a user name or password; give them as \"user\" and \"password\" instead.");

        return host.TrimEnd('/');
    }

    static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static string Shown(string text) => text.Length <= 80 ? text : text[..80] + "…";
}

/// <summary>The content server that a settings file names: no host means none.</summary>
public sealed record ContentServer(string? Host, string? User, string? Password)
{
    /// <summary>Never shows the credentials.</summary>
    public override string ToString() => $"{nameof(ContentServer)}({Host ?? "none"})";
}
