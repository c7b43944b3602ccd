using System.Runtime.Versioning;

namespace Marvik.Desktop.Tests;

/// <summary>One at a time with the other tests that set the process's search path.</summary>
[Collection(nameof(Environment))]
public sealed class SystemHandlersTests : IDisposable
{
    const string Hostile = "/home/a b/#1 Öfen;$(touch boom)`id`.pdf";

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly string? path = Environment.GetEnvironmentVariable("PATH");
    int handedOff;

    int HandedOff => Volatile.Read(ref handedOff);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Mail_share_and_print_reach_their_programs_with_each_value_as_one_argument_untouched_by_a_shell()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var handlers = Handlers("xdg-email", "lp");

        Assert.True(handlers.Mail("App Marker", "-info@example.com", "Zeile 1\nZeile 2", false, Hostile));
        Assert.Equal(["--subject", "App Marker", "--body", "Zeile 1\nZeile 2", "--attach", Hostile, "mailto:-info%40example.com"], Recorded("xdg-email"));

        Assert.True(handlers.Share("Mein Ofen", "", Hostile));
        Assert.Equal(["--body", "Mein Ofen", "--attach", Hostile], Recorded("xdg-email"));

        Assert.True(handlers.Print(Hostile, "Print MarkerPDF"));
        Assert.Equal(["-t", "Print MarkerPDF", Hostile], Recorded("lp"));

        Assert.True(SpinWait.SpinUntil(() => HandedOff == 3, TimeSpan.FromSeconds(10)), $"{HandedOff} of 3 were handed off.");
        Assert.False(File.Exists(Path.Combine(folder, "boom")));
    }

    [Fact]
    public void Without_the_program_nothing_is_handed_off()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var handlers = Handlers();
        Environment.SetEnvironmentVariable("PATH", folder);

        Assert.False(handlers.Print("/tmp/a.pdf", "Print MarkerPDF"));
        Assert.Equal(0, HandedOff);
    }

    /// <summary>Handlers whose programs are scripts that record their arguments, one to a line, each ended by a NUL.</summary>
    [SupportedOSPlatform("linux")]
    SystemHandlers Handlers(params string[] programs)
    {
        foreach (var program in programs)
        {
            var script = Path.Combine(folder, program);
            var record = Path.Combine(folder, program + ".args");
            FakeProgram.Write(script, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        }

        // The scripts need the system's own tools, but the fakes come first.
        Environment.SetEnvironmentVariable("PATH", $"{folder}:/usr/bin:/bin");
        return new(new SystemUrlOpener(Ended), Ended);
    }

    void Ended(HandOff handOff)
    {
        if (handOff.Failure is null)
            Interlocked.Increment(ref handedOff);
    }

    string[] Recorded(string program)
    {
        var record = Path.Combine(folder, program + ".args");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)));
        var arguments = File.ReadAllText(record).TrimEnd('\0').Split('\0');
        File.Delete(record);
        return arguments;
    }
}
