namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Every loaded language, code to token to text, and the current one.</summary>
public sealed class I18N_Model
{
    public Dictionary<string, Dictionary<string, string>> languages = [];

    /// <summary>The map that live texts are filled from; null until the first language is added.</summary>
    public Dictionary<string, string>? currentLanguage;

    public string? currentLanguageCode;

    /// <summary>Replaces a language's map; the first language added becomes the current one.</summary>
    public void ChangeLanguageDict(string languageCode, Dictionary<string, string> dictionary)
    {
        languages[languageCode] = dictionary;
        if (currentLanguage is not null)
            return;

        (currentLanguage, currentLanguageCode) = (dictionary, languageCode);
    }

    public bool ContainsKey(string token) => languages.Values.Any(language => language.ContainsKey(token));

    /// <summary>Adds the token to each held language that the extension names; codes that are not held are ignored.</summary>
    /// <exception cref="ArgumentException">A language holds the token already.</exception>
    public void ExtendLanguages(string token, Dictionary<string, string> extension)
    {
        if (string.IsNullOrEmpty(token))
            return;

        foreach (var (code, text) in extension)
        {
            if (!string.IsNullOrEmpty(text) && languages.TryGetValue(code, out var language))
                language.Add(token, text);
        }
    }
}
