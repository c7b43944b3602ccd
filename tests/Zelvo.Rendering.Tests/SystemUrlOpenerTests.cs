/*
 * Runs the opener against a PATH that the test controls: once with a script named xdg-open that
 * records its arguments, once with an empty folder. PATH belongs to the whole process, so Dispose
 * restores it, and the shared collection keeps its tests from running side by side. On other
 * systems than Linux the tests return at once and pass.
 */
using Marvik.Desktop;

namespace Zelvo.Rendering.Tests;

[Collection(nameof(Environment))]
public sealed class SystemUrlOpenerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_address_reaches_the_system_as_one_argument_untouched_by_a_shell()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var record = Path.Combine(folder, "arguments");
        var opener = Path.Combine(folder, "xdg-open");
        // Written under another name and then moved, so that the record holds both lines as soon
        // as it exists.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The script still needs the system folders to find mv.
        Environment.SetEnvironmentVariable("PATH", $"{folder}:/usr/bin:/bin");
        var handedOff = 0;
        const string url = "file:///home/a b/#1 Öfen.pdf?q='x';$(touch boom)&y=`id`";

        Assert.True(new SystemUrlOpener(() => handedOff++).Open(url));

        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)));
        Assert.Equal(["1", url], File.ReadAllLines(record));
        Assert.Equal(1, handedOff);
        Assert.False(File.Exists(Path.Combine(folder, "boom")));
    }

    [Fact]
    public void Without_an_opener_nothing_is_handed_off()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Environment.SetEnvironmentVariable("PATH", folder);
        var handedOff = false;

        Assert.False(new SystemUrlOpener(() => handedOff = true).Open("https://example.com"));
        Assert.False(handedOff);
    }
}
