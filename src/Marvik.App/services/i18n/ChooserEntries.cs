namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>A button that chooses a language.</summary>
public sealed class LanguageButton
{
    public Button? button;
    public string languageCode = "DE";
}

/// <summary>A button that chooses a region.</summary>
public sealed class RegionButton
{
    public Button? button;
    public string regionCode = "DE";
}
