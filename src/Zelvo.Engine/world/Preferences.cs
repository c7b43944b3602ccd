using System.Globalization;
using System.Text.Json;

namespace Zelvo.Engine;

/// <summary>A small key-value store that outlives the run. Changes last only once saved.</summary>
public static class Preferences
{
    static readonly PerWorld<Dictionary<string, string>> values = new(Read);

    static string FilePath => Application.Folders.Preferences;

    public static bool Has(string key) => values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.Value.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value) => values.Value[key] = value;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => values.Value.Remove(key);

    /// <summary>Replaces the file in one step; everything is on disk when this returns.</summary>
    /// <exception cref="IOException">The file could not be written; the earlier one stands.</exception>
    public static void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var draft = FilePath + ".new";
            using (var stream = File.Create(draft))
            {
                JsonSerializer.Serialize(stream, values.Value);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, FilePath, overwrite: true);
            StorageSteps.Done("saved the preferences");
        }
        catch (UnauthorizedAccessException denied)
        {
            // A folder that may not be written is one more way of failing to write, for callers that catch what is documented.
            throw new IOException(denied.Message, denied);
        }
    }

    static Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning(typeof(Preferences), $"Starting without preferences, as they cannot be read: {exception.Message}");
            return [];
        }
    }
}
