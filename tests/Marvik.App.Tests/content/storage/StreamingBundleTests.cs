/*
 * Checks the streaming storage service, which loads bundles and sounds from files, beside the load
 * signal that takes requests for the same folder. Bundles are shared by path: requests made before
 * and after the load has ended get one object until the path is unloaded. A load that found no
 * bundle is remembered too, as null. The tests write real files, start the loads, and let the
 * world run until the callbacks have filled a list. Where an answer is due at once, the assert
 * follows with no Settle between.
 */
using Marvik.App.Tests.State.Elements;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.Content.Storage;

public sealed class StreamingBundleTests
{
    [Fact]
    public void A_bundle_is_loaded_once_for_early_and_late_requests_and_a_new_load_follows_its_unloading()
    {
        using var world = new ContentWorld();
        var file = new StoveFile();
        file.Node("Tove");
        var path = file.Write(world.Folders.StreamingAssets, "Android/tove.glb");
        var service = world.Get<IStreamingStorageService>();
        List<AssetBundle?> got = [];

        service.LoadAssetBundleAsync(path).Then(got.Add);
        // Asked for while the first load is still under way; it must join that load, not start a
        // second one.
        service.LoadAssetBundleAsync(path).Then(got.Add);
        world.Settle(() => got.Count == 2, "both early requests");
        service.LoadAssetBundleAsync(path).Then(got.Add);
        // No time passes after the third request, so its callback has to run inside Then, from the
        // bundle already held.
        Assert.Equal(3, got.Count);
        Assert.NotNull(got[0]);
        Assert.All(got, bundle => Assert.Same(got[0], bundle));

        service.UnloadAssetBundle(path);
        // Unloading a path twice, or one that was never loaded, must do nothing and throw nothing.
        service.UnloadAssetBundle(path);
        service.UnloadAssetBundle("never-loaded.glb");
        Assert.True(got[0]!.IsUnloaded);

        service.LoadAssetBundleAsync(path).Then(got.Add);
        world.Settle(() => got.Count == 4, "the load after unloading");
        // The unloaded bundle must not be handed out again; the same path now gives a new object,
        // read from the file.
        Assert.NotSame(got[0], got[3]);
        Assert.Contains("Tove", got[3]!.GetAllAssetNames());
    }

    [Fact]
    public void A_file_without_a_bundle_gives_none_at_once_to_later_requests_and_the_load_signal_delivers_bundles()
    {
        using var world = new ContentWorld();
        var broken = ContentWorld.Write(world.Streaming("broken.glb"), "no bundle here");
        var service = world.Get<IStreamingStorageService>();
        List<AssetBundle?> got = [];

        service.LoadAssetBundleAsync(broken).Then(got.Add);
        world.Settle(() => got.Count == 1, "the broken load");
        service.LoadAssetBundleAsync(broken).Then(got.Add);
        // The second null came without a Settle, so the failed load is answered from memory.
        Assert.Equal([null, null], got);

        var file = new StoveFile();
        file.Node("Tove");
        file.Write(world.Folders.StreamingAssets, "tove.glb");
        List<AssetBundle> delivered = [];
        world.Get<LoadStreamingAssetSignal>().Dispatch(new StreamingAssetLoadRequest()
            .LoadFrom("tove.glb", false)
            .OnLoadingCompleted<AssetBundle>(delivered.Add));
        world.Settle(() => delivered.Count == 1, "the bundle through the signal");
    }

    [Fact]
    public void Sounds_load_through_the_service_but_the_load_signal_refuses_them()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Streaming("crackle.wav"), Pcm16Mono(22050, 0, 1000, -1000, 0));
        var failures = world.Hear<LoadFailedSignal, string>();
        List<AudioClip> sounds = [];

        // The service takes a full URL here, while the signal's request takes a path relative to
        // the streaming folder.
        world.Get<IStreamingStorageService>().LoadAudioClipAsync(StoragePathUtils.FormatStreamingAssetUrl("crackle.wav"), null).Then(sounds.Add);
        world.Get<LoadStreamingAssetSignal>().Dispatch(new StreamingAssetLoadRequest()
            .LoadFrom("crackle.wav", false)
            .OnLoadingCompleted<AudioClip>(_ => Assert.Fail("The signal loaded a sound.")));
        world.Settle(() => sounds.Count == 1, "the sound");

        // Exactly one failure, that of the signal: the service's own load of the same file must
        // not add another.
        Assert.Equal([StoragePathUtils.FormatStreamingAssetUrl("crackle.wav")], failures);
        Assert.Equal(("crackle", 22050, 4), (sounds[0].Name, sounds[0].Frequency, sounds[0].Frames));
    }

    /// <summary>
    /// Builds a PCM WAV file in memory: a 44-byte header, then the samples. The RIFF size leaves
    /// out its own first 8 bytes, hence 36 plus the data. With four samples of 2 bytes the data is
    /// 8, the RIFF size 44 and the whole file 52 bytes. One channel of 16 bits makes 2 bytes a
    /// frame, so four samples are the four frames the test expects.
    /// </summary>
    static byte[] Pcm16Mono(int frequency, params short[] samples)
    {
        var data = samples.SelectMany(BitConverter.GetBytes).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // The u8 literals go out as bare bytes; a string passed to BinaryWriter would get a length
        // in front and spoil the header.
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(frequency);
        writer.Write(frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
