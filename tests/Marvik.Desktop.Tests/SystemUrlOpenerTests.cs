using System.Collections.Concurrent;
using System.Runtime.Versioning;

namespace Marvik.Desktop.Tests;

[Collection(nameof(Environment))]
public sealed class SystemUrlOpenerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly string? path = Environment.GetEnvironmentVariable("PATH");

    // How each hand-off ended, as the opener reports it from another thread.
    readonly ConcurrentBag<HandOff> ended = [];

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_address_reaches_the_system_as_one_argument_untouched_by_a_shell()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var record = Path.Combine(folder, "arguments");
        Opener($"printf '%s\\n' \"$#\" \"$1\" > '{record}.part' && mv '{record}.part' '{record}'");
        const string url = "file:///home/a b/#1 Öfen.pdf?q='x';$(touch boom)&y=`id`";

        Assert.True(new SystemUrlOpener(ended.Add).Open(url));

        Assert.True(SpinWait.SpinUntil(() => File.Exists(record) && !ended.IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.Equal(["1", url], File.ReadAllLines(record));
        Assert.Equal([new HandOff("open", url, "xdg-open", null)], ended);
        Assert.False(File.Exists(Path.Combine(folder, "boom")));
    }

    [Fact]
    public void An_opener_that_finds_nothing_to_open_with_hands_nothing_off_and_says_how_it_ended()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Opener("echo 'no method available' >&2; exit 3");

        Assert.True(new SystemUrlOpener(ended.Add).Open("tel:+4930123456"));

        Assert.True(SpinWait.SpinUntil(() => !ended.IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.Equal([new HandOff("call", "tel:+4930123456", "xdg-open", "xdg-open ended with code 3 (no method available)")], ended);
    }

    [Fact]
    public void What_the_opener_prints_stays_out_of_our_output_even_while_a_program_that_it_started_runs_on()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // As an opener that falls back to a browser: it talks on both outputs and leaves the browser running with them.
        var record = Path.Combine(folder, "outputs");
        Opener($"readlink /proc/self/fd/1 /proc/self/fd/2 > '{record}.part'; mv '{record}.part' '{record}'\n" +
            "for i in 1 2 3 4 5 6 7 8 9 10; do echo \"browser line $i\"; echo \"browser warning $i\" >&2; done\nsleep 30 &");

        Assert.True(new SystemUrlOpener(ended.Add).Open("https://www.example.com"));

        Assert.True(SpinWait.SpinUntil(() => !ended.IsEmpty, TimeSpan.FromSeconds(10)), "The hand-off waited for the program it left running.");
        Assert.Equal([new HandOff("open", "https://www.example.com", "xdg-open", null)], ended);
        string[] ours = [OutputOf(1), OutputOf(2)];
        Assert.All(File.ReadAllLines(record), output => Assert.DoesNotContain(output, ours));
    }

    static string OutputOf(int descriptor) => new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget ?? "";

    [Fact]
    public void Without_an_opener_nothing_is_handed_off()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Environment.SetEnvironmentVariable("PATH", folder);

        Assert.False(new SystemUrlOpener(ended.Add).Open("https://example.com"));
        Assert.Empty(ended);
    }

    /// <summary>An opener first on the path that runs the given shell lines.</summary>
    [SupportedOSPlatform("linux")]
    void Opener(string lines)
    {
        var opener = Path.Combine(folder, "xdg-open");
        FakeProgram.Write(opener, $"#!/bin/sh\n{lines}\n");
        Environment.SetEnvironmentVariable("PATH", $"{folder}:/usr/bin:/bin");
    }
}
