using System.Runtime.InteropServices;

namespace Marvik.Desktop.Tests;

/// <summary>One at a time with the other tests that change the process's environment.</summary>
[Collection(nameof(Environment))]
public sealed partial class RuntimeFolderTests : IDisposable
{
    readonly string? session = Environment.GetEnvironmentVariable(RuntimeFolder.Variable);

    public void Dispose() => Environment.SetEnvironmentVariable(RuntimeFolder.Variable, session);

    [Fact]
    public void Without_one_the_process_gets_a_private_folder_that_the_native_libraries_see_and_that_goes_at_the_end()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Environment.SetEnvironmentVariable(RuntimeFolder.Variable, null);
        string folder;
        using (var runtime = RuntimeFolder.Ensure())
        {
            folder = Assert.IsType<string>(runtime.Made);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.StartsWith(Path.GetTempPath(), folder + Path.DirectorySeparatorChar);
            Assert.Equal(folder, Environment.GetEnvironmentVariable(RuntimeFolder.Variable));
            Assert.Equal(folder, Marshal.PtrToStringUTF8(NativeValue(RuntimeFolder.Variable)));
        }

        Assert.False(Directory.Exists(folder));
        Assert.Null(Environment.GetEnvironmentVariable(RuntimeFolder.Variable));
        Assert.Equal(0, NativeValue(RuntimeFolder.Variable));
    }

    [Fact]
    public void The_session_s_own_folder_is_kept()
    {
        var own = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable(RuntimeFolder.Variable, own);

        using (var runtime = RuntimeFolder.Ensure())
            Assert.Null(runtime.Made);

        Assert.Equal(own, Environment.GetEnvironmentVariable(RuntimeFolder.Variable));
        Assert.True(Directory.Exists(own));
        Directory.Delete(own);
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NativeValue(string name);
}
