using Zelvo.Ioc;

namespace Zelvo.StorageModule.Utility.Api;

/// <summary>Copies the listed shipped files into persistent data; with true only when the app's binary is split.</summary>
public sealed class ExtractStreamingAssetsSignal : Signal<bool>;

/// <summary>The extraction has finished, or was not needed.</summary>
public sealed class ExtractStreamingAssetCompletetd : Signal;
