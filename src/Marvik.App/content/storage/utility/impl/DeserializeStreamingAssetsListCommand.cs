using System.Text.Json;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Api;

namespace Zelvo.StorageModule.Utility.Impl;

/// <summary>Reads the extraction list into the model. Without a readable list the model stays as it was and the sequence goes on.</summary>
public sealed class DeserializeStreamingAssetsListCommand(StreamingAssetsExtractionListModel model, LoadResourceSignal loadResource) : Command
{
    public override void Execute()
    {
        Retain();
        var request = new ResourceLoadRequest()
            .LoadFrom(StreamingAssetsExtractionList.STREAMING_ASSETS_EXTRACTION_LIST_PATH)
            .OnLoadingCompleted<TextResource>(Read)
            .OnOpertationCompleted(Release);
        loadResource.Dispatch(request);
    }

    void Read(TextResource list)
    {
        try
        {
            model.items = FieldJson.FromJson<StreamingAssetsExtractionList>(list.Text)?.items;
        }
        catch (JsonException exception)
        {
            Log.Error(this, $"The extraction list cannot be read, so nothing is extracted: {exception.Message}");
        }
    }
}
