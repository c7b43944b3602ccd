namespace Marvik.App.Tests.Content.Update;

/// <summary>An installation cut off in each of its four phases, taken up by the repair at the next start.</summary>
[Collection(ContentServerCollection.Name)]
public sealed class RepairTests
{
    const string Old = "2024-05-01 10:00:00";
    const string New = "2024-06-01 10:00:00";
    const string NewRecord = "Content/AppContent_NEW.json";
    const string NewStatus = "Content/Status_NEW.json";

    static readonly string oldRecord = Records.RecordJson(("docs/a.txt", Old, 1));
    static readonly string newRecord = Records.RecordJson(("docs/a.txt", New, 1), ("docs/b.txt", New, 1));

    [Theory]
    [InlineData("FileGroupMovingFromTempFolder", "old a", null, Old)]
    [InlineData("FileGroupDeletingBackups", "new a", "new b", New)]
    [InlineData("AppContentFileMoving", "new a", "new b", New)]
    [InlineData("AppContentDeletingBackups", "new a", "new b", New)]
    public void A_cut_off_phase_is_rolled_back_or_finished_at_the_next_start(string flag, string a, string? b, string recordTime)
    {
        using var world = new UpdateWorld();
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, oldRecord);
        world.Store(NewRecord, newRecord);
        world.Store(NewStatus, Records.StatusJson(New));
        CutOff(world, flag);
        // The group moved every fresh copy out of the temporary folder, and left its folders.
        Directory.CreateDirectory(Path.Combine(world.Persistent, "Temp", "docs"));
        Preferences.Set(flag, 1);
        Preferences.Save();

        world.Run();

        Assert.Equal((a, b), (world.Stored("docs/a.txt"), world.Stored("docs/b.txt")));
        Assert.Equal(recordTime, world.Content!.downloadedFiles![0].fileTimeUTC);
        Assert.Empty(Directory.EnumerateFiles(world.Persistent, "*_backup", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(world.Persistent, "Temp")));
        Assert.All(
            ["FileGroupMovingFromTempFolder", "FileGroupDeletingBackups", "AppContentFileMoving", "AppContentDeletingBackups"],
            each => Assert.Equal(0, Preferences.GetInt(each)));
    }

    /// <summary>The disk as the phase leaves it: the group backs files up and replaces them, the installation moves the records.</summary>
    static void CutOff(UpdateWorld world, string flag)
    {
        world.Store("docs/a.txt", "new a");
        world.Store("docs/b.txt", "new b");
        switch (flag)
        {
            case "FileGroupMovingFromTempFolder" or "FileGroupDeletingBackups":
                world.Store("docs/a.txt_backup", "old a");
                break;
            case "AppContentFileMoving":
                Move(world, Records.Record, Records.Record + "_backup");
                Move(world, NewRecord, Records.Record);
                break;
            default:
                Move(world, Records.Record, Records.Record + "_backup");
                Move(world, NewRecord, Records.Record);
                Move(world, Records.Status, Records.Status + "_backup");
                Move(world, NewStatus, Records.Status);
                break;
        }
    }

    static void Move(UpdateWorld world, string from, string to) => File.Move(Path.Combine(world.Persistent, from), Path.Combine(world.Persistent, to));

    [Fact]
    public void Stored_content_of_another_version_is_deleted_and_the_shipped_content_used()
    {
        using var world = new UpdateWorld(containerVersion: 2);
        world.Store(Records.Status, Records.StatusJson(Old, version: 1));
        world.Store(Records.Record, oldRecord);
        world.Store("docs/a.txt", "old a");
        world.Ship(Records.PlatformRecord, Records.RecordJson());

        world.Run();

        Assert.Equal((null, null, null), (world.Stored("docs/a.txt"), world.Stored(Records.Record), world.Stored(Records.Status)));
        Assert.Empty(world.Content!.downloadedFiles ?? []);
    }
}
