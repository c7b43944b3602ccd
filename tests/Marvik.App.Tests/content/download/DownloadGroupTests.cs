/*
 * Checks downloads in groups: a list of specifications goes out through DownloadFileGroupSignal,
 * the files are gathered in a temporary folder, and they move to their final paths once the group
 * is complete. Results come back as signals, which world.Hear collects in lists while the test
 * advances the stepped clock. Content supplies matching server answers and specifications, and can
 * hold each answer at a gate until the test releases it. Several tests write files to the
 * temporary or final paths before they dispatch, to stand for what an earlier run left behind.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Zelvo.Download;

namespace Marvik.App.Tests.Content.Download;

public sealed class DownloadGroupTests
{
    [Fact]
    public void At_most_thirteen_downloads_run_at_once_and_the_next_starts_when_one_completes()
    {
        // With the answers held no download can finish, so the number of requests equals the
        // number of downloads running.
        using var content = new Content(held: true);
        using var world = new ContentWorld();
        var completed = world.Hear<DownloadFileGroupCompletedSignal>("completed");

        Dispatch(world, content.Specs(world, 20));
        // The extra second would let a fourteenth request show itself; the count is checked again
        // after it.
        world.Settle(() => content.Server.Requests.Count == 13, "13 requests").Wait(1);
        Assert.Equal(13, content.Server.Requests.Count);

        content.Release("/File0.bin");
        world.Settle(() => content.Server.Requests.Count == 14, "the 14th request").Wait(1);
        // Files 0 to 12 are running, so File13 is next: waiting files start in the order of the
        // list.
        Assert.Equal("/File13.bin", content.Server.Requests.Last().Path);
        Assert.Equal(14, content.Server.Requests.Count);

        // Also opens the gates of files not yet requested, so 14 to 19 pass without being held.
        content.ReleaseAll();
        world.Settle(() => completed.Count == 1, "the group");
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(content.Body(i), File.ReadAllBytes(world.Persistent($"File{i}.bin"))));
        // Only files are looked for: empty folders may stay. The folder itself has to exist, since
        // the enumeration throws on a missing one.
        Assert.False(Directory.EnumerateFiles(world.Persistent("Temp"), "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void Complete_copies_in_the_temporary_folder_are_reused_and_counted_in_the_first_report()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var specs = content.Specs(world, 6);
        ContentWorld.Write(specs[0].TempPath, content.Body(0));
        ContentWorld.Write(specs[1].TempPath, content.Body(1));
        // These 16 bytes stand where 448 are expected, so the copy must be recognised as
        // incomplete and File2 fetched again.
        ContentWorld.Write(specs[2].TempPath, "a copy cut short");
        var progress = world.Hear<DownloadProgressSignal, DownloadProgress>();
        var completed = world.Hear<DownloadFileGroupCompletedSignal>("completed");

        Dispatch(world, specs);
        world.Settle(() => completed.Count == 1, "the group");

        // Sorted because parallel requests may arrive in any order.
        Assert.Equal(["/File2.bin", "/File3.bin", "/File4.bin", "/File5.bin"], content.Server.Requests.Select(request => request.Path).Order());
        var sizes = specs.Select(spec => spec.bytesToDownload).ToArray();
        // The two reused files have 350 and 399 bytes, so the first report starts at 749 or more;
        // downloads already under way may add to it. The last one has to reach the full 2835.
        Assert.True(progress[0].downloadedBytes >= sizes[0] + sizes[1]);
        Assert.Equal((1f, sizes.Aggregate((a, b) => a + b)), (progress[^1].progress, progress[^1].downloadedBytes));
        Assert.Equal(content.Body(2), File.ReadAllBytes(specs[2].FinalPath));
    }

    [Fact]
    public void A_group_that_is_complete_in_the_temporary_folder_is_checked_off_the_main_thread_and_moved_into_place_without_a_request()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var specs = content.Specs(world, 3);
        foreach (var (spec, i) in specs.Select((spec, i) => (spec, i)))
            ContentWorld.Write(spec.TempPath, content.Body(i));

        // An existing file at the final path makes the move replace something; no backup of it may
        // remain afterwards.
        ContentWorld.Write(specs[0].FinalPath, "the old file");
        var heard = world.Hear<DownloadFileGroupCompletedSignal>("completed");
        // Both signals write to the same list, so finding just "completed" in it also proves that
        // no progress was reported.
        world.Get<DownloadProgressSignal>().AddListener(_ => heard.Add("progress"));

        Dispatch(world, specs);
        // Nothing is reported by the time Dispatch returns: the copies are not checked within the
        // call.
        Assert.Empty(heard);
        world.Settle(() => heard.Count > 0, "the group");

        Assert.Equal(["completed"], heard);
        Assert.Empty(content.Server.Requests);
        Assert.Equal(content.Body(0), File.ReadAllBytes(specs[0].FinalPath));
        Assert.False(File.Exists(specs[0].FinalPath + "_backup"));
        Assert.Equal((0, 0), (Preferences.GetInt("FileGroupMovingFromTempFolder"), Preferences.GetInt("FileGroupDeletingBackups")));
    }

    /// <summary>
    /// Unlike the groups of several files above, a group of one does not reuse its temporary copy,
    /// even though size and hash match.
    /// </summary>
    [Fact]
    public void A_single_file_is_downloaded_even_with_a_correct_copy_in_the_temporary_folder()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var spec = content.Specs(world, 1)[0];
        ContentWorld.Write(spec.TempPath, content.Body(0));
        var completed = world.Hear<DownloadFileGroupCompletedSignal>("completed");

        Dispatch(world, [spec]);
        world.Settle(() => completed.Count == 1, "the group");

        Assert.Single(content.Server.Requests);
        Assert.Equal(content.Body(0), File.ReadAllBytes(spec.FinalPath));
    }

    [Fact]
    public void A_file_that_fails_for_good_cancels_the_others_and_keeps_the_complete_ones_for_later()
    {
        using var content = new Content(held: false, missing: "/File2.bin");
        using var world = new ContentWorld();
        // The server answers every request: the stepped clock waits for each answer, however long a loaded machine takes.
        Background.ExchangeGrace = TimeSpan.FromSeconds(60);
        var specs = content.Specs(world, 3);
        var errors = world.Hear<DownloadErrorSignal, string>();
        var cancelled = world.Hear<OnDownloadCanceledCompletedSignal>("cancelled");

        Dispatch(world, specs);
        world.Settle(() => content.Server.Requests.Count >= 3, "the first attempts").Step(5);
        // Three first attempts and three retries of File2 make six requests; the turns wait for
        // the fourth, fifth and sixth.
        for (var retry = 0; retry < 3; retry++)
            world.Wait(5.1f).Settle(() => content.Server.Requests.Count >= 4 + retry, "a retry").Step(5);

        // The two further frames give a cancellation report the chance to appear before its
        // absence is checked.
        world.Settle(() => errors.Count == 1, "the error").Step(2);

        Assert.Equal($"message: the server answered HTTP/1.1 404 Not Found: it has no such file, url: {content.Server.Host}/File2.bin", Assert.Single(errors));
        Assert.Empty(cancelled);
        // The complete file stays in the temporary folder, where a later group can reuse it, and
        // is not moved, because a group goes into place only as a whole.
        Assert.True(File.Exists(specs[0].TempPath));
        Assert.False(File.Exists(specs[0].FinalPath));
    }

    [Fact]
    public void A_cancellation_from_outside_deletes_the_temporary_folder_and_is_reported_once()
    {
        using var content = new Content(held: true);
        using var world = new ContentWorld();
        var cancelled = world.Hear<OnDownloadCanceledCompletedSignal>("cancelled");
        Dispatch(world, content.Specs(world, 3));
        world.Settle(() => content.Server.Requests.Count == 3, "three requests");
        content.Release("/File0.bin");
        world.Settle(() => File.Exists(world.Persistent("Temp/File0.bin")), "the first file");

        // At this point File0 is complete while File1 and File2 are still held at their gates.
        world.Get<DownloadCancelAllSignal>().Dispatch();
        world.Step(2);

        // One report stands for the whole group, though two downloads were running. The complete
        // File0 is deleted with the folder, whereas a failed download leaves such files there.
        Assert.Equal(["cancelled"], cancelled);
        Assert.False(Directory.Exists(world.Persistent("Temp")));
    }

    [Fact]
    public void An_empty_group_fails_with_its_own_message()
    {
        using var world = new ContentWorld();
        var heard = world.Hear<DownloadCancelAllSignal>("cancel all");
        world.Get<DownloadErrorSignal>().AddListener(heard.Add);

        Dispatch(world, []);

        // No step is needed: both signals are sent before Dispatch returns, the cancellation first
        // and the error after it.
        Assert.Equal(["cancel all", "message: No file for download available, url: null"], heard);
    }

    /// <summary>
    /// Besides a rooted path and one that climbs out of the folder, a plain relative path to
    /// Content/AppContent.json has to be refused.
    /// </summary>
    [Theory]
    [InlineData("/etc/motd")]
    [InlineData("../outside.bin")]
    [InlineData("Content/AppContent.json")]
    public void A_group_with_a_path_that_leaves_its_place_fails_before_any_request(string path)
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var errors = world.Hear<DownloadErrorSignal, string>();
        var specs = content.Specs(world, 2);
        // Only the second specification is spoiled; no request for the valid first file may go out
        // either.
        specs[1].saveToRelativePathToPersistentDataPath = path;

        Dispatch(world, specs);
        world.Wait(1);

        Assert.Contains("is refused", Assert.Single(errors));
        Assert.Empty(content.Server.Requests);
    }

    [Fact]
    public void A_backup_left_by_an_earlier_run_is_dropped_and_the_new_files_go_into_place()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var specs = content.Specs(world, 2);
        foreach (var (spec, i) in specs.Select((spec, i) => (spec, i)))
            ContentWorld.Write(spec.TempPath, content.Body(i));

        ContentWorld.Write(specs[0].FinalPath, "old");
        // Occupies the very name that the move needs for the old file's backup.
        ContentWorld.Write(specs[0].FinalPath + "_backup", "left from an earlier run");
        var errors = world.Hear<DownloadErrorSignal, string>();
        var completed = world.Hear<DownloadFileGroupCompletedSignal>("completed");

        Dispatch(world, specs);
        // Ends on either signal, so that a failure shows its message in the assertion below
        // instead of a wait that runs out.
        world.Settle(() => completed.Count + errors.Count > 0, "the group");

        Assert.Empty(errors);
        Assert.Equal(content.Body(0), File.ReadAllBytes(specs[0].FinalPath));
        Assert.False(File.Exists(specs[0].FinalPath + "_backup"));
    }

    [Fact]
    public void A_move_that_fails_ends_in_an_error_after_the_files_moved_so_far_are_put_back()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var specs = content.Specs(world, 2);
        foreach (var (spec, i) in specs.Select((spec, i) => (spec, i)))
            ContentWorld.Write(spec.TempPath, content.Body(i));

        // Only the first file replaces an older one, so it shows whether the rollback brings back
        // the old content.
        ContentWorld.Write(specs[0].FinalPath, "old 0");
        var errors = world.Hear<DownloadErrorSignal, string>();

        Dispatch(world, specs);
        // A folder that appears where the second file belongs once the group has begun cannot be replaced by a file.
        Directory.CreateDirectory(specs[1].FinalPath);
        world.Settle(() => errors.Count > 0, "the error");

        Assert.Single(errors);
        Assert.Equal("old 0", File.ReadAllText(specs[0].FinalPath));
        // The new file returns to the temporary folder too, so the rollback undoes both halves of
        // the move.
        Assert.Equal(content.Body(0), File.ReadAllBytes(specs[0].TempPath));
        Assert.False(File.Exists(specs[0].FinalPath + "_backup"));
        Assert.Equal(0, Preferences.GetInt("FileGroupMovingFromTempFolder"));
    }

    [Fact]
    public void A_folder_in_a_file_s_place_refuses_the_group_before_anything_is_fetched()
    {
        using var content = new Content(held: false);
        using var world = new ContentWorld();
        var specs = content.Specs(world, 2);
        // Here the folder exists before the dispatch, so the group is refused at the start and not
        // while moving.
        Directory.CreateDirectory(specs[1].FinalPath);
        var errors = world.Hear<DownloadErrorSignal, string>();

        Dispatch(world, specs);
        world.Settle(() => errors.Count > 0, "the error");

        Assert.Contains("a folder stands in the file's place", Assert.Single(errors), StringComparison.Ordinal);
        Assert.Empty(content.Server.Requests);
    }

    [Fact]
    public void Specifications_are_the_same_file_when_their_save_paths_are()
    {
        // a and b differ in address, size, flag and credentials but share the save path, which
        // alone decides equality. c differs from a only in the case of one letter and is another
        // file.
        var a = new FileDownloadSpecification("h", "one", "Same/path", 1, "", false, null, null);
        var b = new FileDownloadSpecification("h", "two", "Same/path", 2, "", true, "u", "p");
        var c = new FileDownloadSpecification("h", "one", "same/path", 1, "", false, null, null);

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
        // Ordinal order puts "S" (83) before "s" (115).
        Assert.True(a.CompareTo(c) < 0);
        // The password "p" must not be printed. The save path contains that letter itself, so
        // "path" is taken out before the search.
        Assert.DoesNotContain("p", b.ToString().Replace("path", ""));
    }

    /// <summary>
    /// Sizes are cut down to whole mebibytes of 1,048,576 bytes and must be less than the free
    /// ones. 1,048,575 bytes count as 0 and need 1 free; 104,857,600 are exactly 100 and need 101,
    /// as do 105,906,175, one byte short of 101. A free value of -1 passes even for the largest
    /// size.
    /// </summary>
    [Theory]
    [InlineData(1_048_575UL, 1, true)]
    [InlineData(1_048_575UL, 0, false)]
    [InlineData(0UL, 0, false)]
    [InlineData(104_857_600UL, 100, false)]
    [InlineData(104_857_600UL, 101, true)]
    [InlineData(105_906_175UL, 101, true)]
    [InlineData(ulong.MaxValue, -1, true)]
    public void There_is_enough_room_only_for_strictly_fewer_whole_mebibytes_than_are_free(ulong bytes, int freeMegabytes, bool enough)
    {
        using var world = new ContentWorld();
        world.Test.Platform.Provide<IDiskSpace>(new FixedSpace(freeMegabytes));
        var answers = world.Hear<EnoughDiskSpaceAvailableSignal>("enough");
        // Both answers go into one list, so the assertion also rules out that the two signals are
        // sent together.
        world.Get<NotEnoughDiskSpaceAvailableSignal>().AddListener(() => answers.Add("not enough"));

        world.Get<CheckIfEnoughDiskSpaceIsAvailableSignal>().Dispatch(bytes);

        Assert.Equal([enough ? "enough" : "not enough"], answers);
    }

    static void Dispatch(ContentWorld world, List<FileDownloadSpecification> specs) => world.Get<DownloadFileGroupSignal>().Dispatch(specs);

    sealed class FixedSpace(int free) : IDiskSpace
    {
        public int FreeMegabytes() => free;
    }

    /// <summary>Files "/File{i}.bin" of different sizes, served at once or each held until released.</summary>
    sealed class Content : IDisposable
    {
        /// <summary>
        /// One gate per path, created by whichever comes first, the request or the release. A gate
        /// released early stays open, and the later request passes straight through.
        /// </summary>
        readonly ConcurrentDictionary<string, TaskCompletionSource> gates = new();
        readonly bool held;

        public Content(bool held, string? missing = null)
        {
            this.held = held;
            Server = new LoopbackServer(async context =>
            {
                var path = context.Request.Url!.AbsolutePath;
                // The hold is limited to 30 seconds of real time, so a gate that is never released
                // cannot keep a handler waiting for good.
                if (this.held)
                    await Gate(path).Task.WaitAsync(TimeSpan.FromSeconds(30));

                // Cuts "/File" and ".bin" off the path: "/File13.bin" gives 13. Paths must have
                // this form, as the parse throws on others, except for the missing one, which gets
                // a 404 and no body.
                await LoopbackServer.Answer(context, path == missing ? null : Body(int.Parse(path[5..^4])), path == missing ? 404 : 200);
            });
        }

        public LoopbackServer Server { get; }

        /// <summary>
        /// Repeats a short text 50 + 7i times, so that sizes and hashes differ: file 0 has 50 times
        /// 7 bytes, which is 350, and file 2 has 64 times 7, which is 448.
        /// </summary>
        public byte[] Body(int i) => Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat($"file {i};", 50 + i * 7)));

        /// <summary>
        /// Size and MD5 are computed from the same Body that the server sends, so a complete
        /// download passes the check. The hash is written as upper-case hex pairs joined by dashes.
        /// </summary>
        public List<FileDownloadSpecification> Specs(ContentWorld world, int count) =>
        [
            .. Enumerable.Range(0, count).Select(i => new FileDownloadSpecification(
                Server.Host, $"File{i}.bin", $"File{i}.bin", (ulong)Body(i).Length, BitConverter.ToString(MD5.HashData(Body(i))), false, null, null)),
        ];

        /// <summary>
        /// Releasing a gate twice does no harm, which matters because Dispose releases those that a
        /// test has already opened.
        /// </summary>
        public void Release(string path) => Gate(path).TrySetResult();

        public void ReleaseAll()
        {
            for (var i = 0; i < 100; i++)
                Release($"/File{i}.bin");
        }

        public void Dispose()
        {
            // Opens the gates first, so that handlers still held can finish instead of waiting out
            // their limit.
            ReleaseAll();
            Server.Dispose();
        }

        /// <summary>
        /// Continuations run asynchronously so that Release returns at once and the held answer is
        /// not sent on the test's own thread.
        /// </summary>
        TaskCompletionSource Gate(string path) => gates.GetOrAdd(path, _ => new(TaskCreationOptions.RunContinuationsAsynchronously));
    }
}
