/*
 * Drives real browser pages against a LoopbackSite and checks their drawing, their load and
 * failure events, and the processes and sockets they use. Until is the motor of each test: it
 * steps the world, which takes in the browser's frames, and then asks for the condition.
 * Descendants reads the process tree from /proc, and ListeningSockets matches those processes with
 * the kernel's socket tables. The log is the world's sink and is quoted when a check fails.
 */
using Zelvo.Rendering;

namespace Marvik.Desktop.Tests;

/// <summary>Pages in the real browser, served from this machine's loopback.</summary>
public sealed class ChromiumBrowserTests : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    readonly LoopbackSite site = new();
    readonly Lines log = new();
    readonly World world;

    public ChromiumBrowserTests()
    {
        world = new World(new Platform().Provide<ILogSink>(log).Provide<IPictureCodec>(new SkiaPictureCodec()), new SceneCatalog());
        world.Enter();
    }

    public void Dispose()
    {
        world.Dispose();
        site.Dispose();
    }

    [Fact]
    public void Ten_pages_in_a_row_each_draw_and_a_closed_page_leaves_no_process_behind()
    {
        // Where no browser is found, the test ends here and counts as passed.
        if (ChromiumBrowser.Find() is not { } browser)
            return;

        // Pages that could not load come between, as an offline showroom has them: each moves the page into another renderer.
        string[] addresses = [site.Address, LoopbackSite.Closed, site.Address + "missing"];
        using (browser)
        {
            for (var i = 0; i < 10; i++)
            {
                // Ten pages go round three addresses: 0, 3, 6 and 9 show the site, 1, 4 and 7 the
                // closed port, and 2, 5 and 8 the missing page.
                var page = Show(browser, addresses[i % addresses.Length]);
                // Only a revision above this one proves a picture drawn after the page was shown;
                // failed loads have to draw as well.
                var before = page.Picture.Revision;
                Assert.True(Until(() => page.Picture.Revision > before), $"Page {i + 1} drew nothing. {log}");
                // Asked while the page is still open, since its processes are gone after Dispose
                // and could hold no socket.
                Assert.Empty(ListeningSockets());
                page.SetVisible(false);
                page.Dispose();
                // The browser object is still alive here, so disposing the page alone has to end
                // the processes.
                Assert.True(Until(() => Descendants().Count == 0), $"Page {i + 1} left {string.Join(", ", Descendants())} running. {log}");
            }
        }

        Assert.False(log.Seen.Any(line => line.Contains("did not take a call")), log.ToString());
    }

    /// <summary>
    /// "closed" stands for the port where nothing listens; other values are appended to the site's
    /// address. A null failure means that the page must load.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("closed", "ERR_CONNECTION_REFUSED")]
    [InlineData("missing", "404")]
    public void A_page_that_cannot_load_is_reported_once_and_the_browser_error_page_is_no_page_loaded(string address, string? failure)
    {
        if (ChromiumBrowser.Find() is not { } browser)
            return;

        using (browser)
        {
            // Handlers and checks lock the list they touch, so events may arrive on another
            // thread.
            List<string> loaded = [], failed = [];
            var page = browser.OpenPage(320, 240);
            page.Loaded += url => { lock (loaded) loaded.Add(url); };
            page.Failed += reason => { lock (failed) failed.Add(reason); };
            page.Navigate(address == "closed" ? LoopbackSite.Closed : site.Address + address);

            // The script runs after the navigation, so its answer says that the navigation's failure is in; a load is
            // reported a moment after it.
            var done = false;
            page.Message += _ => done = true;
            page.RunScript("window.appMessage('done')");
            // A failing address needs only the script's answer; a good one must also have been
            // reported as loaded.
            Assert.True(Until(() => done && (failure is not null || loaded.Count > 0)), log.ToString());

            lock (failed)
            {
                if (failure is null)
                    Assert.Empty(failed);
                else
                    Assert.Contains(failure, Assert.Single(failed));
            }

            lock (loaded)
                Assert.Equal(failure is null ? [site.Address] : [], loaded);

            page.Dispose();
        }
    }

    static IWebPage Show(ChromiumBrowser browser, string address)
    {
        // As the web view is driven: placed, loaded, shown.
        var page = browser.OpenPage(1280, 800);
        page.Resize(320, 240);
        page.Navigate(address);
        page.SetVisible(true);
        return page;
    }

    /// <summary>Listening TCP sockets held by a process below this one.</summary>
    static List<string> ListeningSockets()
    {
        const string Listen = "0A";
        var listening = new HashSet<string>();
        foreach (var table in new[] { "/proc/net/tcp", "/proc/net/tcp6" }.Where(File.Exists))
        {
            foreach (var line in File.ReadLines(table).Skip(1))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Counted from 0, field 3 is the connection's state and field 9 the inode of its
                // socket, which also appears in the descriptor links read below.
                if (fields[3] == Listen)
                    listening.Add(fields[9]);
            }
        }

        List<string> held = [];
        foreach (var process in Descendants())
        {
            var id = process.Split(' ')[0];
            try
            {
                foreach (var descriptor in Directory.EnumerateFileSystemEntries($"/proc/{id}/fd"))
                {
                    // A socket's link reads "socket:[12345]"; cutting 8 characters in front and
                    // one behind leaves the inode 12345.
                    if (new FileInfo(descriptor).LinkTarget is { } target && target.StartsWith("socket:[", StringComparison.Ordinal)
                        && listening.Contains(target[8..^1]))
                        held.Add($"{process} listens ({target})");
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // It ended while being read.
            }
        }

        return held;
    }

    /// <summary>The processes below this one: their ids and names.</summary>
    static List<string> Descendants()
    {
        var parents = new Dictionary<int, (int Parent, string Name)>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id))
                continue;

            try
            {
                // "pid (name) state ppid ...": the name may hold blanks and brackets, so read after its last ")".
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var close = stat.LastIndexOf(')');
                // Skips the bracket and the blank after it: "42 (a b) S 7 ..." leaves "S 7 ...",
                // so fields[1] is the parent 7 and the name is "a b".
                var fields = stat[(close + 2)..].Split(' ');
                parents[id] = (int.Parse(fields[1]), stat[(stat.IndexOf('(') + 1)..close]);
            }
            catch (IOException)
            {
                // It ended while being read.
            }
        }

        var own = Environment.ProcessId;
        bool Below(int id)
        {
            // Climbs from parent to parent until it meets this process or an id not in the table.
            // The limit of 64 ends the climb even if ids, read one after another while processes
            // come and go, form a ring.
            for (var hops = 0; hops < 64 && parents.TryGetValue(id, out var entry); hops++, id = entry.Parent)
            {
                if (entry.Parent == own)
                    return true;
            }

            return false;
        }

        // Processes named dotnet do not count as left over. The id comes first, before a blank, as
        // ListeningSockets splits it off there.
        return [.. parents.Where(entry => entry.Value.Name != "dotnet" && Below(entry.Key)).Select(entry => $"{entry.Key} {entry.Value.Name}")];
    }

    /// <summary>Steps the world, which takes the frames that the browser delivered, until the condition holds or time runs out.</summary>
    bool Until(Func<bool> condition)
    {
        var end = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < end)
        {
            // Stepping comes before the check, so the condition sees what this step took in.
            world.Step(1 / 60f);
            if (condition())
                return true;

            Thread.Yield();
        }

        return false;
    }

    sealed class Lines : ILogSink
    {
        public readonly List<string> Seen = [];

        public void Write(LogLevel level, string message)
        {
            // Guards against a message being added while ToString or another writer uses the list.
            lock (Seen)
                Seen.Add(message);
        }

        public override string ToString()
        {
            lock (Seen)
                return string.Join(" | ", Seen);
        }
    }
}
