/*
 * Loads local files, pictures, sounds and asset bundles in routines that look at the loader once a
 * frame, and hands each result out as a promise. Files, pictures and sounds go through Start,
 * which runs Loading with a function that opens the loader and a converter that takes the result
 * from it. Bundles go their own way: the first request for a location puts a promise into a static
 * dictionary, and callers get relays of it until the bundle is unloaded. If the runner refuses a
 * routine, a file's promise fails, while a bundle's resolves to null.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class StreamingStorageService(IRoutineRunner runner) : IStreamingStorageService
{
    /// <summary>Takes the finished loader and gives its result.</summary>
    public delegate T resultConverter<out T>(LocalFileRequest loader);

    static readonly resultConverter<byte[]> bytes = loader => loader.Bytes;
    static readonly resultConverter<string> text = loader => loader.Text;
    static readonly resultConverter<Texture> picture = loader => loader.Picture!;
    static readonly resultConverter<AudioClip> sound = loader => loader.Sound!;

    /// <summary>
    /// The bundles by the location they were asked for, for the whole run; a load still running is shared, so that two
    /// early requests do not load one file twice and leave a copy that nothing unloads.
    /// </summary>
    static readonly PerWorld<Dictionary<string, Promise<AssetBundle?>>> dictAssetBundleRefs = new(() => []);

    public Promise<AudioClip> LoadAudioClipAsync(string url, IStreamingAbortionHandle? abortionHandle) =>
        Start(sound, url, abortionHandle, LocalFileRequest.GetSound);

    public Promise<AssetBundle?> LoadAssetBundleAsync(string url)
    {
        var bundles = dictAssetBundleRefs.Value;
        if (bundles.TryGetValue(url, out var kept))
            return Relay(kept);

        var promise = new Promise<AssetBundle?>();
        // Stored before the routine starts, so that the next request for this location finds the
        // running load. If the start is refused, the entry goes again before the null is handed
        // out; otherwise later requests would be given that null instead of a new try.
        bundles[url] = promise;
        if (runner.StartRoutine(LoadingBundle(promise, url)) is null)
        {
            Log.Error(this, $"Cannot load the bundle '{url}': the storage module's host object is inactive.");
            bundles.Remove(url);
            promise.Resolve(null);
        }

        return Relay(promise);
    }

    public void UnloadAssetBundle(string url)
    {
        // The key is the string exactly as it was passed to the load, so unloading needs the same
        // spelling. Removing the entry first means that a later request loads the file anew
        // instead of getting the unloaded bundle.
        if (!dictAssetBundleRefs.Value.Remove(url, out var kept))
            return;

        // A load still running is unloaded as soon as it arrives.
        kept.Then(bundle => bundle?.Unload(true));
    }

    static IEnumerator<Wait> LoadingBundle(Promise<AssetBundle?> promise, string url)
    {
        // The load signal hands on local URLs, other callers file paths: a bundle file is read from either.
        var load = AssetBundle.LoadFromFileAsync(LocalUrl.ToPath(url) ?? url);
        while (!load.IsDone)
        {
            promise.ReportProgress(load.Progress);
            yield return Wait.Frame;
        }

        promise.Resolve(load.Bundle);
    }

    /// <summary>Each caller gets a promise of its own, so that its listeners hear only its own request.</summary>
    static Promise<AssetBundle?> Relay(Promise<AssetBundle?> kept)
    {
        // Passes on progress and result only, as nothing here fails a kept promise: a refused load
        // arrives as null.
        var own = new Promise<AssetBundle?>();
        kept.Progress(own.ReportProgress).Then(own.Resolve);
        return own;
    }

    public Promise<Texture> LoadTexture2DNonReadableAsync(string url, IStreamingAbortionHandle? abortionHandle) =>
        Start(picture, url, abortionHandle, LocalFileRequest.GetPicture);

    public Promise<Texture> LoadTexture2DAsync(string url, IStreamingAbortionHandle? abortionHandle) =>
        Start(picture, url, abortionHandle, LocalFileRequest.GetPicture);

    public Promise<byte[]> LoadBytesAsync(string url, IStreamingAbortionHandle? abortionHandle) =>
        Start(bytes, url, abortionHandle, LocalFileRequest.Get);

    public Promise<string> LoadTextAsync(string url, IStreamingAbortionHandle? abortionHandle) =>
        Start(text, url, abortionHandle, LocalFileRequest.Get);

    public Promise FileExistsInStreamingOrPersistent(Promise promise, string pathRelativeStreamingAssets, bool inPersistentDataPath)
    {
        var url = inPersistentDataPath
            ? StoragePathUtils.FormatPersistentDataPathUrl(pathRelativeStreamingAssets)
            : StoragePathUtils.FormatStreamingAssetUrl(pathRelativeStreamingAssets);
        // The caller's own promise carries the answer: it resolves if the probe ends without an
        // error and fails with a FileNotFoundException on any probe error, whatever its cause.
        if (runner.StartRoutine(Probing(promise, url)) is null)
            promise.ReportFail(Refused(url));

        return promise;
    }

    Promise<T> Start<T>(resultConverter<T> convert, string url, IStreamingAbortionHandle? handle, Func<string, LocalFileRequest> open)
    {
        var promise = new Promise<T>();
        // The converter runs only after the loader has finished without an error, so it may read
        // the result directly.
        if (runner.StartRoutine(Loading(promise, convert, url, handle, open)) is null)
            promise.ReportFail(Refused(url));

        return promise;
    }

    static IEnumerator<Wait> Loading<T>(
        Promise<T> promise, resultConverter<T> convert, string url, IStreamingAbortionHandle? handle, Func<string, LocalFileRequest> open)
    {
        var loader = open(url);
        while (true)
        {
            // Reported ahead of the exit test, so that listeners also get the progress of the last
            // round. Without a handle the abort test is false and only the loader ends the loop.
            promise.ReportProgress(loader.Progress);
            if (loader.IsDone || loader.Error.Length > 0 || handle?.Abbort == true)
                break;

            yield return Wait.Frame;
        }

        // An abort is looked at first and so wins over an error or a result that came in the same
        // frame. It resolves the promise with the type's default, null for all the types loaded
        // here, so listeners of a load with a handle must expect null.
        if (handle?.Abbort == true)
        {
            loader.Abort();
            promise.Resolve(default!);
        }
        else if (loader.Error.Length == 0)
        {
            promise.Resolve(convert(loader));
        }
        else
        {
            promise.ReportFail(new FileLoadException($"Loading {typeof(T).Name} from: {loader.Url} failed with error: {loader.Error}", url));
        }
    }

    static IEnumerator<Wait> Probing(Promise promise, string url)
    {
        var probe = LocalFileRequest.Probe(url);
        while (!probe.IsDone && probe.Error.Length == 0)
            yield return Wait.Frame;

        if (probe.Error.Length == 0)
            promise.Resolve();
        else
            promise.ReportFail(new FileNotFoundException($"WWWerror = '{probe.Error}' for file at path = '{url}'.", url));
    }

    /// <summary>A routine that cannot start would leave its promise pending for ever.</summary>
    static InvalidOperationException Refused(string url) => new($"Cannot load '{url}': the storage module's host object is inactive.");
}
