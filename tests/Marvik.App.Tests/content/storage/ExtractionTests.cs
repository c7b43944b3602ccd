/*
 * Runs the extraction that copies listed shipped files into persistent data, and checks when it
 * copies, what it overwrites and how it ends. Each test writes a list into the resources folder
 * and files into the streaming folder, listens for completion and then dispatches the request.
 * Completion can come during the dispatch, so the listener has to be added first.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Api;

namespace Marvik.App.Tests.Content.Storage;

public sealed class ExtractionTests
{
    /// <summary>
    /// Path below the resources folder where the extraction looks for its list.
    /// </summary>
    const string List = "StorageModule/StreamingAssetsList/AssetsExtractionList.json";

    [Fact]
    public void Extraction_only_for_a_split_binary_completes_during_the_request_when_the_binary_is_whole()
    {
        using var world = new ContentWorld();
        WriteList(world, ("a.txt", "out/a.txt"));
        ContentWorld.Write(world.Streaming("a.txt"), "a");
        var completed = world.Hear<ExtractStreamingAssetCompletetd>("completed");

        world.Get<ExtractStreamingAssetsSignal>().Dispatch(true);

        Assert.Equal(["completed"], completed);
        // Gives a copy started by mistake time to show up before its absence is asserted.
        world.Wait(0.5f);
        Assert.False(File.Exists(world.Persistent("out/a.txt")));
    }

    /// <summary>
    /// The first case copies from an ordinary folder without the split condition. The second sets
    /// the condition, and the folder name "main.obb" makes the binary count as split, so it copies
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("streaming", false)]
    [InlineData("main.obb", true)]
    public void Every_listed_file_is_copied_over_what_is_there_and_completion_comes_once_after_the_last(string streamingFolder, bool onlyIfSplit)
    {
        using var world = new ContentWorld(streamingFolder);
        WriteList(world, ("one.txt", "x/one.txt"), ("two.bin", "x/two.bin"), ("deep/three.txt", "three.txt"));
        ContentWorld.Write(world.Streaming("one.txt"), "1");
        ContentWorld.Write(world.Streaming("two.bin"), [2, 2]);
        ContentWorld.Write(world.Streaming("deep/three.txt"), "3");
        ContentWorld.Write(world.Persistent("three.txt"), "old");
        List<string> completions = [];
        // Reads the last listed file at the moment of completion: "3" instead of "old" proves that
        // it had already been overwritten, and the number of entries shows how often completion
        // came.
        world.Get<ExtractStreamingAssetCompletetd>().AddListener(() => completions.Add(File.ReadAllText(world.Persistent("three.txt"))));

        world.Get<ExtractStreamingAssetsSignal>().Dispatch(onlyIfSplit);
        // The extra half second would let a second completion arrive.
        world.Settle(() => completions.Count > 0, "the extraction").Wait(0.5f);

        Assert.Equal(["3"], completions);
        Assert.Equal("1", File.ReadAllText(world.Persistent("x/one.txt")));
        Assert.Equal([2, 2], File.ReadAllBytes(world.Persistent("x/two.bin")));
    }

    [Fact]
    public void A_missing_list_or_a_missing_file_still_ends_the_extraction()
    {
        using var world = new ContentWorld();
        var completed = world.Hear<ExtractStreamingAssetCompletetd>("completed");
        world.Get<ExtractStreamingAssetsSignal>().Dispatch(false);
        // Without a list there is nothing to wait for, so completion comes within the dispatch.
        Assert.Equal(["completed"], completed);

        // The missing file is listed first, so "here.txt" arrives only if the extraction goes on
        // after a failure.
        WriteList(world, ("gone.txt", "gone.txt"), ("here.txt", "here.txt"));
        ContentWorld.Write(world.Streaming("here.txt"), "h");
        world.Get<ExtractStreamingAssetsSignal>().Dispatch(false);
        world.Settle(() => completed.Count == 2, "the second extraction");

        Assert.True(File.Exists(world.Persistent("here.txt")));
        Assert.True(world.Test.Log.Contains("gone.txt", LogLevel.Error));
    }

    static void WriteList(ContentWorld world, params (string Source, string Destination)[] items) =>
        ContentWorld.Write(Path.Combine(world.Folders.Resources, List), FieldJson.ToJson(
            new StreamingAssetsExtractionList([.. items.Select(item => new StreamingAssetsExtractionList.ListItem(item.Source, item.Destination))])));
}
