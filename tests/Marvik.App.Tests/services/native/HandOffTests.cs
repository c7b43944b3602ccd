/*
 * Checks what the native plugins hand to the system's programs and the gallery, and which paths
 * they refuse. NativeWorld gives each test its own package, cache, persistent and gallery folders,
 * and its SystemRecorder lists every hand-off as an array of strings. Some hand-offs arrive later
 * than the call that asked for them, so tests wait before they read that list.
 */
using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests.Services.Native;

public sealed class HandOffTests : IDisposable
{
    /// <summary>
    /// The space and the # would be changed or cut off if the path were treated as a web address on
    /// its way.
    /// </summary>
    const string Pdf = "Docs/Ofen Prospekt #1.pdf";
    readonly NativeWorld native = new();

    public void Dispose() => native.Dispose();

    IZelvoNativePlugins Plugins => native.Plugins;

    static string Joined(string[] values) => string.Join('|', values);

    [Fact]
    public void Mail_print_open_and_share_reach_the_system_with_each_value_whole_and_packaged_files_as_fresh_copies()
    {
        NativeWorld.Write(native.Package, Pdf, "packaged");
        // An older file at the place of the copy; reading "packaged" from there at the end proves
        // that it was overwritten.
        NativeWorld.Write(NativeWorld.Cache, Pdf, "an earlier copy");
        var persistent = NativeWorld.Write(NativeWorld.Persistent, "Bilder/Blick; 1.png", "picture");
        var copy = Path.Combine(NativeWorld.Cache, Pdf);

        Plugins.PrintPDF(Pdf, "Print MarkerPDF");
        Plugins.OpenMailComposer("App Marker", "info@example.com", "Hallo & <b>Tschüss</b>", true);
        // A packaged file is handed over by the path of its copy in the cache, whereas one from
        // the persistent folder goes out under its own path.
        Plugins.OpenMailComposerWithAttachement("App Marker", "info@example.com", "Anbei", false, Pdf, inPersistentDataPath: false);
        Plugins.OpenMailComposerWithAttachementInTemporaryCache("App Marker", "", "Anbei", false, Pdf);
        Plugins.OpenFile("Bilder/Blick; 1.png", "Öffnen", null, inPersistentDataPath: true, useDefaultIfSet: true);
        // This path is taken as given and not joined to the cache folder, which is why the
        // operation is missing from the test of refused paths.
        Plugins.OpenFileFromTemporaryCachePath("/anywhere/as given.pdf", "Öffnen", null, useDefaultIfSet: false);
        Plugins.ShareImage("Bilder/Blick; 1.png", "Teilen", null, "Mein Ofen", inPersistentDataPath: true);
        Plugins.ShareText("Schau mal", "Teilen", null);
        native.App.WaitUntil(() => native.System.Handed.Count == 8, what: "every hand-off");

        // The copies end in either order.
        string[][] expected =
        [
            ["mail", "App Marker", "info@example.com", "Hallo & <b>Tschüss</b>", "html", "-"],
            ["mail", "App Marker", "", "Anbei", "plain", copy],
            ["open", persistent],
            ["open", "/anywhere/as given.pdf"],
            ["share", "Mein Ofen", "Teilen", persistent],
            ["share", "Schau mal", "Teilen", "-"],
            ["print", copy, "Print MarkerPDF"],
            ["mail", "App Marker", "info@example.com", "Anbei", "plain", copy],
        ];
        // Both sides are sorted by their joined values, because the order of arrival is not fixed.
        Assert.Equal(expected.OrderBy(Joined), native.System.Handed.OrderBy(Joined));
        Assert.Equal("packaged", File.ReadAllText(copy));
        Assert.True(Plugins.IsEmailAvailable());
    }

    /// <summary>
    /// In the third case Docs/.. leads back to the folder itself and the next .. leaves it. A drive
    /// letter and an empty path are refused as well.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.pdf")]
    [InlineData("Docs/../../outside.pdf")]
    [InlineData("C:\\outside.pdf")]
    [InlineData("")]
    public void A_rooted_or_escaping_path_is_refused_by_every_operation_that_joins_it_to_a_folder(string hostile)
    {
        Plugins.PrintPDF(hostile, "Print MarkerPDF");
        Plugins.OpenMailComposerWithAttachement("App Marker", "", "", false, hostile, inPersistentDataPath: false);
        Plugins.OpenMailComposerWithAttachement("App Marker", "", "", false, hostile, inPersistentDataPath: true);
        Plugins.OpenMailComposerWithAttachementInTemporaryCache("App Marker", "", "", false, hostile);
        Plugins.OpenFile(hostile, "", null, inPersistentDataPath: false, useDefaultIfSet: false);
        Plugins.OpenFile(hostile, "", null, inPersistentDataPath: true, useDefaultIfSet: false);
        Plugins.ShareImage(hostile, "", null, "", inPersistentDataPath: true);
        // Gives a late hand-off time to turn up before the list is checked for being empty.
        native.App.Wait(0.2f);

        Assert.Empty(native.System.Handed);
        // One error for each of the seven calls above; adding a call means raising this number.
        Assert.Equal(7, native.App.Log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("is not handed to the device")));
    }

    [Fact]
    public void A_picture_goes_into_the_gallery_folder_beside_earlier_ones_of_the_same_title()
    {
        var first = NativeWorld.Write(NativeWorld.Persistent, "shot-1.png", "first");
        var second = NativeWorld.Write(NativeWorld.Persistent, "shot-2.png", "second");

        AndroidSaveToGallery.SaveToGallery(first, "Mein Ofen");
        AndroidSaveToGallery.SaveToGallery(second, "Mein Ofen");
        // The title becomes a file name: its slashes turn into underscores and its leading dots
        // are dropped, so the file stays in the gallery folder.
        AndroidSaveToGallery.SaveToGallery(second, "../../Ausbruch");

        var saved = Directory.GetFiles(native.Gallery).Order(StringComparer.Ordinal).Select(path => (Path.GetFileName(path), File.ReadAllText(path)));
        // Ordinal order puts "Mein Ofen (2).png" first, as a space sorts before a dot, and the
        // underscore after the capital M.
        Assert.Equal([("Mein Ofen (2).png", "second"), ("Mein Ofen.png", "first"), ("_.._Ausbruch.png", "second")], saved);
        // The pictures are copied, so their sources must still exist.
        Assert.True(File.Exists(first) && File.Exists(second));
    }
}
