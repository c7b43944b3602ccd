/*
 * Runs the built host as a process of its own and judges it by exit code, log and the requests a
 * server saw. Two tests cover starts that must be refused with exit code 2 and one line: a bad
 * settings file, and a data folder already in use. The third gives the host a server that hardly
 * answers and expects it to go on with its stored content. WindowDriver starts the processes, and
 * the tests that write settings delete their folder even when an assert fails.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Marvik.App.Tests.Content.Update;

/// <summary>The built desktop host with its content: what its settings, its data folder and its server make of a start.</summary>
[Collection(WindowDriver.Collection)]
public sealed class HostContentTests
{
    /// <summary>
    /// Goes to the runs that must be refused, which are expected to reach their verdict without a
    /// display.
    /// </summary>
    static readonly Dictionary<string, string?> noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_settings_file_with_a_misspelt_key_stops_the_host_in_one_line_with_exit_2()
    {
        var folder = Directory.CreateTempSubdirectory("marvik-settings-").FullName;
        try
        {
            var settings = Path.Combine(folder, "settings.json");
            File.WriteAllText(settings, """{"hots": "http://127.0.0.1:18080", "user": "ann", "password": "s3cret"}""");

            var run = WindowDriver.RunHost(["--settings", settings], 60, noDisplay);

            Assert.Equal(2, run.ExitCode);
            // The whole log is compared, so the message must name the wrong key and the allowed
            // ones, and no further line may follow.
            Assert.Equal(
                $"Marvik: The settings file {settings} cannot be used: it has the unknown key \"hots\"; it takes \"host\", \"user\" and \"password\".",
                run.Log.TrimEnd('\n'));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void A_second_host_on_the_same_data_folder_refuses_in_one_line_and_one_after_the_first_has_ended_starts()
    {
        using var first = WindowDriver.Open();

        var second = WindowDriver.RunHost(["--data", first.DataFolder], 60, noDisplay);

        Assert.Equal(2, second.ExitCode);
        Assert.Equal(
            $"Marvik: Another Marvik is running on the data folder {first.DataFolder}; close it, or give this one another --data folder.",
            second.Log.TrimEnd('\n'));
        // The refusal must leave the host that holds the folder running.
        Assert.False(first.HasExited);

        first.Signal(PosixSignal.SIGTERM);
        Assert.Equal(0, first.WaitForExit(30));
        // The ended host must have given the folder up; this run gets the normal display settings
        // and closes itself after a second.
        Assert.Equal(0, WindowDriver.RunHost(["--data", first.DataFolder, "--seconds", "1"], 60).ExitCode);
    }

    /// <summary>A status that comes a byte a second would hold the loading ring for hours; the check's bound lets the app go on.</summary>
    [WindowFact]
    public void A_status_trickling_in_gives_way_to_the_stored_content_within_the_bound()
    {
        using var server = new LoopbackServer(async context =>
        {
            // Promises 100,000 bytes but sends one a second for at most 100 seconds, so the body
            // is still unfinished when the 20-second bound strikes.
            context.Response.ContentLength64 = 100_000;
            for (var sent = 0; sent < 100; sent++)
            {
                await context.Response.OutputStream.WriteAsync("{"u8.ToArray());
                await context.Response.OutputStream.FlushAsync();
                await Task.Delay(TimeSpan.FromSeconds(1));
            }
        });
        var folder = Directory.CreateTempSubdirectory("marvik-settings-").FullName;
        try
        {
            var settings = Path.Combine(folder, "settings.json");
            // Encoding.UTF8 makes WriteAllText put a byte order mark in front, so the host must
            // read settings with a mark and with a letter outside ASCII.
            File.WriteAllText(settings, $$"""{"host": "{{server.Host}}", "user": "ann", "password": "sécret"}""", Encoding.UTF8);

            // The 40 seconds leave room for the 20-second bound and for the app to go on after it;
            // 150 is the limit for the whole process.
            var run = WindowDriver.RunHost(["--settings", settings, "--seconds", "40"], 150);

            Assert.Equal(0, run.ExitCode);
            Assert.Contains("could not be fetched: it did not end within the 20 s it was given", run.Log, StringComparison.Ordinal);
            Assert.Contains($"The content update of {server.Host} kept the content on the device", run.Log, StringComparison.Ordinal);
            // One request in all: the cut-off status is not asked for again, and no record is
            // fetched after it.
            Assert.Single(server.Requests);
            Assert.DoesNotContain("sécret", run.Log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
