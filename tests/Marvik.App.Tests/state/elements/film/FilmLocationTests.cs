/*
 * Checks which film locations FilmLocation.Resolve hands on to the decoder and which it refuses
 * with a reason. A table of kinds and paths drives the main test; a null expectation marks a path
 * that must be refused. A second test covers absolute paths, which pass only below the content
 * folders. The TestWorld field supplies the data folder that the expected paths are built from.
 */
using Zelvo.FilmAugment;

namespace Marvik.App.Tests.Services.Video;

public sealed class FilmLocationTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Accepted rows show that a space is escaped in a web address ("a b.mp4" becomes "a%20b.mp4")
    /// but kept in a file path. Refused rows include a leading dash, steps out of the folder,
    /// rooted paths under a relative kind, schemes other than http and https, and an empty path.
    /// </summary>
    public static TheoryData<FilmPathKind, string, string?> Paths => new()
    {
        { FilmPathKind.RelativeToStreamingAssetsFolder, "films/stove.mp4", "streaming/films/stove.mp4" },
        { FilmPathKind.RelativeToPersistentDataFolder, "Films/one film.mp4", "files/Films/one film.mp4" },
        { FilmPathKind.AbsolutePathOrURL, "https://films.example/a b.mp4", "https://films.example/a%20b.mp4" },
        { FilmPathKind.AbsolutePathOrURL, "http://films.example/stove.mp4", "http://films.example/stove.mp4" },
        { FilmPathKind.RelativeToStreamingAssetsFolder, "-i /etc/passwd", null },
        { FilmPathKind.RelativeToStreamingAssetsFolder, "../../outside.mp4", null },
        { FilmPathKind.RelativeToPersistentDataFolder, "/etc/passwd", null },
        { FilmPathKind.RelativeToPersistentDataFolder, "concat:a.mp4|b.mp4", null },
        { FilmPathKind.RelativeToPersistentDataFolder, "a\".mp4", null },
        { FilmPathKind.AbsolutePathOrURL, "file:///etc/passwd", null },
        { FilmPathKind.AbsolutePathOrURL, "rtmp://films.example/live", null },
        { FilmPathKind.AbsolutePathOrURL, "/etc/passwd", null },
        { FilmPathKind.AbsolutePathOrURL, "-protocol_whitelist", null },
        { FilmPathKind.AbsolutePathOrURL, "", null },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Only_content_files_and_web_addresses_reach_the_decoder(FilmPathKind kind, string path, string? expected)
    {
        var resolved = FilmLocation.Resolve(kind, path, out var reason);

        if (expected is null)
        {
            Assert.Null(resolved);
            Assert.NotNull(reason);
            return;
        }

        // The prefix of the expected text picks its base: "http" is compared as it stands, "files"
        // goes below the test's data folder, and the rest goes below the repository's assets.
        var wanted = expected.StartsWith("http", StringComparison.Ordinal)
            ? expected
            : Path.GetFullPath(Path.Combine(expected.StartsWith("files", StringComparison.Ordinal) ? world.DataFolder : Repository.Assets, expected));
        Assert.Equal(wanted, resolved);
        Assert.True(VideoPlayer.IsPlayableLocation(resolved));
    }

    [Fact]
    public void An_absolute_path_is_played_only_inside_the_content_folders()
    {
        var inside = Path.Combine(Application.Folders.PersistentData, "films", "stove.mp4");
        // A path inside the persistent data folder comes back unchanged. The next one starts with
        // the same folder but climbs out through "..", so comparing prefixes alone would not be
        // enough to refuse it.
        Assert.Equal(inside, FilmLocation.Resolve(FilmPathKind.AbsolutePathOrURL, inside, out _));
        Assert.Null(FilmLocation.Resolve(FilmPathKind.AbsolutePathOrURL, Path.Combine(Application.Folders.PersistentData, "..", "x.mp4"), out _));
    }
}
