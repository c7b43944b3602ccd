/*
 * Tests how the default screen orientation is read from a settings file once the streaming assets
 * have been extracted. The constructor sets up a content world and a context with the orientation
 * view; a test writes the file, dispatches the extraction signal and waits for the load to be
 * answered. The outcome shows in the static AppDefaults value and in the error log.
 */
using Marvik.App.Tests.Content;
using Zelvo.AppHandler;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Api;

namespace Marvik.App.Tests.Shell.AppHandler;

public sealed class DefaultOrientationTests : IDisposable
{
    /// <summary>
    /// Inside this class the name File means this relative path and hides System.IO.File.
    /// </summary>
    const string File = AppDefaults.serializedSettingsPathRelativeToStreamingAssets;

    readonly ContentWorld world = new();

    public DefaultOrientationTests()
    {
        var handler = BindingContextView.Create(ApplicationHandlerBindings.MapCoreBindings, ApplicationHandlerBindings.MapBindings);
        handler.ContextView.SceneObject.Child("AppHandler").Add<AppScreenOrientationView>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Evaluated against the log anew on each use, so a later read includes errors logged since.
    /// </summary>
    IEnumerable<string> Errors => world.Test.Log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>Announces the extraction and waits until the file's load, if one was asked for, has been answered.</summary>
    int Extracted()
    {
        // Earlier failures stay in the log, so a new one is recognised by the count rising above
        // this number.
        var errors = Errors.Count();
        var loads = 0;
        // A listener is added on each call and never removed, but each one counts into its own
        // local variable, so the result covers this call only.
        world.Get<LoadStreamingAssetSignal>().AddListener(_ => loads++);
        world.Get<ExtractStreamingAssetCompletetd>().Dispatch();
        // With no load asked for there is nothing to wait for. Otherwise the wait ends on a known
        // orientation or a new error.
        if (loads > 0)
            world.Settle(() => AppDefaults.defaultScreenOrientation != ScreenOrientation.Unknown || Errors.Count() > errors);

        return loads;
    }

    /// <summary>
    /// White space around the quoted name is accepted. A null text means that no file is written,
    /// which makes the load itself fail. "Unknown" is a member of the enum but is refused like a
    /// misspelt name.
    /// </summary>
    [Theory]
    [InlineData("\"LandscapeLeft\"", ScreenOrientation.LandscapeLeft, null)]
    [InlineData(" \"Portrait\"\n", ScreenOrientation.Portrait, null)]
    [InlineData(null, ScreenOrientation.Unknown, "Failed loading file")]
    [InlineData("\"Sideways\"", ScreenOrientation.Unknown, "holds no screen orientation")]
    [InlineData("\"Unknown\"", ScreenOrientation.Unknown, "holds no screen orientation")]
    [InlineData("{", ScreenOrientation.Unknown, "holds no screen orientation")]
    public void The_extracted_file_gives_the_default_orientation(string? text, ScreenOrientation expected, string? error)
    {
        if (text is not null)
            ContentWorld.Write(world.Streaming(File), text);

        Assert.Equal(1, Extracted());

        Assert.Equal(expected, AppDefaults.defaultScreenOrientation);
        if (error is null)
            Assert.Empty(Errors);
        else
            Assert.Single(Errors, line => line.StartsWith("[AppScreenOrientationViewMediator]") && line.Contains(error));
    }

    [Fact]
    public void A_failed_read_is_tried_again_and_a_good_one_is_never_repeated()
    {
        Assert.Equal(1, Extracted());
        ContentWorld.Write(world.Streaming(File), "\"LandscapeRight\"");
        Assert.Equal(1, Extracted());
        // The file now holds another value, so a repeated read would show up both in the load
        // count and in the orientation.
        ContentWorld.Write(world.Streaming(File), "\"Portrait\"");
        Assert.Equal(0, Extracted());

        Assert.Equal(ScreenOrientation.LandscapeRight, AppDefaults.defaultScreenOrientation);
        Assert.Single(Errors);
    }

    [Fact]
    public void Another_file_s_failure_is_not_taken_for_its_own()
    {
        ContentWorld.Write(world.Streaming(File), "\"LandscapeLeft\"");
        world.Get<ExtractStreamingAssetCompletetd>().Dispatch();
        // The failure of a different file arrives after the view has asked for its own. It must
        // neither log an error nor stop the pending load from setting the orientation.
        world.Get<LoadFailedSignal>().Dispatch(StoragePathUtils.FormatStreamingAssetUrl("other.json"));
        world.Settle(() => AppDefaults.defaultScreenOrientation != ScreenOrientation.Unknown);

        Assert.Empty(Errors);
    }
}
