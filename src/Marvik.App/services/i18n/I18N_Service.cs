/*
 * Keeps live texts in step with the model's current language. New texts arrive through the shared
 * collector and are filled one by one; a language change sends all the collector's texts through
 * the same method. Region and measurement unit are only kept in the model, and no text is re-set
 * for them.
 */
using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Fills every new text from the current language and re-sets all live texts on a language change.</summary>
public sealed class I18N_Service : II18N_Service
{
    readonly I18N_Model model;

    public I18N_Service(I18N_Model model)
    {
        this.model = model;
        // Has to be in place before a text is made if its owner is to see the translation from the
        // constructor on.
        I18N_TextCollector.Instance.AddListener(OnI18nTextInstanciation);
    }

    public void ChangeLanguage(string languageCode)
    {
        // The model changes first because the loop reads its map. An unknown code leaves the model
        // as it was, and the loop then sets the old translations again, which raises the texts'
        // handlers.
        model.ChangeLanguage(languageCode);
        foreach (var text in I18N_TextCollector.Instance.getAllInstances())
            OnI18nTextInstanciation(text);
    }

    public void ChangeRegionCode(string regionCode) => model.currentRegionCode = regionCode;

    public void ChangeMeasureUnit(MeasurementUnit unit) => model.currentMeasurementUnit = unit;

    public string GetCurrentLanguageCode() => model.currentLanguageCode;

    public string GetCurrentRegionCode() => model.currentRegionCode;

    public MeasurementUnit GetCurrentMeasurementUnit() => model.currentMeasurementUnit;

    public List<string> GetAllAvailableLanguages() => model.GetAllAvailableLanguages();

    public string GetCurrentTokenValue(string token) => model.GetCurrentTokenValue(token);

    /// <summary>A missing token leaves the text as it was.</summary>
    public void OnI18nTextInstanciation(I18N_Text text)
    {
        // The raw translation is assigned, as the text's setter decodes the escapes and raises its
        // handlers. An empty translation counts as present; only a missing token, or no language
        // loaded yet, is logged.
        if (model.currentLanguage?.GetValueOrDefault(text.Token) is { } translation)
            text.text = translation;
        else
            Log.Error(this, $"Token: {text.Token} doesn't exist in the currentLanguage: {model.currentLanguageCode}");
    }
}
