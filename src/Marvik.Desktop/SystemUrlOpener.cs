using System.ComponentModel;
using System.Diagnostics;

namespace Marvik.Desktop;

/// <summary>Hands addresses to the system's opener, as one argument and never through a shell.</summary>
/// <param name="handedOff">Called after a successful hand-off, as the app then leaves for the system for a moment.</param>
sealed class SystemUrlOpener(Action handedOff) : IUrlOpener
{
    public bool Open(string url)
    {
        if (Opener() is not { } opener)
            return false;

        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;
        }
        catch (Win32Exception)
        {
            return false;
        }

        handedOff();
        return true;
    }

    static string? Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OnPath(OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
