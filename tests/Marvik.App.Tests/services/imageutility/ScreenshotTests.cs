/*
 * Drives the screenshot and image commands by their signals, without a button or a view, and
 * checks the files they leave. Take dispatches one screenshot and records in order what is heard:
 * "taken" first, then the stored path or the failure. The remaining cases place a file, or leave
 * it out, and dispatch the resize, size, texture and gallery signals on it. Files lie in the
 * persistent and cache folders of the test world.
 */
using Zelvo.ImageUtilityModule;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Services.ImageUtility;

public sealed class ScreenshotTests : IDisposable
{
    readonly ImageWorld images = new();

    public void Dispose() => images.Dispose();

    /// <summary>
    /// Read anew at each use, because the folders belong to the world that the running case has set
    /// up.
    /// </summary>
    static string Persistent => Application.Folders.PersistentData;
    static string Cache => Application.Folders.TemporaryCache;

    /// <summary>Takes a screenshot and gives the order of what was heard, the stored path last.</summary>
    List<string> Take(string name, bool inCache)
    {
        List<string> heard = [];
        // The listeners are added before the dispatch, since a refused name can be answered
        // without a frame in between.
        images.Get<ScreenshotWasTakenSignal>().AddListener(() => heard.Add("taken"));
        images.Get<ScreenshotFailedSignal>().AddListener(message => heard.Add("failed " + message));
        images.Get<TakeScreenshotSignal>().Dispatch(name, path => heard.Add(path), inCache);
        // Two entries end the wait, whichever way it goes: "taken" followed by a path, or "taken"
        // followed by a failure.
        images.App.WaitUntil(() => heard.Count >= 2, what: "the screenshot");
        return heard;
    }

    [Theory]
    [InlineData("Marvik.png", false, "Marvik.png")]
    [InlineData("Bilder/Räume/Ofen 1.png", false, "Bilder/Räume/Ofen 1.png")]
    [InlineData("Bilder/Ofen.png", true, "Bilder/Ofen.png")]
    public void A_screenshot_lands_under_its_name_in_persistent_data_or_the_cache_as_an_opaque_picture(string name, bool inCache, string stored)
    {
        var heard = Take(name, inCache);

        var path = Path.Combine(inCache ? Cache : Persistent, stored);
        Assert.Equal(["taken", path], heard);
        var picture = Platform.Current.Get<IPictureCodec>().Decode(File.ReadAllBytes(path));
        // The size of the tablet screen that ImageWorld sets up.
        Assert.Equal((1280, 800), (picture.Width, picture.Height));
        // The recorded frame has alpha 0; the stored one has 255 with the colours untouched.
        Assert.Equal(new byte[] { 226, 88, 43, 255 }, picture.Pixels[..4]);
    }

    [Fact]
    public void A_name_given_with_the_persistent_folder_in_front_is_stored_as_the_bare_name()
    {
        // The folder in front is recognised and not joined a second time, so a caller may pass
        // either a bare name or a full path in that folder.
        var heard = Take(Path.Combine(Persistent, "Ofen.png"), inCache: false);

        Assert.Equal(Path.Combine(Persistent, "Ofen.png"), heard[^1]);
    }

    /// <summary>
    /// The rows try a step upwards, a step upwards hidden behind a folder, a drive path, a record
    /// of the app inside the folder, and an empty name. "Bilder/../../Ausbruch.png" goes one level
    /// down and two up, so it ends above the folder.
    /// </summary>
    [Theory]
    [InlineData("../Ausbruch.png")]
    [InlineData("Bilder/../../Ausbruch.png")]
    [InlineData("C:\\Ausbruch.png")]
    [InlineData("Content/AppContent.json")]
    [InlineData("")]
    public void A_name_that_would_leave_its_folder_or_replace_a_record_stores_nothing_and_reports_the_failure(string name)
    {
        var before = Directory.GetFiles(images.App.DataFolder, "*", SearchOption.AllDirectories);

        var heard = Take(name, inCache: false);

        // "taken" is sent even for a refused name, so it does not mean that a picture exists. The
        // capture count of zero below shows that the name is checked before the screen is read.
        Assert.Equal("taken", heard[0]);
        Assert.StartsWith("failed [TakePersistentScreenshotCommand] Couldn't store screenshot due to: ArgumentException", heard[1]);
        Assert.Equal(before, Directory.GetFiles(images.App.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Equal(0, images.Screen.Captures);
    }

    /// <summary>As a read-only or full folder does, the file system refuses the picture; root may write anywhere, so a clash stands in.</summary>
    [Theory]
    [InlineData("Bilder/Ofen.png", "Bilder", "IOException")]
    [InlineData("Ofen.png", "Ofen.png/", "UnauthorizedAccessException")]
    public void A_save_that_the_folder_refuses_is_reported_and_logged_with_its_reason(string name, string blocker, string reason)
    {
        Directory.CreateDirectory(Persistent);
        // A blocker with a slash at its end becomes a folder on the very path of the picture,
        // which the write then cannot open. Without the slash it becomes a file where the picture
        // needs a folder.
        if (blocker.EndsWith('/'))
            Directory.CreateDirectory(Path.Combine(Persistent, blocker));
        else
            File.WriteAllText(Path.Combine(Persistent, blocker), "");

        var heard = Take(name, inCache: false);

        Assert.StartsWith($"failed [TakePersistentScreenshotCommand] Couldn't store screenshot due to: {reason}", heard[1]);
        // The failure goes both ways, to the listener and to the log as an error.
        Assert.True(images.App.Log.Contains($"Couldn't store screenshot due to: {reason}", LogLevel.Error), "The failed save was not logged.");
    }

    [Fact]
    public void A_capture_that_fails_is_reported_after_the_taken_signal()
    {
        images.Screen.Fails = true;

        var heard = Take("Ofen.png", inCache: false);

        Assert.Equal("taken", heard[0]);
        Assert.Contains("the screen is gone", heard[1]);
    }

    [Fact]
    public void A_stored_picture_is_resized_in_place_measured_and_loaded()
    {
        var path = Path.Combine(Persistent, "Gross.png");
        Directory.CreateDirectory(Persistent);
        File.WriteAllBytes(path, Platform.Current.Get<IPictureCodec>().EncodePng(new Texture(1000, 500)));
        (int, int)? resized = null, measured = null;
        Texture? loaded = null;

        // The results are read with no step in between, so these three signals have to answer
        // within the dispatch. The order matters too: the resize turns 1000 × 500 at 0.5 into 500
        // × 250 in the same file, and the next two read that. Resize and texture take the bare
        // name, the size takes the full path.
        images.Get<ResizeImageSignal>().Dispatch("Gross.png", 0.5f, (width, height) => resized = (width, height));
        images.Get<GetImageSizeSignal>().Dispatch(path, (width, height) => measured = (width, height));
        images.Get<GetImageTextureSignal>().Dispatch("Gross.png", texture => loaded = texture);

        Assert.Equal((500, 250), resized);
        Assert.Equal((500, 250), measured);
        Assert.Equal((500, 250), (loaded?.Width, loaded?.Height));
    }

    [Fact]
    public void A_picture_that_cannot_be_read_fails_the_texture_and_the_gallery_copy_of_a_missing_one_still_answers()
    {
        List<string> failures = [];
        images.Get<GetImageTextureFailedSignal>().AddListener(failures.Add);
        var copied = new Promise();

        images.Get<GetImageTextureSignal>().Dispatch("fehlt.png", _ => { });
        images.Get<CopyImageToGallerySignal>().Dispatch("fehlt.png", copied);

        // The pattern admits both a missing file and a missing folder, since nothing here has
        // created the persistent folder.
        Assert.Matches(@"^\[GetPersistentImageTextureCommand\] Load operation threw exception: \w+NotFoundException : ", Assert.Single(failures));
        // The promise resolves although nothing was copied, so it tells a waiting caller that the
        // attempt is over, not that it succeeded. The failure is found in the log.
        Assert.Equal(PromiseState.Resolved, copied.State);
        Assert.True(images.App.Log.Contains("could not be saved to the gallery", LogLevel.Error));
    }
}
