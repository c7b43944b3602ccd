using System.ComponentModel;
using System.Diagnostics;

namespace Marvik.Desktop;

/// <summary>Starts one of the system's programs with each argument whole, never through a shell.</summary>
static class SystemProgram
{
    static readonly TimeSpan LastWords = TimeSpan.FromSeconds(2);

    /// <param name="ended">
    /// Called from another thread once the program has ended: with null when it did what it was asked, else with why not.
    /// An opener that finds nothing to open with still starts, and only its exit code tells. What the program prints is
    /// its own and stays out of the app's log; only its last line of errors is kept, to say why.
    /// </param>
    /// <returns>False when the program is not on the path or does not start.</returns>
    public static bool Start(string program, IEnumerable<string> arguments, Action<string?> ended)
    {
        if (Find(program) is not { } path)
            return false;

        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };

            // A program that ends at once may end before its error output is being read: the end waits for the reading.
            var lastError = new TaskCompletionSource<Task<string?>>(TaskCreationOptions.RunContinuationsAsynchronously);

            // The program may leave a helper running that keeps its output open, such as a browser that it started:
            // its own end is what counts, and its last words are waited for only a moment, and only when it failed.
            process.Exited += (_, _) =>
            {
                // A program that ends at once may end before its output streams are taken after the start: the process is
                // let go only once they are.
                lastError.Task.Wait(LastWords);
                using (process)
                {
                    if (process.ExitCode == 0)
                    {
                        ended(null);
                        return;
                    }

                    var why = lastError.Task.Wait(LastWords) && lastError.Task.Result.Wait(LastWords) ? lastError.Task.Result.Result : null;
                    ended($"{program} ended with code {process.ExitCode}" + (why is null ? "" : $" ({why})"));
                }
            };
            if (!process.Start())
                return false;

            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            lastError.SetResult(LastLine(process.StandardError));
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    static async Task<string?> LastLine(StreamReader reader)
    {
        string? last = null;
        while (await reader.ReadLineAsync() is { } line)
            last = string.IsNullOrWhiteSpace(line) ? last : line.Trim();

        return last;
    }

    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
