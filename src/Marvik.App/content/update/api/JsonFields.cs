using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>Reads the keys of a record's JSON object: required keys fail the read, optional ones give null.</summary>
static class JsonFields
{
    static readonly JsonDocumentOptions strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Reads a record's root object with <paramref name="read"/>. Any fault of the text, a repeated key or a lone half of a
    /// surrogate pair anywhere in it included, fails the read as JSON or as a wrong format, never as another kind of error.
    /// </summary>
    /// <exception cref="FormatException">The text is JSON but no valid record.</exception>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    public static T Read<T>(string text, string what, Func<JsonObject, T> read)
    {
        try
        {
            var root = AsObject(JsonNode.Parse(text, documentOptions: strict), what);
            RefuseBrokenText(root);
            return read(root);
        }
        catch (Exception exception) when (exception is not (FormatException or JsonException))
        {
            throw new FormatException($"'{what}' cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>Reads every key and text once, so that one that is not whole text fails here rather than where it is first used.</summary>
    static void RefuseBrokenText(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject json:
                foreach (var (_, value) in json)
                    RefuseBrokenText(value);
                break;
            case JsonArray array:
                foreach (var element in array)
                    RefuseBrokenText(element);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }

    public static JsonObject AsObject(JsonNode? node, string what) =>
        node as JsonObject ?? throw new FormatException($"'{what}' must be a JSON object.");

    public static JsonNode? Required(JsonObject json, string key) =>
        json.TryGetPropertyValue(key, out var value) ? value : throw new FormatException($"The key '{key}' is missing.");

    public static JsonNode? Optional(JsonObject json, string key) => json.TryGetPropertyValue(key, out var value) ? value : null;

    public static string? RequiredText(JsonObject json, string key) => Text(Required(json, key));

    public static string? OptionalText(JsonObject json, string key) => Text(Optional(json, key));

    public static JsonArray RequiredArray(JsonObject json, string key) =>
        Required(json, key) as JsonArray ?? throw new FormatException($"'{key}' must be an array.");

    public static bool RequiredBool(JsonObject json, string key) =>
        Required(json, key) is JsonValue value && value.TryGetValue<bool>(out var flag)
            ? flag
            : throw new FormatException($"'{key}' must be true or false.");

    public static int RequiredInt(JsonObject json, string key) =>
        Required(json, key) is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : throw new FormatException($"'{key}' must be a 32-bit integer.");

    public static ulong RequiredULong(JsonObject json, string key) =>
        Required(json, key) is JsonValue value && value.TryGetValue<ulong>(out var number)
            ? number
            : throw new FormatException($"'{key}' must be a whole number of bytes, not negative.");

    /// <summary>The text form of any value: a string as it stands, other values as JSON writes them.</summary>
    public static string? Text(JsonNode? node) => node switch
    {
        null => null,
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        JsonValue value => Convert.ToString(value.ToJsonString(), CultureInfo.InvariantCulture),
        _ => throw new FormatException("A text value was expected."),
    };

    /// <summary>A list of records, or null when the key is absent or null; the list is created with its first element.</summary>
    public static List<T>? OptionalList<T>(JsonObject json, string key, Func<JsonNode?, T> read)
    {
        if (Optional(json, key) is not JsonArray array)
            return null;

        List<T>? list = null;
        foreach (var element in array)
            (list ??= []).Add(read(element));

        return list;
    }
}
