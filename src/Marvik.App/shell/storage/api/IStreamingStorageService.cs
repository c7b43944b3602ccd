using Zelvo.Ioc;

namespace Zelvo.StorageModule.Api;

/// <summary>Loads from local URLs in routines that report progress and can be aborted; the promises settle on the main thread.</summary>
public interface IStreamingStorageService
{
    /// <summary>A WAV file; not reachable through the load signal, whose requests for sounds are refused.</summary>
    Promise<AudioClip> LoadAudioClipAsync(string url, IStreamingAbortionHandle? abortionHandle);

    /// <summary>
    /// The bundle in the file that <paramref name="url"/> names, loaded once and kept for later requests until it is unloaded.
    /// A file that holds no readable bundle gives null, never a failure, with the reason logged.
    /// </summary>
    Promise<AssetBundle?> LoadAssetBundleAsync(string url);

    /// <summary>Unloads a kept bundle with everything made from it; a location that was never loaded is ignored.</summary>
    void UnloadAssetBundle(string url);

    /// <summary>The engine keeps every picture's pixels, so this gives a picture like the readable one.</summary>
    Promise<Texture> LoadTexture2DNonReadableAsync(string url, IStreamingAbortionHandle? abortionHandle);

    Promise<Texture> LoadTexture2DAsync(string url, IStreamingAbortionHandle? abortionHandle);

    Promise<byte[]> LoadBytesAsync(string url, IStreamingAbortionHandle? abortionHandle);

    /// <summary>Without a byte-order mark.</summary>
    Promise<string> LoadTextAsync(string url, IStreamingAbortionHandle? abortionHandle);

    /// <summary>Resolves the given promise when the file is there, else fails it.</summary>
    Promise FileExistsInStreamingOrPersistent(Promise promise, string pathRelativeStreamingAssets, bool inPersistentDataPath);
}
