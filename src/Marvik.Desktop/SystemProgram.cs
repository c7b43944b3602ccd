using System.ComponentModel;
using System.Diagnostics;

namespace Marvik.Desktop;

/// <summary>Starts one of the system's programs with each argument whole, never through a shell.</summary>
static class SystemProgram
{
    /// <param name="ended">
    /// Called from another thread once the program has ended: with null when it did what it was asked, else with why not.
    /// An opener that finds nothing to open with still starts, and only its exit code tells.
    /// </param>
    /// <returns>False when the program is not on the path or does not start.</returns>
    public static bool Start(string program, IEnumerable<string> arguments, Action<string?> ended)
    {
        if (Find(program) is not { } path)
            return false;

        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        try
        {
            if (Process.Start(start) is not { } process)
                return false;

            _ = Watch(process, program, ended);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    static async Task Watch(Process process, string program, Action<string?> ended)
    {
        using (process)
        {
            await process.WaitForExitAsync();
            ended(process.ExitCode == 0 ? null : $"{program} ended with code {process.ExitCode}");
        }
    }
}
