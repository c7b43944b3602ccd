/*
 * Publishes a copy of the shipped streaming folder into an empty server folder and reads back what
 * arrived there. The constructor makes the copy, so the tests can change or delete content without
 * touching the shipped files. Publishing twice with two fixed times shows which time stamp each
 * file ends up with; a missing file must stop the publishing. Both folders are temporary and
 * belong to one test.
 */
using Marvik.ContentBuilder.Records;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.ContentBuilder.Tests;

public sealed class ServerFolderTests : IDisposable
{
    static readonly DateTime First = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), Second = new(2027, 2, 1, 9, 0, 0, DateTimeKind.Utc);

    readonly string content = Directory.CreateTempSubdirectory("marvik-content-").FullName;
    readonly string server = Directory.CreateTempSubdirectory("marvik-server-").FullName;

    public ServerFolderTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped.Streaming, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(Shipped.Streaming, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose()
    {
        Directory.Delete(content, recursive: true);
        Directory.Delete(server, recursive: true);
    }

    /// <summary>
    /// The first publishing compares with the shipped record, later ones with the server's: bytes that a device holds
    /// already keep their time stamp, so that it fetches only what changed.
    /// </summary>
    [Fact]
    public void The_server_gets_every_file_to_download_and_each_publishing_restamps_only_what_changed()
    {
        // Taken before the first publishing, so that the stamps compared below are those of the
        // shipped record.
        var shipped = ShippedTimes();
        File.AppendAllText(Path.Combine(content, "stoves", "vida_preview.png"), "changed");
        var first = ServerFolder.Publish(content, server, First);
        // Only this preview changes between the two publishings; the other one, changed earlier,
        // must count as known by now.
        File.AppendAllText(Path.Combine(content, "stoves", "tove_preview.png"), "changed");
        var second = ServerFolder.Publish(content, server, Second);

        Assert.Equal(["stoves/vida_preview.png"], first.Changed);
        Assert.Equal(["stoves/tove_preview.png"], second.Changed);
        var record = Record();
        var files = record.GetContainerFiles();
        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.False(file.inAppIntegrated));
        // Comparing with a list of one also demands that exactly one entry of the record names
        // this file.
        Assert.Equal(["2027-02-01 09:00:00"], files.Where(Names("stoves/tove_preview.png")).Select(file => file.fileTimeUTC));
        // Changed before the first publishing only, so the second must carry its January stamp
        // over from the server's record.
        Assert.Equal(["2027-01-04 09:00:00"], files.Where(Names("stoves/vida_preview.png")).Select(file => file.fileTimeUTC));
        Assert.All(files.Where(file => !Names("stoves/tove_preview.png")(file) && !Names("stoves/vida_preview.png")(file)),
            file => Assert.Equal(shipped[file.containerPaths![0].relativePath!], file.fileTimeUTC));
        // Reading the length of a missing file throws, so this also proves that each recorded path
        // exists on the server.
        Assert.All(files.SelectMany(file => file.containerPaths!), path =>
            Assert.Equal(path.fileSize, (ulong)new FileInfo(Path.Combine(server, path.relativePath!)).Length));
        Assert.Contains("2027-02-01 09:00:00", File.ReadAllText(Path.Combine(server, "Content", "Status.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_that_names_a_missing_file_is_refused_before_any_record_is_written()
    {
        // The copied record still names this file. The server folder starts empty, so a status
        // file found there could only come from the refused call.
        File.Delete(Path.Combine(content, "stoves", "tove_preview.png"));

        Assert.Throws<InvalidDataException>(() => ServerFolder.Publish(content, server, First));
        Assert.False(File.Exists(Path.Combine(server, "Content", "Status.json")));
    }

    Dictionary<string, string> ShippedTimes()
    {
        using var world = new World(new Platform().Provide(AppFolders.Below(content, content)), new SceneCatalog());
        // Several entries may name the same path; the first one's stamp is kept, because
        // ToDictionary throws on a duplicate key.
        return AppContent.FromJson(File.ReadAllText(Path.Combine(content, "Content", "AppContent_android.json"))).GetContainerFiles()
            .SelectMany(file => (file.containerPaths ?? []).Select(path => (path.relativePath!, file.fileTimeUTC!)))
            .DistinctBy(each => each.Item1).ToDictionary();
    }

    AppContent Record()
    {
        using var world = new World(new Platform().Provide(AppFolders.Below(server, server)), new SceneCatalog());
        return AppContent.FromJson(File.ReadAllText(Path.Combine(server, "Content", "AppContent_android.json")));
    }

    static Func<ContainerFile, bool> Names(string relativePath) => file => file.containerPaths!.Any(path => path.relativePath == relativePath);
}
