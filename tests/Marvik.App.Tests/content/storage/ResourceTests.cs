/*
 * Checks how text resources are delivered for path lists and for folders, through a plain signal
 * that has done its work when Dispatch returns and a queued one that needs the world to run on.
 * WithResources first builds a world whose files hold their own paths, so a delivered text names
 * the resource it came from. Requests are built as a chain of calls, dispatched on a signal of
 * that world, and report back through callbacks that fill local lists. The asserts then compare
 * those lists, order included.
 */
using System.Text.Json;
using Zelvo.StorageModule.Api;

namespace Marvik.App.Tests.Content.Storage;

public sealed class ResourceTests
{
    [Fact]
    public void A_list_is_delivered_in_order_by_the_plain_command_and_last_first_by_the_queued_one()
    {
        using var world = WithResources("L/a", "L/b", "L/c");
        List<string> plain = [], queued = [], progress = [];
        var done = false;

        // These paths end in .txt and the queued ones do not; the same texts are expected, so the
        // extension must not matter to the lookup.
        world.Get<LoadResourceSignal>().Dispatch(new ResourceLoadRequest().LoadFrom(["L/a.txt", "L/b.txt", "L/c.txt"]).OnLoadingCompleted<TextResource>(r => plain.Add(r.Text)));
        var request = new ResourceLoadAsyncRequest().OnLoadingCompleted<TextResource>(r => queued.Add(r.Text)).OnOpertationCompleted(() => done = true);
        request.LoadFrom(["L/a", "L/b", "L/c"]);
        request.OnLoadingProgress((number, count, _) => progress.Add($"{number}/{count}"));
        world.Get<LoadResourceAsyncSignal>().Dispatch(request);
        world.Settle(() => done, "the queued loads");

        Assert.Equal(["L/a", "L/b", "L/c"], plain);
        Assert.Equal(["L/c", "L/b", "L/a"], queued);
        // Distinct allows a step to report more than once, but the numbers must first appear as 1,
        // 2, 3, although the paths load last first.
        Assert.Equal(["1/3", "2/3", "3/3"], progress.Distinct());
    }

    [Fact]
    public void A_folder_request_naming_a_resource_loads_its_folder_and_matches_derived_types()
    {
        using var world = WithResources("Lang/de", "Lang/en", "Lang/sub/fr", "top");
        List<string> direct = [], nested = [];

        // Lang/de is a resource, so its folder Lang is what loads: Lang/en comes too, Lang/sub/fr
        // does not.
        world.Get<LoadResourceSignal>().Dispatch(new ResourceLoadRequest().LoadFrom("Lang/de", true).OnLoadingCompleted<TextResource>(r => direct.Add(r.Text)));
        // The third argument takes in subfolders, and asking for the base type Asset must still
        // match every TextResource.
        world.Get<LoadResourceSignal>().Dispatch(new ResourceLoadRequest().LoadFrom("Lang", true, true).OnLoadingCompleted<Asset>(r => nested.Add(((TextResource)r).Text)));

        Assert.Equal(["Lang/de", "Lang/en"], direct);
        Assert.Equal(["Lang/de", "Lang/en", "Lang/sub/fr"], nested);
    }

    [Fact]
    public void Aborting_stops_further_loads_and_the_completion_callback()
    {
        using var world = WithResources("A/1", "A/2", "A/3");
        List<string> delivered = [];
        var completed = false;
        // Declared before it is built because the callback captures it; the callback runs after
        // Dispatch, when the variable is set.
        ResourceLoadAsyncRequest request = null!;
        request = new ResourceLoadAsyncRequest()
            .OnLoadingCompleted<TextResource>(r =>
            {
                delivered.Add(r.Text);
                request.Abbort();
            })
            .OnOpertationCompleted(() => completed = true);
        request.LoadFrom(["A/1", "A/2", "A/3"]);

        world.Get<LoadResourceAsyncSignal>().Dispatch(request);
        // An aborted request has no completion to settle on, so a fixed time passes in which a
        // wrong second delivery would show.
        world.Wait(1);

        Assert.Equal(["A/3"], delivered);
        Assert.False(completed);
    }

    [Fact]
    public void A_missing_resource_is_reported_with_its_path_and_the_rest_still_load()
    {
        using var world = WithResources("R/here");
        var failures = world.Hear<LoadFailedSignal, string>();
        List<string> loaded = [];
        var done = false;

        world.Get<LoadResourceSignal>().Dispatch(new ResourceLoadRequest().LoadFrom(["R/gone", "R/here"])
            .OnLoadingCompleted<TextResource>(r => loaded.Add(r.Text)).OnOpertationCompleted(() => done = true));

        Assert.Equal(["R/gone"], failures);
        Assert.Equal(["R/here"], loaded);
        Assert.True(done);
    }

    /// <summary>Text resources holding their own paths, listed in the index.</summary>
    static ContentWorld WithResources(params string[] paths)
    {
        var world = new ContentWorld();
        foreach (var path in paths)
            ContentWorld.Write(Path.Combine(world.Folders.Resources, path + ".txt"), path);

        // The property names become the keys of the index JSON, and the id is the position in the
        // list, counted from 0.
        var index = new { Resources = paths.Select((path, id) => new { _resourcePath = path, _resourceTypeName = typeof(TextResource).FullName, _resourceID = id }) };
        ContentWorld.Write(Path.Combine(world.Folders.Resources, "StorageModule/ResourceAssetsList/ResourceList.json"), JsonSerializer.Serialize(index));
        return world;
    }
}
