namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>One language file: its code and its translations in order.</summary>
public sealed class I18N_Language
{
    public string? languageCode { get; set; }
    public List<SerializableKeyValuePair> dictionary { get; set; } = [];

    /// <exception cref="ArgumentException">A key is repeated.</exception>
    public Dictionary<string, string> getDictionary()
    {
        var map = new Dictionary<string, string>();
        foreach (var pair in dictionary)
            map.Add(pair.key ?? "", pair.value ?? "");

        return map;
    }
}

public sealed class SerializableKeyValuePair
{
    public string? key { get; set; }
    public string? value { get; set; }
}
