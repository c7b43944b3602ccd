using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Every loaded language, and the current language, region and measurement unit.</summary>
public sealed class I18N_Model
{
    /// <summary>Code to token to text; the texts keep their escapes.</summary>
    public readonly Dictionary<string, Dictionary<string, string>> languages = [];

    /// <summary>The map live texts are filled from; null until the first language is added.</summary>
    public Dictionary<string, string>? currentLanguage;

    public string currentLanguageCode = "";
    public string currentRegionCode = "";
    public MeasurementUnit currentMeasurementUnit = MeasurementUnit.m;

    /// <summary>The first language added becomes the current one.</summary>
    public void AddLanguage(string languageCode, Dictionary<string, string> map)
    {
        languages[languageCode] = map;
        if (currentLanguage is not null)
            return;

        currentLanguage = map;
        currentLanguageCode = languageCode;
    }

    public void ChangeLanguage(string languageCode)
    {
        if (!languages.TryGetValue(languageCode, out var map))
        {
            Log.Error(this, "languageCode " + languageCode + " dosn't exist;");
            return;
        }

        currentLanguage = map;
        currentLanguageCode = languageCode;
    }

    /// <summary>
    /// Replaces a language's map. Live texts keep reading the old one until the next change to that code, while
    /// <see cref="GetCurrentTokenValue"/> reads the new one at once.
    /// </summary>
    public void ChangeLanguageDict(string languageCode, Dictionary<string, string> newMap)
    {
        languages.Remove(languageCode);
        AddLanguage(languageCode, newMap);
    }

    /// <summary>Adds a token that no language has yet to each loaded language that the map gives a text for.</summary>
    public void ExtendLanguages(string token, IReadOnlyDictionary<string, string> textsByCode)
    {
        if (string.IsNullOrEmpty(token))
            return;

        foreach (var (code, text) in textsByCode)
        {
            if (!string.IsNullOrEmpty(text) && languages.TryGetValue(code, out var map))
                map[token] = text;
        }
    }

    public bool ContainsKey(string token) => languages.Values.Any(map => map.ContainsKey(token));

    /// <summary>The decoded text in the language registered under the current code; empty when missing.</summary>
    public string GetCurrentTokenValue(string token) =>
        languages.GetValueOrDefault(currentLanguageCode)?.GetValueOrDefault(token) is { } text ? TranslationEscapes.Decode(text) : "";

    public List<string> GetAllAvailableLanguages() => [.. languages.Keys];

    public void SetCurrentRegionCode(string value) => currentRegionCode = value;

    public void SetCurrentMeasurementUnit(MeasurementUnit value) => currentMeasurementUnit = value;
}
