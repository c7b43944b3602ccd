namespace Zelvo.StorageModule.Utility.Api;

/// <summary>The items of the extraction list read last; null until one was read.</summary>
public sealed class StreamingAssetsExtractionListModel
{
    public StreamingAssetsExtractionList.ListItem[]? items { get; set; }
}
