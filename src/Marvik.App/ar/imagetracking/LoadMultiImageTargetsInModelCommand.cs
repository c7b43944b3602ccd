using System.Text.Json;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.sdkManager;

/// <summary>
/// Reads the multi-target file from the streaming assets into the model. A file that cannot be read is reported by the
/// storage module; text that is no such file is logged, and the model stays as it was.
/// </summary>
public sealed class LoadMultiImageTargetsInModelCommand(
    MultiImageTargetsModel multiImageTargetsModel, LoadStreamingAssetSignal loadStreamingAssetSignal, LoadFailedSignal loadFailedSignal,
    string jsonPathRelativeToStreamingAssets) : Command
{
    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    string url = "";

    public override void Execute()
    {
        Retain();
        var request = new StreamingAssetLoadRequest()
            .LoadFrom(jsonPathRelativeToStreamingAssets + ".json", inPersistentDataPath: false)
            .OnLoadingCompleted<string>(OnLoaded);
        url = request.URL;
        loadFailedSignal.AddListener(OnFailed);
        loadStreamingAssetSignal.Dispatch(request);
    }

    void OnLoaded(string text)
    {
        loadFailedSignal.RemoveListener(OnFailed);
        try
        {
            Fill(JsonSerializer.Deserialize<MultiImageTargetDatabase>(text, json)
                ?? throw new JsonException("The file holds no multi-target database."));
        }
        catch (JsonException exception)
        {
            Log.Error(this, $"'{jsonPathRelativeToStreamingAssets}.json' is no multi-target file: {exception.Message}");
        }

        Release();
    }

    void Fill(MultiImageTargetDatabase database)
    {
        // A reader fills a missing list with null, whatever the records' defaults say.
        foreach (var group in database.multiImages ?? [])
        {
            foreach (var image in group?.imageTargets ?? [])
            {
                if (image?.id is { Length: > 0 } id)
                    multiImageTargetsModel.AddImageTargetAndDatabase(id, image, group!);
            }
        }
    }

    // The failure signal is shared by every load; only this file's ends the command.
    void OnFailed(string failedUrl)
    {
        if (failedUrl != url)
            return;

        loadFailedSignal.RemoveListener(OnFailed);
        Release();
    }
}
