namespace Zelvo.Voz;

/// <summary>Which elements belong to which printed image.</summary>
public sealed class TrackableElementsDatabaseSO : SettingsAsset
{
    public List<TrackableElements> TrackableElementsDatabase = [];

    public TrackableElementsDatabaseSO() => Name = "ImageElementsDatabaseSO";
}
