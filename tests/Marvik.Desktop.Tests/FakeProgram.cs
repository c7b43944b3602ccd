using System.Diagnostics;
using System.Runtime.Versioning;

namespace Marvik.Desktop.Tests;

/// <summary>Shell scripts that stand in for the system's programs.</summary>
static class FakeProgram
{
    /// <summary>
    /// Writes an executable script. A thread of the test run that starts a process while this one holds a file open for
    /// writing hands that descriptor to its child until the child executes, and the script meanwhile cannot run ("text file
    /// busy"); so the script is drafted aside and installed by a process of its own, which holds the only writer.
    /// </summary>
    [SupportedOSPlatform("linux")]
    public static void Write(string path, string script)
    {
        var draft = path + ".draft";
        File.WriteAllText(draft, script);
        using var install = Process.Start("install", ["-m", "700", draft, path]);
        install.WaitForExit();
        File.Delete(draft);
        if (install.ExitCode != 0)
            throw new IOException($"Could not install the script {path}: install ended with code {install.ExitCode}.");
    }
}
