using System.Globalization;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>
/// The device's language setting and current region as the host reports them: a two-letter language code ("de"), a
/// two-letter country code ("DE") and whether that region measures in metric units. Without a host's report the process's
/// culture stands in.
/// </summary>
public sealed record DeviceLocale(string Language, string Region, bool IsMetric)
{
    public static DeviceLocale Current => Platform.Current.Find<DeviceLocale>() ?? FromCulture();

    static DeviceLocale FromCulture()
    {
        var region = RegionInfo.CurrentRegion;
        return new(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, region.TwoLetterISORegionName, region.IsMetric);
    }
}
