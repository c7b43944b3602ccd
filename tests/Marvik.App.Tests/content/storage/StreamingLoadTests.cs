/*
 * Checks single loads through the streaming signal: text, bytes and pictures, from the shipped
 * folder or the persistent one as the request's flag says. The type given to OnLoadingCompleted
 * decides what the file is turned into, and a type that cannot be loaded is refused. A load ends
 * in its callback, in a failure signal that carries the full URL, or, once aborted, in neither.
 * Each test writes its file first, dispatches, and lets the world run until the result shows.
 */
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.Content.Storage;

public sealed class StreamingLoadTests
{
    [Fact]
    public void Text_loads_from_a_path_with_blanks_hashes_percent_signs_and_umlauts_without_its_byte_order_mark()
    {
        // The folder name holds blanks, a hash, a percent sign and an umlaut as well, so the root
        // needs the same escaping in the URL as the path below it.
        using var world = new ContentWorld("shipped #1 100% Öfen");
        // The %20 is part of the file's name; decoding it to a blank would look for another file.
        // The first three bytes are the UTF-8 byte order mark, which the delivered text must lack.
        ContentWorld.Write(world.Streaming("Räume/a b#c%20.json"), [0xEF, 0xBB, 0xBF, .. "{\"ok\":1}"u8]);
        List<string> texts = [];
        List<float> progress = [];

        world.Get<LoadStreamingAssetSignal>().Dispatch(new StreamingAssetLoadRequest()
            .LoadFrom("Räume/a b#c%20.json", inPersistentDataPath: false)
            .OnLoadingCompleted<string>(texts.Add)
            .OnLoadingProgress(progress.Add));
        world.Settle(() => texts.Count > 0, "the text");

        Assert.Equal(["{\"ok\":1}"], texts);
        Assert.NotEmpty(progress);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_full_url_and_never_calls_back()
    {
        using var world = new ContentWorld();
        var failures = world.Hear<LoadFailedSignal, string>();

        world.Get<LoadStreamingAssetSignal>().Dispatch(new StreamingAssetLoadRequest()
            .LoadFrom("missing.json", inPersistentDataPath: true)
            .OnLoadingCompleted<string>(_ => Assert.Fail("Called back.")));
        world.Settle(() => failures.Count > 0, "the failure");

        Assert.Equal([StoragePathUtils.FormatPersistentDataPathUrl("missing.json")], failures);
    }

    [Fact]
    public void An_aborted_load_neither_calls_back_nor_fails()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Streaming("a.bin"), [1, 2, 3]);
        var failures = world.Hear<LoadFailedSignal, string>();
        var request = new StreamingAssetLoadRequest().LoadFrom("a.bin", false).OnLoadingCompleted<byte[]>(_ => Assert.Fail("Called back."));

        world.Get<LoadStreamingAssetSignal>().Dispatch(request);
        // The abort comes before the world has run on, so the load is stopped while it is still
        // pending.
        request.Abbort();
        // Neither outcome may happen, so there is nothing to settle on; half a second gives a
        // wrong one time to show.
        world.Wait(0.5f);

        Assert.Empty(failures);
    }

    [Fact]
    public void Pictures_load_as_textures_and_other_types_are_refused_at_once()
    {
        using var world = new ContentWorld();
        var codec = world.Test.Platform.Get<IPictureCodec>();
        ContentWorld.Write(world.Persistent("p.png"), codec.EncodePng(new Texture(3, 2)));
        var failures = world.Hear<LoadFailedSignal, string>();
        List<Texture> pictures = [];
        var load = world.Get<LoadStreamingAssetSignal>();

        load.Dispatch(new StreamingAssetLoadRequest().LoadFrom("p.png", true).LoadImmutable().OnLoadingCompleted<Texture>(pictures.Add));
        load.Dispatch(new StreamingAssetLoadRequest().LoadFrom("p.png", true).OnLoadingCompleted<Mesh>(_ => Assert.Fail("Loaded a mesh.")));
        // Checked before any time passes: the refusal of Mesh must come during Dispatch. The
        // single entry also shows that the picture request for the same file did not fail.
        Assert.Equal([StoragePathUtils.FormatPersistentDataPathUrl("p.png")], failures);

        world.Settle(() => pictures.Count > 0, "the picture");
        Assert.Equal((3, 2), (pictures[0].Width, pictures[0].Height));
    }
}
