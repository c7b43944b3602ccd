using System.ComponentModel;
using System.Diagnostics;

namespace Marvik.Desktop;

/// <summary>Starts one of the system's programs with each argument whole, never through a shell.</summary>
static class SystemProgram
{
    /// <returns>False when the program is not on the path or does not start.</returns>
    public static bool Start(string program, IEnumerable<string> arguments)
    {
        if (Find(program) is not { } path)
            return false;

        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        try
        {
            using var process = Process.Start(start);
            return process is not null;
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
}
