using System.Diagnostics;
using Xunit.Sdk;
using Zelvo.Rendering;

namespace Marvik.Desktop.Tests;

/// <summary>
/// A long session in the real window, driven from inside the host by the bench's long walk: each stove twice, the second
/// time with drags, pinches and pans, AR placed and edited twice, the film three times, the contacts and their web pages twice. The walk
/// itself ends at the first visit that logs an error, misses its route or loses its stove. The suite walks the tablet on
/// its side in German; MARVIK_LONG_WALK=all walks every shape in both languages.
/// </summary>
public sealed class LongSessionWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static TheoryData<string, string> Shapes()
    {
        string[] shapes = ["tablet-side", "tablet-upright", "phone-upright", "phone-side"];
        var all = Environment.GetEnvironmentVariable("MARVIK_LONG_WALK") == "all";
        var data = new TheoryData<string, string>();
        foreach (var shape in all ? shapes : shapes[..1])
        {
            foreach (var language in all ? ["DE", "EN"] : new[] { "DE" })
                data.Add(shape, language);
        }

        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Every_visit_of_a_long_session_in_the_window_logs_no_error_and_shows_a_picture(string shape, string language)
    {
        var pictures = Directory.CreateTempSubdirectory("marvik-long-");
        try
        {
            var (code, log) = Walk(pictures.FullName, shape, language);
            var faults = log.Split('\n').Where(line => line.StartsWith("exception:", StringComparison.Ordinal) || line.StartsWith("error:", StringComparison.Ordinal)
                || line.StartsWith("Marvik.Bench:", StringComparison.Ordinal)).ToList();
            Assert.True(code == 0 && faults.Count == 0, $"{shape}, {language}: the walk ended with code {code}.\n{string.Join("\n", faults)}\n{Tail(log)}");

            var shots = pictures.GetFiles("*.png").OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
            Assert.True(shots.Count > 0, $"{shape}, {language}: the walk saved no picture.");
            var blank = shots.Where(file => WindowDriver.IsOneColour(new SkiaPictureCodec().Decode(File.ReadAllBytes(file.FullName)))).Select(file => file.Name).ToList();
            Assert.True(blank.Count == 0, $"{shape}, {language}: of one colour: {string.Join(", ", blank)}");
        }
        finally
        {
            pictures.Delete(recursive: true);
        }
    }

    static (int Code, string Log) Walk(string folder, string shape, string language)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])[Bench(), "long", folder, shape, language])
            start.ArgumentList.Add(argument);

        using var walk = Process.Start(start)!;
        var output = walk.StandardOutput.ReadToEndAsync();
        var log = walk.StandardError.ReadToEndAsync();
        if (!walk.WaitForExit(Patience))
        {
            walk.Kill(entireProcessTree: true);
            throw new XunitException($"The long walk still ran after {Patience.TotalMinutes} minutes.\n{Tail(log.Result)}");
        }

        walk.WaitForExit();
        return (walk.ExitCode, log.Result + output.Result);
    }

    /// <summary>The bench's build of the same configuration as the tests.</summary>
    static string Bench()
    {
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var library = Path.Combine(Repository.Artifacts, "bin", "Marvik.Bench", configuration, "Marvik.Bench.dll");
        return File.Exists(library) ? library : throw new XunitException($"The bench is not built: there is no {library}.");
    }

    static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(12));
}
