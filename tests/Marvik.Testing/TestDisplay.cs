using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marvik.Testing;

/// <summary>The display that window tests draw on: the one in DISPLAY, else a virtual one started once for the test run.</summary>
public static partial class TestDisplay
{
    static readonly Lazy<Process?> server = new(Start);

    /// <exception cref="InvalidOperationException">There is no display and none can be started.</exception>
    public static void Ensure() => _ = server.Value;

    static Process? Start()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return null;

        var number = 100 + Environment.ProcessId % 400;
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Window tests need a display, or Xvfb to make one.");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => xvfb.Kill();

        if (!SpinWait.SpinUntil(() => File.Exists($"/tmp/.X11-unix/X{number}"), TimeSpan.FromSeconds(10)))
            throw new InvalidOperationException("Xvfb did not start.");

        // The windowing library reads the process's own environment, which the managed one does not write through to.
        _ = SetEnvironment("DISPLAY", $":{number}", 1);
        return xvfb;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
