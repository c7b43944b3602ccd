/*
 * Compares the plain and the asynchronous ways of reading and writing persistent files, both on
 * IStorageService and through the request signals. Plain calls are asserted as soon as they
 * return, while asynchronous ones give a promise or callback that needs the world stepped. The two
 * ways differ on a byte order mark, an empty or missing file and an unsupported type, and callers
 * can depend on those differences. Failures of the signal requests arrive on LoadFailedSignal or
 * WriteFailedSignal, so the tests listen before dispatching.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Marvik.App.Tests.Content.Storage;

public sealed class PersistentStorageTests
{
    [Fact]
    public void An_asynchronous_write_of_a_short_text_over_a_longer_file_leaves_only_the_short_text()
    {
        using var world = new ContentWorld();
        var path = ContentWorld.Write(world.Persistent("notes/a.txt"), "a much longer text than the new one");

        var written = world.Get<IStorageService>().WriteTextAsync("short", path);
        world.Settle(() => written.State != PromiseState.Pending, "the write");

        Assert.Equal(PromiseState.Resolved, written.State);
        // Fails if the old content isn't cut off: overwriting just the first five characters would
        // leave "shorth longer text than the new one".
        Assert.Equal("short", File.ReadAllText(path));
    }

    [Fact]
    public void Listing_takes_the_folder_part_and_filters_extensions_ignoring_case()
    {
        using var world = new ContentWorld();
        var storage = world.Get<IStorageService>();
        var inner = ContentWorld.Write(world.Persistent("list/a.json"), "{}");
        var other = ContentWorld.Write(world.Persistent("list/b.txt"), "b");
        var outer = ContentWorld.Write(world.Persistent("top.JSON"), "{}");

        // With the closing slash the folder part is "list" itself. Both sides are in sorted order,
        // so the order of the directory listing doesn't matter.
        Assert.Equal([inner, other], storage.GetFilesAt(world.Persistent("list") + "/").Order());
        // Without the slash, "list" counts as a file name and the folder part is its parent, so
        // the file beside the folder is found.
        Assert.Equal([outer], storage.GetFilesAt(world.Persistent("list")));
        // The filter ".JSON" accepts "a.json" and drops "b.txt".
        Assert.Equal([inner], storage.GetFilesAt(world.Persistent("list") + "/", ".JSON"));
        Assert.Empty(storage.GetFilesAt(world.Persistent("missing") + "/"));
    }

    [Fact]
    public void A_byte_order_mark_is_skipped_by_the_plain_read_and_kept_by_the_asynchronous_one()
    {
        using var world = new ContentWorld();
        var storage = world.Get<IStorageService>();
        // The first three bytes are the UTF-8 byte order mark, followed by "hi".
        var path = ContentWorld.Write(world.Persistent("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);

        var text = storage.ReadTextAsync(path);
        world.Settle(() => text.State != PromiseState.Pending, "the read");

        Assert.Equal("hi", storage.ReadText(path));
        string? read = null;
        // The promise is already settled here; a callback added late runs at once, so the value
        // can be asserted without another step.
        text.Then(value => read = value);
        Assert.Equal("\uFEFFhi", read);
        // The plain read answers null for a missing file, where the asynchronous byte read gives a
        // failed promise.
        Assert.Null(storage.ReadText(world.Persistent("missing.txt")));
    }

    [Fact]
    public void An_asynchronous_read_of_a_missing_file_fails_at_once()
    {
        using var world = new ContentWorld();
        var read = world.Get<IStorageService>().ReadBytesAsync(world.Persistent("missing.bin"));
        // No frame is stepped before this, so the promise has already failed when the call
        // returns.
        Assert.Equal(PromiseState.Failed, read.State);
        Assert.StartsWith("File not found at: ", read.Exception!.Message);
    }

    [Fact]
    public void An_empty_file_is_a_failure_for_the_plain_byte_load_and_an_empty_answer_for_the_asynchronous_one()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Persistent("empty.bin"), []);
        var failures = world.Hear<LoadFailedSignal, string>();
        List<byte[]> loaded = [];

        world.Get<LoadPersistentFileSignal>().Dispatch(new PersistentFileReadRequest().LoadFrom("empty.bin").OnLoadingCompleted<byte[]>(loaded.Add));
        // The plain load reports zero bytes as a failure and leaves the completion callback
        // uncalled.
        Assert.Empty(loaded);
        Assert.Contains("Read operation returned 0 bytes", Assert.Single(failures));

        world.Get<LoadPersistenFileAsyncSignal>().Dispatch(new PersistentFileReadRequest().LoadFrom("empty.bin").OnLoadingCompleted<byte[]>(loaded.Add));
        world.Settle(() => loaded.Count > 0, "the asynchronous load");
        Assert.Empty(Assert.Single(loaded));
        // Still the one failure of the plain load: the asynchronous load took the empty array as a
        // valid result.
        Assert.Single(failures);
    }

    [Fact]
    public void A_read_of_another_type_is_refused_and_one_without_callback_is_silent()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Persistent("picture.png"), [1, 2, 3]);
        var failures = world.Hear<LoadFailedSignal, string>();
        var load = world.Get<LoadPersistentFileSignal>();

        // The type argument of the callback decides what is read, and Texture is refused before
        // any value is handed over.
        load.Dispatch(new PersistentFileReadRequest().LoadFrom("picture.png").OnLoadingCompleted<Texture>(_ => Assert.Fail("Read a picture.")));
        // Has no callback and so no type to refuse; the single failure below belongs to the
        // request before it.
        load.Dispatch(new PersistentFileReadRequest().LoadFrom("picture.png"));

        Assert.Contains("Unsupported type Texture; only string and byte[] can be read.", Assert.Single(failures));
    }

    [Fact]
    public void An_unsupported_write_still_calls_back_when_plain_and_does_not_when_asynchronous()
    {
        using var world = new ContentWorld();
        var failures = world.Hear<WriteFailedSignal, string>();
        List<string> completed = [];

        // The value 42 is an int, which neither way of writing accepts. The plain request calls
        // back all the same, so its completion is no proof of a written file.
        world.Get<WritePersistentFileSignal>().Dispatch(new PersistentFileWriteRequest().WriteFile(42, "n.txt").OnWritingCompleted(() => completed.Add("plain")));
        world.Get<WritePersistentFileAsyncSignal>().Dispatch(new PersistentFileWriteRequest().WriteFile(42, "n.txt").OnWritingCompleted(() => completed.Add("async")));
        // Gives an asynchronous callback three frames to turn up before its absence is asserted.
        world.Step(3);

        Assert.Equal(["plain"], completed);
        Assert.Equal(2, failures.Count);
        Assert.All(failures, failure => Assert.Contains("only string and byte[] can be written.", failure));
        Assert.False(File.Exists(world.Persistent("n.txt")));
    }

    [Fact]
    public void Text_written_through_the_signal_reads_back_through_the_signal()
    {
        using var world = new ContentWorld();
        List<string> read = [];
        // Neither folder exists yet, and the request has no completion callback; the write must
        // cope with both.
        world.Get<WritePersistentFileSignal>().Dispatch(new PersistentFileWriteRequest().WriteFile("Kachelofen ä", "deep/folder/t.txt"));
        world.Get<LoadPersistentFileSignal>().Dispatch(new PersistentFileReadRequest().LoadFrom("deep/folder/t.txt").OnLoadingCompleted<string>(read.Add));

        Assert.Equal(["Kachelofen ä"], read);
        // Pins the encoding to UTF-8 without a byte order mark: the 12 characters take 13 bytes,
        // because "ä" needs two.
        Assert.Equal("Kachelofen ä"u8.ToArray(), File.ReadAllBytes(world.Persistent("deep/folder/t.txt")));
    }
}
