/*
 * Runs the built host as a separate process and judges it by what is visible from outside: exit
 * code, log and child processes. One test opens a window, clicks and sends signals; the others use
 * RunHost, which returns the exit code and log of a whole run.
 */
using System.Runtime.InteropServices;
using Marvik.App.Tests.Samples;
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

/// <summary>The built desktop host as a process: how it starts, refuses and ends, as a user or the system sees it.</summary>
[Collection(WindowDriver.Collection)]
public sealed class HostProcessTests
{
    [BrowserWindowFact]
    public void Stopped_by_a_signal_the_host_ends_cleanly_and_takes_its_browser_with_it()
    {
        // The same scene is laid out inside the test to learn where the About link lies, as the
        // other process offers only its window to click on. The point fits only while both lay the
        // scene out at the same size.
        using var layout = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        layout.Load(LinksScene.Name).Wait(1);
        var about = layout.ScreenPointOf(layout.Find("Links/Header/About"));

        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            using var window = WindowDriver.Open(LinksScene.Name);
            window.Click(about);
            // A descendant started with --type=renderer is the sign that the browser has a page
            // up, so the signal arrives with child processes running.
            Assert.True(SpinWait.SpinUntil(() => window.Descendants().Any(id => WindowDriver.CommandLine(id).Contains("--type=renderer")),
                TimeSpan.FromSeconds(30)), $"No page was opened.\n{window.ErrorOutput}");
            // Listed before the signal, because the descendants can no longer be traced from the
            // host once it has exited.
            var started = window.Descendants();

            window.Signal(signal);

            Assert.True(SpinWait.SpinUntil(() => window.HasExited, TimeSpan.FromSeconds(30)), $"The host still runs after {signal}.\n{window.ErrorOutput}");
            // Command lines are read before the leftovers are ended, and they are ended before the
            // assertion, so a failure can name them without leaving them running.
            var left = started.Where(WindowDriver.IsRunning).ToDictionary(id => id, WindowDriver.CommandLine);
            foreach (var id in left.Keys)
                WindowDriver.End(id);

            Assert.Empty(left.Values);
            Assert.Equal(0, window.WaitForExit(30));
        }
    }

    [WindowFact]
    public void Under_a_session_without_a_runtime_folder_the_log_holds_no_complaint_about_one()
    {
        var run = WindowDriver.RunHost(["--scene", WidgetsScene.Name, "--seconds", "1"], 60,
            new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("XDG_RUNTIME_DIR", run.Log);
    }

    [WindowFact]
    public void A_scene_that_reports_the_graphics_device_as_it_wakes_reports_the_windows_own_though_it_loads_while_the_window_is_made()
    {
        var run = WindowDriver.RunHost(["--scene", SystemInfoScene.Name, "--seconds", "1"], 60);

        Assert.Equal(0, run.ExitCode);
        var graphics = Assert.Single(run.Log.Split('\n'), line => line.Contains("graphicsDeviceName:", StringComparison.Ordinal));
        // The placeholder name would mean that the scene woke before the window's device was
        // known.
        Assert.DoesNotContain(GraphicsDeviceInfo.None.Name, graphics);
        Assert.Contains("graphicsDeviceType: OpenGLCore", graphics);
    }

    [Theory]
    [InlineData("--settings", "missing.json", "Marvik: --settings names {0}, which does not exist.")]
    [InlineData("--data", "plain.txt", "Marvik: --data names the file {0}; it takes a folder.")]
    public void A_settings_file_or_data_folder_that_cannot_serve_is_refused_in_one_line_before_the_window_opens(string name, string file,
        string message)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Only plain.txt is created, so the settings case names a path that does not exist and
            // the data case names a file where a folder is due.
            var path = Path.Combine(folder, file);
            File.WriteAllText(Path.Combine(folder, "plain.txt"), "");

            // With no display to open a window on, the exact refusal below can only come from a
            // check made before the window.
            var run = WindowDriver.RunHost([name, path], 60, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(2, run.ExitCode);
            // The whole log is compared, so any further line, such as a stack trace, fails the
            // test.
            Assert.Equal(string.Format(message, path), run.Log.TrimEnd('\n'));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
