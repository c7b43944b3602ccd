namespace Zelvo.InternationalisationModule.Runtime;

public interface II18N_Service
{
    /// <summary>Makes a loaded language current and re-sets every live text.</summary>
    void ChangeLanguage(string languageCode);

    void ChangeRegionCode(string regionCode);

    void ChangeMeasureUnit(MeasurementUnit unit);

    string GetCurrentLanguageCode();

    List<string> GetAllAvailableLanguages();

    /// <summary>The decoded translation, or the empty text.</summary>
    string GetCurrentTokenValue(string token);

    string GetCurrentRegionCode();
}
