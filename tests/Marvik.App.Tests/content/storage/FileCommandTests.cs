/*
 * Drives the storage commands through their signals: existence check, listing, copy, JSON write
 * and read, and delete. A test prepares files in a ContentWorld, dispatches a signal and looks at
 * the disk, the callback values or the failure signals. The existence check answers through a
 * promise and needs the world stepped; the other commands are asserted straight after their
 * dispatch, so they must finish within it. Failure listeners have to be added before the dispatch
 * they watch.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.Content.Storage;

public sealed class FileCommandTests
{
    [Fact]
    public void A_shipped_file_that_exists_is_found_without_a_dialog()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Streaming("Content/Status_android.json"), "{}");
        var notFound = world.Hear<FileNotFoundSignal, string>();

        // The dialog is asked for here, so the silent signal shows that it depends on the file
        // being missing as well.
        var exists = Check(world, "Content/Status_android.json", FileLocation.RELATIVE_TO_STREAMING_ASSETS_FOLDER, dialog: true);

        Assert.Equal(true, exists);
        Assert.Empty(notFound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_file_resolves_false_and_is_shown_only_when_asked(bool dialog)
    {
        using var world = new ContentWorld();
        // One list takes both kinds of event, so the assertion also fixes their order: the missing
        // file is announced before the promise resolves.
        List<string> events = [];
        world.Get<FileNotFoundSignal>().AddListener(path => events.Add("not found: " + path));

        var promise = new Promise<bool>().Then(found => events.Add("resolved " + found));
        world.Get<CheckIfFileExistsSignal>().Dispatch(promise, "missing.mp4", FileLocation.RELATIVE_TO_PERSISTENT_DATA_FOLDER, dialog);
        world.Settle(() => promise.State != PromiseState.Pending, "the check");

        Assert.Equal(dialog ? ["not found: missing.mp4", "resolved False"] : ["resolved False"], events);
    }

    [Fact]
    public void A_location_outside_the_two_roots_logs_and_answers_false()
    {
        using var world = new ContentWorld();
        // Casts a number to get a location that is neither root; the promise still resolves, so a
        // caller isn't left waiting.
        Assert.Equal(false, Check(world, "a.txt", (FileLocation)7, dialog: false));
        Assert.True(world.Test.Log.Contains("File location = 7 unkown.", LogLevel.Error));
    }

    [Fact]
    public void Listing_gives_the_files_directly_in_the_folder_and_nothing_for_a_missing_one()
    {
        using var world = new ContentWorld();
        var direct = ContentWorld.Write(world.Persistent("Gallery/a.jpg"), "a");
        ContentWorld.Write(world.Persistent("Gallery/sub/b.jpg"), "b");
        List<List<string>> answers = [];

        world.Get<ListPersistentFilesSignal>().Dispatch("Gallery", answers.Add);
        world.Get<ListPersistentFilesSignal>().Dispatch("Nowhere", answers.Add);

        // "Gallery/sub/b.jpg" is left out because listing doesn't descend, and the missing folder
        // gives an empty list instead of null.
        Assert.Equal([[direct], []], answers);
    }

    [Fact]
    public void Copying_overwrites_and_a_missing_source_is_reported_with_its_full_path()
    {
        using var world = new ContentWorld();
        ContentWorld.Write(world.Persistent("from.txt"), "new");
        ContentWorld.Write(world.Persistent("to/to.txt"), "old");
        var failures = world.Hear<CopyFileFailedSignal, string>();
        var copy = world.Get<CopyPersistentFileSignal>();

        copy.Dispatch(new CopyPersistentFileRequest("from.txt", "to/to.txt"));
        copy.Dispatch(new CopyPersistentFileRequest("none.txt", "to/none.txt"));

        Assert.Equal("new", File.ReadAllText(world.Persistent("to/to.txt")));
        // The signal carries the formatted full path, not the "none.txt" of the request. The
        // single entry also shows that the first copy reported nothing.
        Assert.Equal([StoragePathUtils.FormatPersistentFilePath("none.txt")], failures);
    }

    [Fact]
    public void Json_written_by_fields_reads_back_and_a_missing_file_is_reported_then_answered_empty()
    {
        using var world = new ContentWorld();
        var failures = world.Hear<LoadFailedSignal, string>();
        List<Sample?> answers = [];

        // The "json" folder doesn't exist yet, so the write has to make it.
        world.Get<SerializeToJsonSignal>().Dispatch(new SerializeJsonRequest(new Sample { name = "Kubus", size = 3 }, "json/s.json"));
        world.Get<DeserializeFromJsonSignal>().Dispatch(new DeserializeJsonRequest().DeserializeObjectFrom("json/s.json").OnDeserialisationCompleted<Sample>(answers.Add));
        world.Get<DeserializeFromJsonSignal>().Dispatch(new DeserializeJsonRequest().DeserializeObjectFrom("json/none.json").OnDeserialisationCompleted<Sample>(answers.Add));

        // Compares the exact text: no white space, and the fields in the order in which Sample
        // declares them.
        Assert.Equal("{\"name\":\"Kubus\",\"size\":3}", File.ReadAllText(world.Persistent("json/s.json")));
        Assert.Equal(("Kubus", 3), (answers[0]!.name, answers[0]!.size));
        // The callback runs for a missing file too, with null, so receivers must expect it; the
        // failure signal tells the reason.
        Assert.Null(answers[1]);
        Assert.Contains("Read operation returned empty string", Assert.Single(failures));
    }

    [Fact]
    public void Deleting_removes_the_file_and_a_second_delete_does_nothing()
    {
        using var world = new ContentWorld();
        var path = ContentWorld.Write(world.Persistent("old.txt"), "x");
        world.Get<DeletePersistentFileSignal>().Dispatch("old.txt");
        // An exception for the absent file would fail the test here.
        world.Get<DeletePersistentFileSignal>().Dispatch("old.txt");
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_signals_are_shared_with_a_context_that_binds_nothing()
    {
        using var world = new ContentWorld();
        // Created without any bindings, yet the signal it resolves reaches the delete command
        // bound in the world's context.
        var other = BindingContextView.Create();
        ContentWorld.Write(world.Persistent("shared.txt"), "x");
        other.InjectionBinder.GetInstance<DeletePersistentFileSignal>().Dispatch("shared.txt");
        Assert.False(File.Exists(world.Persistent("shared.txt")));
    }

    /// <summary>
    /// Dispatches an existence check and steps the world until the promise has answered. The result
    /// isn't null on return, since an answer that fails to come makes Settle throw.
    /// </summary>
    static bool? Check(ContentWorld world, string path, FileLocation location, bool dialog)
    {
        bool? answer = null;
        world.Get<CheckIfFileExistsSignal>().Dispatch(new Promise<bool>().Then(found => answer = found), path, location, dialog);
        world.Settle(() => answer is not null, "the check");
        return answer;
    }

    /// <summary>
    /// Written and read by its public fields; their names and order appear in the expected JSON
    /// text.
    /// </summary>
    public sealed class Sample
    {
        public string name = "";
        public int size;
    }
}
