using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.LinkModule;

/// <summary>One row of a link table: the id in a label's link tag and where it leads, fixed or by translation.</summary>
public sealed class LinkIdAddress(string linkId, string linkAddress, LinkType linkType, bool useToken = false, string token = "")
{
    public string linkId = linkId;
    public string linkAddress = linkAddress;
    public LinkType linkType = linkType;
    public bool useToken = useToken;
    public string token = token;

    /// <summary>Follows the current language by itself; made when the table starts.</summary>
    public I18N_Text? i18nText;

    /// <summary>The translation of the token when one is used, else the fixed address.</summary>
    public string? url => useToken ? i18nText?.text : linkAddress;

    public void StartTranslation()
    {
        if (useToken)
            i18nText ??= new I18N_Text(token);
    }
}
