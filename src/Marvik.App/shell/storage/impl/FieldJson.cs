using System.Text.Json;

namespace Zelvo.StorageModule.Impl;

/// <summary>The JSON mapper by field names: public fields and properties, compact.</summary>
public static class FieldJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <exception cref="JsonException">The text is no JSON of that shape.</exception>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
