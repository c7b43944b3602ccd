using System.Globalization;
using System.Text.Json;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

namespace Zelvo.UpdateContentModule;

/// <summary>Hands the record's language files and its texts of several languages to the translations.</summary>
public sealed class InitializeI18NFromContainerCommand(AppContentModel appContentModel, I18N_Model i18N, ChangeLanguageSignal changeLanguageSignal)
    : Command
{
    const int TokenLength = 10;

    List<ContainerText> textList = [];

    public override void Execute()
    {
        if (appContentModel.appContent is not { } content)
            return;

        ReadLanguageFiles(content.i18N_languagesToDownload);
        textList = content.GetAllContainerTexts();
        foreach (var text in textList.Where(text => text.containerTextPairs is { Count: >= 2 }))
            Register(text);

        if (i18N.currentLanguageCode is { } code)
            changeLanguageSignal.Dispatch(code);
    }

    void ReadLanguageFiles(ContainerFile? files)
    {
        foreach (var path in (files?.containerPaths ?? []).Where(path => !string.IsNullOrEmpty(path.language)))
        {
            if (!PathHelper.IsSafeRelativePath(path.relativePath))
                continue;

            var full = ContentFiles.Persistent(path.relativePath!);
            var language = File.Exists(full)
                ? ContentFiles.TryRead(() => JsonSerializer.Deserialize<I18N_Language>(File.ReadAllText(full)), this, path.relativePath!)
                : null;
            if (language?.languageCode is not { } code)
            {
                Log.Warning(this, $"The language file '{path.relativePath}' is missing or unreadable; its language keeps its texts.");
                continue;
            }

            try
            {
                i18N.ChangeLanguageDict(code, language.getDictionary());
            }
            catch (ArgumentException repeated)
            {
                Log.Warning(this, $"The language file '{path.relativePath}' repeats a token: {repeated.Message}");
            }
        }
    }

    void Register(ContainerText text)
    {
        var first = text.containerTextPairs![0].text ?? "";
        var stem = first.Length > TokenLength ? first[..TokenLength] : first;
        var token = stem;
        for (var number = 1; i18N.ContainsKey(token); number++)
            token = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", stem, number);

        text.I18NToken = token;
        var texts = new Dictionary<string, string>();
        foreach (var pair in text.containerTextPairs.Where(pair => pair.language is not null))
            texts[pair.language!] = pair.text ?? "";

        i18N.ExtendLanguages(token, texts);
    }
}
