namespace Zelvo.LinkModule;

/// <summary>A screen's table from link id to target.</summary>
public sealed class LinkHandlerLinks : Component
{
    public LinkIdAddress[] linkIdAdresses = [];

    /// <summary>The first row of the id (case counts), or null.</summary>
    public LinkIdAddress? GetLinkIDAddress(string linkId) => linkIdAdresses.FirstOrDefault(row => row.linkId == linkId);

    public string? GetLinkAddress(string linkId) => GetLinkIDAddress(linkId)?.url;

    protected override void OnWake()
    {
        foreach (var row in linkIdAdresses)
            row.StartTranslation();
    }
}
