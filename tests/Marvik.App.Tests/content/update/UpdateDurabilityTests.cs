using Zelvo.UpdateContentModule.Api;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// The app may be killed after any step that changes its disk. Each test takes the disk as a kill would leave it at every
/// such step of an update, then of the repair that the next start runs, and starts again from it.
/// </summary>
[Collection(ContentServerCollection.Name)]
public sealed class UpdateDurabilityTests : IDisposable
{
    const string Old = "2024-05-01 10:00:00";
    const string New = "2024-06-01 10:00:00";

    static readonly (string Path, string Time, string Body)[] oldSet = [("docs/a.txt", Old, "old a"), ("docs/b.txt", Old, "old b")];
    static readonly (string Path, string Time, string Body)[] newSet = [("docs/a.txt", New, "new a"), ("docs/c.txt", New, "new c")];

    static readonly string[] Flags = ["FileGroupMovingFromTempFolder", "FileGroupDeletingBackups", "AppContentFileMoving", "AppContentDeletingBackups"];

    readonly LoopbackServer server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
    readonly List<string> copies = [];

    public UpdateDurabilityTests()
    {
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(newSet));
        foreach (var (path, _, body) in newSet)
            server.Write(path, body);
    }

    public void Dispose()
    {
        server.Dispose();
        foreach (var copy in copies)
            Directory.Delete(copy, recursive: true);
    }

    [Fact]
    public void A_kill_at_any_step_of_an_update_or_of_the_repair_after_it_opens_on_one_whole_set_and_a_later_update_succeeds()
    {
        var cuts = Update();
        Assert.True(cuts.Count >= 10, $"only {cuts.Count} steps were seen");

        foreach (var (step, disk) in cuts)
        {
            foreach (var (repairStep, repaired) in StartOffline(disk, step))
                StartOffline(repaired, $"{step}, then {repairStep}");

            using var again = new UpdateWorld(server.Host, storedData: disk);
            again.Run().WaitUntil(() => again.Routes.Count > 0, "the launch route");
            AssertOpensOn(again, newSet, $"updating again after {step}");
        }
    }

    /// <summary>Runs the whole update from the old set and returns the disk after each of its steps.</summary>
    List<(string Step, string Disk)> Update()
    {
        using var world = new UpdateWorld(server.Host);
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(oldSet));
        foreach (var (path, _, body) in oldSet)
            world.Store(path, body);

        var cuts = Watch(world);
        world.Run().WaitUntil(() => world.Routes.Count > 0, "the launch route");
        AssertOpensOn(world, newSet, "the update");
        return cuts;
    }

    /// <summary>Starts without a network on the disk and checks what it opens on; returns the disk after each step it took.</summary>
    List<(string Step, string Disk)> StartOffline(string disk, string after)
    {
        using var world = new UpdateWorld(storedData: disk);
        var cuts = Watch(world);
        world.Run();
        var set = world.Content?.downloadedFiles?.Any(file => file.containerPaths![0].relativePath == "docs/b.txt") == true ? oldSet : newSet;
        AssertOpensOn(world, set, $"a start after {after}");
        // Once the new set is installed, nothing of the download is left over.
        Assert.True(set == oldSet || !Directory.Exists(Path.Combine(world.Persistent, "Temp")), $"a start after {after}: the temporary folder stays");
        return cuts;
    }

    List<(string Step, string Disk)> Watch(UpdateWorld world)
    {
        var cuts = new List<(string, string)>();
        world.Platform.Provide<IStorageStepListener>(new Cutter(step =>
        {
            var disk = world.StoredData();
            copies.Add(disk);
            var flags = string.Join(" ", Flags.Where(Preferences.Has).Select(flag => $"{flag}={Preferences.GetInt(flag)}"));
            cuts.Add(($"step {cuts.Count + 1} ({step.Replace(world.Persistent, "", StringComparison.Ordinal)}; {flags})", disk));
        }));
        return cuts;
    }

    static void AssertOpensOn(UpdateWorld world, (string Path, string Time, string Body)[] set, string when)
    {
        Assert.True(world.Initialized > 0, $"{when}: no content was initialised; dialogs: {string.Join(", ", world.Dialogs.Shown.Select(d => d.Title))}");
        var files = world.Content!.downloadedFiles!.Select(file => file.containerPaths![0].relativePath).Order();
        Assert.True(files.SequenceEqual(set.Select(file => file.Path).Order()), $"{when}: the record lists {string.Join(", ", files)}");
        foreach (var (path, _, body) in set)
            Assert.True(world.Stored(path) == body, $"{when}: {path} holds '{world.Stored(path)}', not '{body}'");
    }

    sealed class Cutter(Action<string> cut) : IStorageStepListener
    {
        public void Stepped(string step) => cut(step);
    }
}
