using System.Text.Json;
using System.Text.Json.Serialization;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Api;

namespace Zelvo.AppHandler;

/// <summary>
/// Reads the default screen orientation once the streaming assets are extracted. The file holds one orientation as a
/// JSON string of its name, for instance <c>"LandscapeLeft"</c>; it is read until it once succeeds.
/// </summary>
public sealed class AppScreenOrientationViewMediator(LoadStreamingAssetSignal loadStreamingAsset, LoadFailedSignal loadFailed) : Mediator
{
    static readonly JsonSerializerOptions json = new() { Converters = { new JsonStringEnumConverter() } };

    ScreenOrientation appScreenOrientation = ScreenOrientation.Unknown;
    string? pendingUrl;

    [ListensTo(typeof(ExtractStreamingAssetCompletetd))]
    public void LoadScreenOrientationFromJson()
    {
        if (appScreenOrientation != ScreenOrientation.Unknown || pendingUrl is not null)
            return;

        var request = new StreamingAssetLoadRequest()
            .LoadFrom(AppDefaults.serializedSettingsPathRelativeToStreamingAssets, inPersistentDataPath: false)
            .OnLoadingCompleted<string>(OnLoaded);
        pendingUrl = request.URL;
        loadFailed.AddListener(OnFailed);
        loadStreamingAsset.Dispatch(request);
    }

    protected override void OnRemove() => StopListening();

    void OnLoaded(string text)
    {
        StopListening();
        if (Parse(text) is not { } orientation)
        {
            Log.Error(this, $"'{AppDefaults.serializedSettingsPathRelativeToStreamingAssets}' holds no screen orientation: {text}");
            return;
        }

        appScreenOrientation = orientation;
        AppDefaults.SetDefaultScreenOrientationTo(orientation);
    }

    // The failure signal is shared by every load, so only the failure of this file counts.
    void OnFailed(string url)
    {
        if (url != pendingUrl)
            return;

        StopListening();
        Log.Error(this, $"Failed loading file '{url}'. Make sure file exista and path is specified relative to StreamingAssets folder.");
    }

    void StopListening()
    {
        pendingUrl = null;
        loadFailed.RemoveListener(OnFailed);
    }

    static ScreenOrientation? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<ScreenOrientation>(text.Trim(), json) is var orientation
                && Enum.IsDefined(orientation) && orientation != ScreenOrientation.Unknown ? orientation : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
