/*
 * Pins down the path rules of storage: how persistent, streaming and resource paths are formed,
 * which folder holds an asset, what moves and copies do, and which relative paths from outside are
 * refused. The tests of pure text rules call the static helpers directly. Those that depend on the
 * app's folders first make a world, either with invented roots through WithRoots or with real
 * files through ContentWorld, and keep it until the asserts are done. The helpers take no root as
 * an argument, so the world has to exist before they are called.
 */
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.Content.Storage;

public sealed class StoragePathTests
{
    const string Root = "/data/x";

    /// <summary>
    /// Slashes at both ends of the path go and backslashes turn, so /a/b/ becomes /data/x/a/b; an
    /// empty path gives the root with one slash at its end.
    /// </summary>
    [Theory]
    [InlineData("", "/data/x/")]
    [InlineData("/a/b/", "/data/x/a/b")]
    [InlineData("a\\b", "/data/x/a/b")]
    public void Persistent_file_paths_join_the_root_and_the_normalised_path_with_one_slash(string path, string expected)
    {
        using var world = WithRoots(Root, "/shipped");
        Assert.Equal(expected, StoragePathUtils.FormatPersistentFilePath(path));
    }

    /// <summary>
    /// The prefix depends on the joined text, not on its start: the jar root and the third path
    /// both bring a file: part along, so nothing is put in front. In the third case that leaves
    /// /shipped before the full URL.
    /// </summary>
    [Theory]
    [InlineData("/shipped", "a/b.json", "file:///shipped/a/b.json")]
    [InlineData("jar:file:///app.apk!/assets", "a/b.json", "jar:file:///app.apk!/assets/a/b.json")]
    [InlineData("/shipped", "file:///elsewhere/c.json", "/shipped/file:///elsewhere/c.json")]
    public void Local_urls_get_the_file_prefix_only_when_they_hold_none(string streamingRoot, string path, string expected)
    {
        using var world = WithRoots(Root, streamingRoot);
        Assert.Equal(expected, StoragePathUtils.FormatStreamingAssetUrl(path));
        Assert.Equal("file:///data/x/a/b.json", StoragePathUtils.FormatPersistentDataPathUrl("a/b.json"));
    }

    /// <summary>
    /// With two Resources folders the last one counts, so x/Resources/y/Resources/z/File.txt gives
    /// z/File. The extension is cut at the last dot of the last piece: name.v2.json keeps .v2, and
    /// the dot in Plain.dir is left alone.
    /// </summary>
    [Theory]
    [InlineData("/_Modules/Resources/StorageModule/StreamingAssetsList/AssetsExtractionList.json", "StorageModule/StreamingAssetsList/AssetsExtractionList")]
    [InlineData("Sub\\Icons/Logo.png/", "Sub/Icons/Logo")]
    [InlineData("x/Resources/y/Resources/z/File.txt", "z/File")]
    [InlineData("Plain/name.v2.json", "Plain/name.v2")]
    [InlineData("Plain.dir/name", "Plain.dir/name")]
    public void Resource_paths_keep_the_part_after_the_last_resources_folder_without_extension(string path, string expected) =>
        Assert.Equal(expected, StoragePathUtils.FormatResourcePath(path));

    /// <summary>
    /// The two flags are the direct and the nested answer. Names compare by case and by whole
    /// piece: A does not hold a/b, and a/s does not hold a/sub/b although the text starts alike.
    /// The empty folder holds bare directly, yet the nested check says no.
    /// </summary>
    [Theory]
    [InlineData("", "bare", true, false)]
    [InlineData("a", "a/b", true, true)]
    [InlineData("a", "a/sub/b", false, true)]
    [InlineData("A", "a/b", false, false)]
    [InlineData("a/s", "a/sub/b", false, false)]
    public void Folder_membership_direct_and_nested(string folder, string asset, bool direct, bool nested)
    {
        Assert.Equal(direct, StoragePathUtils.IsInFolder(folder, asset));
        Assert.Equal(nested, StoragePathUtils.IsInFolderIncludingNestedSubfolders(folder, asset));
    }

    [Theory]
    [InlineData("a/b/c", "a/b")]
    [InlineData("bare", "")]
    public void The_parent_resource_folder_drops_the_last_piece(string path, string expected) =>
        Assert.Equal(expected, StoragePathUtils.GetParentResourceFolderPath(path));

    [Fact]
    public void Stripping_the_persistent_root_keeps_the_text_after_its_last_occurrence()
    {
        using var world = WithRoots(Root, "/shipped");
        // The root occurs twice in this path; the cut follows the second, which leaves c.json and
        // not b/data/x/c.json.
        Assert.Equal("c.json", PathHelper.StripPersistentDataPath("/data/x/b/data/x/c.json"));
        // Without the root in it, a path is still normalised: backslashes turn and the leading
        // slash goes.
        Assert.Equal("other/d.json", PathHelper.StripPersistentDataPath("\\other\\d.json"));
        // A path that already starts with the root must not get it twice, so this and the relative
        // e/f below end in the same form.
        Assert.Equal("/data/x/e/f", PathHelper.FormatPersistentFilePath("/data/x/e/f/"));
        Assert.Equal("/data/x/e/f", PathHelper.FormatPersistentFilePath("e/f"));
        Assert.Equal("Android/Bundles/shared", PathHelper.GetPlattformDependentRelativePath("Bundles/shared"));
    }

    [Fact]
    public void Moving_onto_an_existing_file_fails_and_onto_an_existing_folder_does_nothing()
    {
        using var world = new ContentWorld();
        var (source, target) = (ContentWorld.Write(world.Persistent("a.txt"), "a"), ContentWorld.Write(world.Persistent("b.txt"), "b"));
        // The failed move must leave the source in place, because the next step moves the same
        // file again.
        Assert.ThrowsAny<IOException>(() => PathHelper.MoveFileTo(source, target));

        // Neither new nor deep exists yet; the move has to make both.
        PathHelper.MoveFileTo(source, world.Persistent("new/deep/a.txt"));
        Assert.Equal("a", File.ReadAllText(world.Persistent("new/deep/a.txt")));

        ContentWorld.Write(world.Persistent("x/one.txt"), "1");
        ContentWorld.Write(world.Persistent("y/two.txt"), "2");
        PathHelper.MoveDirectoryTo(world.Persistent("x"), world.Persistent("y"));
        Assert.True(File.Exists(world.Persistent("x/one.txt")));
        Assert.False(File.Exists(world.Persistent("y/one.txt")));
    }

    [Fact]
    public void Copying_a_missing_file_logs_an_error_and_copies_nothing()
    {
        using var world = new ContentWorld();
        PathHelper.CopyFileTo(world.Persistent("none.txt"), world.Persistent("copy/none.txt"), overwrite: true);
        Assert.True(world.Test.Log.Contains("Cannot copy file", LogLevel.Error));
        // The missing source must be noticed before the target folder is made, or an empty folder
        // would remain.
        Assert.False(Directory.Exists(world.Persistent("copy")));
    }

    /// <summary>
    /// A null reason means the path is accepted; otherwise the refusal has to contain the given
    /// words. The check goes by form and not by where the path ends up: a\..\b would stay inside
    /// the root, yet is refused. Reserved names are caught in any spelling tried here, with a
    /// leading dot piece, in lower case, with backslashes or with a doubled slash.
    /// </summary>
    [Theory]
    [InlineData("Bundles/stove.glb", null)]
    [InlineData("Content/Pictures/a b#c%ä.png", null)]
    [InlineData("./Bundles/x.glb", null)]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("  ", "empty")]
    [InlineData("/etc/passwd", "rooted")]
    [InlineData("\\share\\x", "rooted")]
    [InlineData("C:/Windows/x.dll", "drive")]
    [InlineData("c:x.dll", "drive")]
    [InlineData("a/../../b", "out of its folder")]
    [InlineData("a\\..\\b", "out of its folder")]
    [InlineData("..", "out of its folder")]
    [InlineData("Temp/Bundles/x.glb", "temporary folder")]
    [InlineData("./temp/x", "temporary folder")]
    [InlineData("Bundles/x.glb_backup", "backup")]
    [InlineData("Content/Status.json", "content record")]
    [InlineData("content\\appcontent_new.json", "content record")]
    [InlineData("Content//AppContent.json", "content record")]
    public void Relative_paths_from_outside_are_refused_when_they_could_leave_or_take_a_reserved_place(string? path, string? reason)
    {
        using var world = new ContentWorld();
        var refusal = PathHelper.UnsafeRelativePathReason(path);
        if (reason is null)
            Assert.Null(refusal);
        else
            Assert.Contains(reason, refusal);

        // Both methods must give the same verdict, so a new rule in one has to reach the other.
        Assert.Equal(reason is null, PathHelper.IsSafeRelativePath(path));
    }

    /// <summary>
    /// Gives a world with invented folders, for tests that compare text and touch no disk.
    /// AppFolders takes the streaming root first and the persistent one third, the reverse of the
    /// order here; all are strings, so a swap would still compile.
    /// </summary>
    static TestWorld WithRoots(string persistent, string streaming)
    {
        var world = new TestWorld();
        world.Platform.Provide(new AppFolders(streaming, "/resources", persistent, "/cache", "/preferences.json"));
        return world;
    }
}
