using System.Text.Json.Serialization;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>One language file: its code and its translations in file order.</summary>
public sealed class I18N_Language
{
    public I18N_Language() { }

    public I18N_Language(string languageCode, IReadOnlyDictionary<string, string> map)
    {
        this.languageCode = languageCode;
        dictionary = [.. map.Select(pair => new SerializableKeyValuePair { key = pair.Key, value = pair.Value })];
    }

    [JsonInclude]
    public string languageCode = "";

    [JsonInclude]
    public List<SerializableKeyValuePair> dictionary = [];

    /// <summary>A new map from the list; of a repeated token the last text counts.</summary>
    public Dictionary<string, string> getDictionary()
    {
        Dictionary<string, string> map = [];
        foreach (var pair in dictionary)
            map[pair.key] = pair.value;

        return map;
    }
}

public sealed class SerializableKeyValuePair
{
    [JsonInclude]
    public string key = "";

    [JsonInclude]
    public string value = "";
}
