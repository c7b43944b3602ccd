using System.Text.Json;
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>
/// Adds the packaged language files in the order of their names, so the first of them is current until the start-up
/// choice. A file that cannot be read, is no language file or has no code is reported and left out.
/// </summary>
public sealed class I18N_InitializeCommand(I18N_Model model, II18N_Service service) : Command
{
    /// <summary>The folder below the packaged resources.</summary>
    public static readonly string LanguagesFolder = Path.Combine("InternationalisationModule", "languages");

    public override void Execute()
    {
        // The service fills texts from the model; it is made here so that texts made from now on are filled.
        _ = service;
        var folder = Path.Combine(Application.Folders.Resources, LanguagesFolder);
        if (!Directory.Exists(folder))
        {
            Log.Error(this, $"No language files, as the folder '{folder}' does not exist.");
            return;
        }

        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (Read(file) is { } language)
                model.AddLanguage(language.languageCode, language.getDictionary());
        }
    }

    I18N_Language? Read(string file)
    {
        try
        {
            var language = JsonSerializer.Deserialize<I18N_Language>(File.ReadAllBytes(file));
            if (language is { languageCode.Length: > 0, dictionary: not null })
                return language;

            Log.Error(this, $"The language file '{Path.GetFileName(file)}' has no \"languageCode\" or no \"dictionary\"; it is left out.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(this, $"The language file '{Path.GetFileName(file)}' cannot be read and is left out: {failure.Message}");
        }

        return null;
    }
}
