using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Decides at start which language, region and unit the app uses: the last choice, the device's or a default.</summary>
public sealed class LanguageInitalisationView : View
{
    public const string lastSelectedLanguageCodeKey = "lastSelectedLanguageCode";
    public const string lastSelectedRegionKey = "lastSelectedRegionCode";
    public const string lastSelectedMeasurementUnitKey = "lastSelectedMeasurementUnitCode";

    public List<string> supportedLanguageCodes = ["DE"];
    public bool useSystemLanguage;
    public string defaultLanguage = "DE";
    public bool useLastSelectedLanguageOnRestart;

    public List<string> supportedRegionCodes = ["DE"];
    public bool useSystemRegion;
    public string defaultRegion = "DE";
    public bool useLastSelectedRegionOnRestart;

    public bool useSystemMeasurementUnit;
    public MeasurementUnit defaultMeasurementUnit = MeasurementUnit.m;
    public bool useLastSelectedMeasureMentUnitOnRestart;

    /// <summary>The code of the device's language; languages the app has no code for count as English.</summary>
    public static string GetSystemLanguage() => DeviceLocale.Current.Language.ToLowerInvariant() switch
    {
        "zh" => "CN",
        "nl" => "NL",
        "fr" => "FR",
        "de" => "DE",
        "ja" => "JP",
        "es" => "ES",
        "tr" => "TR",
        _ => "EN",
    };

    public static string GetSystemRegion() => DeviceLocale.Current.Region.ToUpperInvariant();

    public static MeasurementUnit GetSystemMesurementUnit() => DeviceLocale.Current.IsMetric ? MeasurementUnit.m : MeasurementUnit.inch;
}
