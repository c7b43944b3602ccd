using System.Runtime.InteropServices;

namespace Marvik.Desktop;

/// <summary>
/// The per-user runtime folder that the display's libraries look for, and complain about on every start when it is
/// missing, as under a virtual display. Where the session sets none, the process gets a private one for its lifetime.
/// </summary>
sealed partial class RuntimeFolder : IDisposable
{
    public const string Variable = "XDG_RUNTIME_DIR";

    RuntimeFolder(string? made) => Made = made;

    /// <summary>The folder made for this process; null when the session's own is used.</summary>
    public string? Made { get; }

    public static RuntimeFolder Ensure()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 })
            return new(null);

        // Readable by this user alone, as the libraries demand.
        var folder = Directory.CreateTempSubdirectory("marvik-runtime-").FullName;
        Set(folder);
        return new(folder);
    }

    public void Dispose()
    {
        if (Made is null)
            return;

        Set(null);
        try
        {
            Directory.Delete(Made, recursive: true);
        }
        catch (IOException)
        {
            // Something of the display's may still hold it; it lies in the temporary folder.
        }
    }

    /// <summary>For the libraries of this process, which read the native environment, and for the programs it starts.</summary>
    static void Set(string? folder)
    {
        Environment.SetEnvironmentVariable(Variable, folder);
        _ = folder is null ? UnsetNative(Variable) : SetNative(Variable, folder, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNative(string name);
}
