/*
 * Runs whole content updates against loopback servers that send spoiled, endless, colliding,
 * oversized or compressed answers, and against a disk that fails midway. Most tests store an old
 * set of status, record and file through OldSet, publish a newer one on a server, run the world
 * until a route shows that the menu is reached, and compare what is stored. The rule behind the
 * asserts is that record and files change together or not at all. A server must be made before its
 * world, since the world is given the server's host.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// Content servers that answer with what no honest one sends: whatever comes, the update ends on the menu, with the old set
/// whole or the new set whole, and leaves nothing behind that a failed download wrote.
/// </summary>
[Collection(ContentServerCollection.Name)]
public sealed class HostileServerTests
{
    /// <summary>
    /// Each serves both as the version in a status and as the time of a file, so one string in an
    /// assert tells which set is in use.
    /// </summary>
    const string Old = "2024-05-01 10:00:00";
    const string New = "2024-06-01 10:00:00";

    /// <summary>What the device holds before the update, and what a fitting server publishes after it.</summary>
    static readonly string oldRecord = Records.HashedRecordJson(("docs/a.txt", Old, "old a"));
    /// <summary>
    /// Has the same path as the old record with another time and body, so installing it means
    /// replacing docs/a.txt, not adding a file beside it.
    /// </summary>
    static readonly string newRecord = Records.HashedRecordJson(("docs/a.txt", New, "new a"));

    /// <summary>Ways to spoil a record's JSON text; the number key is the one whose value must fit a type.</summary>
    static readonly Dictionary<string, (Func<string, string, byte[]> Spoil, bool Valid)> spoilings = new()
    {
        ["a key repeated at the root"] = Invalid((json, _) => Utf8(json[..^1] + "," + json[1..])),
        ["a key repeated within a member"] = Invalid((json, number) => Utf8(json.Replace($"\"{number}\":", $"\"{number}\":1,\"{number}\":", StringComparison.Ordinal))),
        ["a lone surrogate in a text that is read"] = Invalid((json, _) => Utf8(json.Replace("\"fileTimeUTC\":\"", "\"fileTimeUTC\":\"\\ud800", StringComparison.Ordinal))),
        ["a lone surrogate in a key that nobody reads"] = Invalid((json, _) => Utf8("{\"note\\udc00\":1," + json[1..])),
        ["nesting deeper than JSON is read"] = Invalid((json, _) => Utf8("{\"deep\":" + new string('[', 200) + new string(']', 200) + "," + json[1..])),
        ["nesting that is deep but allowed"] = Valid((json, _) => Utf8("{\"deep\":" + new string('[', 40) + new string(']', 40) + "," + json[1..])),
        ["a number past its type"] = Invalid((json, number) => Utf8(ReplaceNumber(json, number, "18446744073709551616"))),
        ["a number past any type"] = Invalid((json, number) => Utf8(ReplaceNumber(json, number, "1e400"))),
        ["a huge number where nobody reads it"] = Valid((json, _) => Utf8("{\"big\":1e400," + json[1..])),
        ["text cut in half"] = Invalid((json, _) => Utf8(json[..(json.Length / 2)])),
        ["no text at all"] = Invalid((_, _) => []),
        ["a byte-order mark"] = Valid((json, _) => [0xEF, 0xBB, 0xBF, .. Utf8(json)]),
        ["two byte-order marks"] = Invalid((json, _) => [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Utf8(json)]),
        ["a byte that is no UTF-8"] = Invalid((json, _) => Spliced(json, "\"fileTimeUTC\":\"", [0xFF])),
        ["an overlong UTF-8 sequence"] = Invalid((json, _) => Spliced(json, "\"fileTimeUTC\":\"", [0xC0, 0xAF])),
        ["a letter in Latin-1"] = Invalid((json, _) => Spliced(json, "\"fileTimeUTC\":\"", [0xE9])),
        ["trailing garbage"] = Invalid((json, _) => Utf8(json + "x")),
        ["a second closing brace"] = Invalid((json, _) => Utf8(json + "}")),
        ["a trailing zero byte"] = Invalid((json, _) => [.. Utf8(json), 0]),
        ["trailing white space"] = Valid((json, _) => Utf8(json + " \r\n\t")),
        ["an array at the root"] = Invalid((json, _) => Utf8("[" + json + "]")),
        ["null at the root"] = Invalid((_, _) => Utf8("null")),
    };

    /// <summary>
    /// Marks a change that must not stop the update, such as 40 nested arrays, or 1e400 under a key
    /// that is not read.
    /// </summary>
    static (Func<string, string, byte[]>, bool) Valid(Func<string, string, byte[]> spoil) => (spoil, true);

    /// <summary>
    /// Marks a change for which the answer must be refused as a whole, such as 200 nested arrays,
    /// or 18446744073709551616, one more than a ulong can hold.
    /// </summary>
    static (Func<string, string, byte[]>, bool) Invalid(Func<string, string, byte[]> spoil) => (spoil, false);

    /// <summary>
    /// Hands out the names and not the functions, so that each case shows up in the test run under
    /// readable text. Every spoiling comes twice, once for the status and once for the record: 22
    /// entries make 44 cases.
    /// </summary>
    public static TheoryData<string, string> SpoiledRecords()
    {
        var cases = new TheoryData<string, string>();
        foreach (var spoiling in spoilings.Keys)
        {
            cases.Add("status", spoiling);
            cases.Add("record", spoiling);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(SpoiledRecords))]
    public void A_spoiled_status_or_record_leaves_the_old_set_in_use_and_a_valid_one_installs_the_new(string served, string spoiling)
    {
        var (spoil, valid) = spoilings[spoiling];
        var status = Records.StatusJson(New);
        // Spoils one of the two answers and serves the other as it should be. The key whose number
        // is spoiled differs: version in the status, fileSize in the record.
        using var server = Serve(new()
        {
            [Records.Status] = served == "status" ? spoil(status, "version") : Utf8(status),
            [Records.PlatformRecord] = served == "record" ? spoil(newRecord, "fileSize") : Utf8(newRecord),
            ["docs/a.txt"] = Utf8("new a"),
        });
        using var world = OldSet(server.Host);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Empty(world.Dialogs.Shown);
        // The menu is reached once and without a dialog, also when the answer was refused.
        Assert.Equal([UpdateWorld.LaunchState], world.Routes);
        // The record in use and the file on disk are compared as a pair, so a new time over an old
        // body fails, and so does the reverse.
        Assert.Equal((valid ? New : Old, valid ? "new a" : "old a"), (world.Content!.downloadedFiles![0].fileTimeUTC, world.Stored("docs/a.txt")));
        // With a spoiled record the status itself was good, yet the old one must stay stored too;
        // otherwise the device would claim a version whose files it lacks.
        if (!valid)
            Assert.Equal((oldRecord, Records.StatusJson(Old)), (world.Stored(Records.Record), world.Stored(Records.Status)));
    }

    /// <summary>A status, a record or a file whose body goes on and on; what the device takes of it is bounded, and deleted.</summary>
    [Theory]
    [InlineData(Records.Status, 1 << 20, "Content/Status_NEW.json")]
    [InlineData(Records.PlatformRecord, 8 << 20, "Content/AppContent_NEW.json")]
    [InlineData("docs/big.bin", 163_000, "Temp/docs/big.bin")]
    public void A_body_without_end_is_cut_off_at_its_bound_and_what_it_wrote_is_deleted(string endless, int bound, string written)
    {
        // The count is of what the server could write, which runs ahead of what the device reads
        // by whatever the buffers between them hold. These 12 MiB allow for that.
        const int Slack = 12 << 20;
        var taken = new ConcurrentBag<long>();
        var folder = Directory.CreateTempSubdirectory("marvik-server-").FullName;
        var serve = LoopbackServer.Serving(folder);
        // The budget lies well above the allowed range, so a device that never stops fails the
        // assert and does not fill the disk. For the status the bound is 1 MiB, up to 13 MiB may
        // be taken, and the server would send 37.
        using var server = new LoopbackServer(context =>
            context.Request.Url!.AbsolutePath == "/" + endless ? Endless(context, budget: 3 * Slack + bound, taken) : serve(context));
        UpdateWorld.Write(folder, Records.Status, Records.StatusJson(New));
        // The declared size of big.bin is also its bound in the case above: a file may not grow
        // past what its record says.
        UpdateWorld.Write(folder, Records.PlatformRecord, Records.RecordJson(("docs/a.txt", New, 5), ("docs/big.bin", New, 163_000)));
        UpdateWorld.Write(folder, "docs/a.txt", "new a");
        using var world = OldSet(server.Host);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        // The good file a.txt may have been fetched, but it must not be installed while its group
        // is incomplete.
        Assert.Equal("old a", world.Stored("docs/a.txt"));
        // Needed because the check of all entries below would pass on an empty bag; it proves that
        // the endless path was asked for.
        Assert.NotEmpty(taken);
        Assert.All(taken, bytes => Assert.InRange(bytes, 0, bound + Slack));
        Assert.False(File.Exists(Path.Combine(world.Persistent, written)));
    }

    /// <summary>
    /// Paths that the name check lets through but that cannot be files: a folder of the old set stands in one's place, a file
    /// of the old set where its folder must be, or one names the folder of another.
    /// </summary>
    [Theory]
    [InlineData("docs", "fine.txt")]
    [InlineData("docs/a.txt/b.txt", "fine.txt")]
    [InlineData("more", "more/b.txt")]
    [InlineData("More/b.txt", "more")]
    public void A_record_whose_paths_collide_with_a_folder_or_a_file_is_refused_before_anything_is_fetched(string first, string second)
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        // Nothing is published under either path, since a request for one would already be a
        // failure. The last pair, More/b.txt and more, collides only when case is ignored, and
        // must be refused all the same.
        server.Write(Records.PlatformRecord, Records.RecordJson((first, New, 1), (second, New, 1)));
        using var world = OldSet(server.Host);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        // Distinct allows either to be asked for again, but a request for any other path, or the
        // record before the status, fails here.
        Assert.Equal([Records.Status, Records.PlatformRecord], server.Requests.Select(request => request.Path.TrimStart('/')).Distinct());
        Assert.Equal(("old a", oldRecord), (world.Stored("docs/a.txt"), world.Stored(Records.Record)));
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("which may not be used", StringComparison.Ordinal));
    }

    /// <summary>
    /// A disk that fails the group in the middle: a move that fails puts the files already moved back before the old record
    /// is used; a backup that cannot be deleted once every file is in place lets the new record in with its files.
    /// </summary>
    [Theory]
    [InlineData("a fresh copy vanishes", false)]
    [InlineData("a backup cannot be deleted", true)]
    public void A_disk_fault_among_the_moves_never_leaves_the_files_of_one_set_under_the_record_of_the_other(string fault, bool installed)
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(("docs/a.txt", New, "new a"), ("docs/b.txt", New, "new b")));
        server.Write("docs/a.txt", "new a");
        server.Write("docs/b.txt", "new b");
        using var world = new UpdateWorld(server.Host);
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/a.txt", Old, "old a"), ("docs/b.txt", Old, "old b")));
        world.Store("docs/a.txt", "old a");
        world.Store("docs/b.txt", "old b");
        // The listener compares whole step texts, so these paths must be spelt exactly as the
        // storage code reports them.
        var (tempA, a) = (Path.Combine(world.Persistent, "Temp", "docs", "a.txt"), Path.Combine(world.Persistent, "docs", "a.txt"));
        // Has to be in place before Run, or the steps of the update would pass unheard. It acts
        // inside the step, between one file operation and the next.
        world.Platform.Provide<IStorageStepListener>(new OnStep(step =>
        {
            // As a cleaner or a failing card might do it: the second fresh copy goes once the first is in place, or the
            // first backup will not go.
            if (fault == "a fresh copy vanishes" && step == $"moved {tempA} to {a}")
                File.Delete(Path.Combine(world.Persistent, "Temp", "docs", "b.txt"));

            // The exception leaves through the storage code that reported the step, which is how
            // the deletion comes to count as failed.
            if (fault == "a backup cannot be deleted" && step == $"deleted {a}_backup")
                throw new IOException("The card refuses to delete.");
        }));

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        // The expected set follows from when the fault strikes. A lost copy of b.txt stops the
        // moves halfway, so both files must be old again; a backup that stays does no harm to
        // files already in place, so both must be new.
        var (time, body) = installed ? (New, "new") : (Old, "old");
        Assert.Equal(time, world.Content!.downloadedFiles![0].fileTimeUTC);
        Assert.Equal(($"{body} a", $"{body} b"), (world.Stored("docs/a.txt"), world.Stored("docs/b.txt")));
        // All four flags must be down after either outcome, or the next start would take up a move
        // that is already settled.
        Assert.All(
            ["FileGroupMovingFromTempFolder", "FileGroupDeletingBackups", "AppContentFileMoving", "AppContentDeletingBackups"],
            flag => Assert.Equal(0, Preferences.GetInt(flag)));
        // After going back, the new a.txt lies in the temporary folder again and no backup is left
        // over, so each old file is back under its own name.
        if (!installed)
        {
            Assert.Equal("new a", world.Stored("Temp/docs/a.txt"));
            Assert.Empty(Directory.EnumerateFiles(world.Persistent, "*_backup", SearchOption.AllDirectories));
        }
    }

    /// <summary>
    /// Two sizes of 2^63 add up to 2^64, which wraps to 0 in a ulong and would fit on any disk. The
    /// sum must count as too large instead, and be refused before a file is asked for.
    /// </summary>
    [Fact]
    public void Declared_sizes_whose_sum_passes_any_number_are_too_big_for_any_disk()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.RecordJson(("docs/a.txt", New, 1UL << 63), ("docs/b.txt", New, 1UL << 63)));
        using var world = OldSet(server.Host);
        // Free space is set to about a million megabytes, so the refusal cannot come from a disk
        // that is merely small.
        world.FreeSpace.Megabytes = 1 << 20;

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.DoesNotContain(server.Requests, request => request.Path.StartsWith("/docs/", StringComparison.Ordinal));
        Assert.Equal("old a", world.Stored("docs/a.txt"));
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("more than the disk has free", StringComparison.Ordinal));
    }

    /// <summary>A server that compresses what it sends: when asked, as most are set up, or always, as one that serves stored copies.</summary>
    [Theory]
    [InlineData("gzip", false)]
    [InlineData("gzip", true)]
    [InlineData("deflate", false)]
    [InlineData("deflate", true)]
    public void Compressed_answers_are_asked_for_decoded_and_checked_as_decoded(string encoding, bool always)
    {
        // Counts the compressed answers. Its match with the number of requests at the end shows
        // that each request was answered that way, so without the always flag the device must have
        // asked for it each time.
        var compressed = 0;
        var folder = Directory.CreateTempSubdirectory("marvik-server-").FullName;
        using var server = new LoopbackServer(async context =>
        {
            var path = Path.Combine(folder, context.Request.Url!.AbsolutePath.TrimStart('/'));
            // A path that is not published gets a plain 404 and no count, so a stray request also
            // breaks the match at the end.
            if (!File.Exists(path))
            {
                await LoopbackServer.Answer(context, null, 404);
                return;
            }

            var asked = (context.Request.Headers["Accept-Encoding"] ?? "").Contains(encoding, StringComparison.OrdinalIgnoreCase);
            if (!always && !asked)
            {
                await LoopbackServer.Answer(context, File.ReadAllBytes(path));
                return;
            }

            // Answers may overlap on several threads, so the count is raised atomically.
            Interlocked.Increment(ref compressed);
            context.Response.AddHeader("Content-Encoding", encoding);
            await LoopbackServer.Answer(context, Compress(File.ReadAllBytes(path), encoding));
        });
        // 26 characters, 400 times over, make 10,400 bytes that shrink greatly. The record is
        // built from this plain text, so a check against the bytes as sent would refuse the file.
        var body = string.Concat(Enumerable.Repeat("new a, well compressible; ", 400));
        UpdateWorld.Write(folder, Records.Status, Records.StatusJson(New));
        UpdateWorld.Write(folder, Records.PlatformRecord, Records.HashedRecordJson(("docs/a.txt", New, body)));
        UpdateWorld.Write(folder, "docs/a.txt", body);
        using var world = OldSet(server.Host);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal(body, world.Stored("docs/a.txt"));
        Assert.Equal(New, world.Content!.downloadedFiles![0].fileTimeUTC);
        Assert.Equal(server.Requests.Count, compressed);
    }

    /// <summary>
    /// The starting point shared by most tests. Status, record and file have to agree with each
    /// other here, because the asserts read any later difference as the work of the update.
    /// </summary>
    static UpdateWorld OldSet(string host)
    {
        var world = new UpdateWorld(host);
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, oldRecord);
        world.Store("docs/a.txt", "old a");
        return world;
    }

    /// <summary>A server of the given bodies by path, and a 404 for any other.</summary>
    static LoopbackServer Serve(Dictionary<string, byte[]> bodies) => new(context =>
        bodies.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out var body)
            ? LoopbackServer.Answer(context, body)
            : LoopbackServer.Answer(context, null, 404));

    /// <summary>Sends until the client stops taking, or the budget that keeps a test's disk safe is spent; notes what was taken.</summary>
    static async Task Endless(HttpListenerContext context, long budget, ConcurrentBag<long> taken)
    {
        // Blocks of 64 KiB, so what was taken is known to within one block.
        var block = Encoding.ASCII.GetBytes(new string('a', 1 << 16));
        long sent = 0;
        // Chunked sending declares no length, so the device cannot refuse the body by its header
        // and has to count as it reads.
        context.Response.SendChunked = true;
        try
        {
            while (sent < budget)
            {
                // Throws once the client has closed the connection, which is the expected way out
                // of the loop; a block is counted after its write has succeeded.
                await context.Response.OutputStream.WriteAsync(block);
                sent += block.Length;
            }

            context.Response.Close();
        }
        finally
        {
            // Runs on both ways out, so the amount is noted when the client breaks off as well as
            // when the budget is spent.
            taken.Add(sent);
        }
    }

    static byte[] Compress(byte[] bytes, string encoding)
    {
        using var output = new MemoryStream();
        // The compressor has to be closed before the result is read, since its last bytes are
        // written on closing; hence the inner block. ToArray still works although this closes the
        // output too. HTTP's deflate is the zlib format, so ZLibStream is used and not
        // DeflateStream.
        using (Stream compressor = encoding == "gzip" ? new GZipStream(output, CompressionLevel.Optimal) : new ZLibStream(output, CompressionLevel.Optimal))
            compressor.Write(bytes);

        return output.ToArray();
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The text's bytes with <paramref name="bytes"/> put in right after the first <paramref name="after"/>.</summary>
    static byte[] Spliced(string json, string after, byte[] bytes)
    {
        // The text must contain the given piece. The work is done on bytes because a string could
        // not carry bad UTF-8 through the encoder: after the opening quote of fileTimeUTC, 0xFF
        // becomes the first byte of the value.
        var at = json.IndexOf(after, StringComparison.Ordinal) + after.Length;
        return [.. Utf8(json[..at]), .. bytes, .. Utf8(json[at..])];
    }

    /// <summary>
    /// Changes every occurrence of the key that is followed directly by digits, so "fileSize":5
    /// becomes "fileSize":1e400. The new number goes in as raw text and need not fit any type.
    /// </summary>
    static string ReplaceNumber(string json, string key, string number) =>
        System.Text.RegularExpressions.Regex.Replace(json, $"\"{key}\":\\d+", $"\"{key}\":{number}");

    /// <summary>
    /// Lets a test pass a lambda where the platform wants a listener; what the lambda throws goes
    /// on to the caller of Stepped.
    /// </summary>
    sealed class OnStep(Action<string> stepped) : IStorageStepListener
    {
        public void Stepped(string step) => stepped(step);
    }
}
