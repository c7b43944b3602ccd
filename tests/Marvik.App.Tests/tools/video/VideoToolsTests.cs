/*
 * Checks the video event strips and the key frame tool against a scripted decoder, so no real film
 * is decoded. The constructor provides that decoder to the world before a test adds any player or
 * tool. Stepping or waiting on the world then lets the events and the extraction run.
 */
using Zelvo.VideoTools;

namespace Marvik.App.Tests.Tools.Video;

public sealed class VideoToolsTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ScriptedFilmDecoder decoder = new();

    public VideoToolsTests() => world.Platform.Provide<IFilmDecoder>(decoder);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_strips_show_each_event_that_arrived_once_and_keep_it()
    {
        var holder = new SceneObject("Player");
        var player = holder.Add<VideoPlayer>();
        var demo = holder.Add(new ZelvoVideoDemoDisplay { mediaPlayer = player });
        var events = holder.Add<ZelvoVideoEventDisplay>();
        world.Step();
        Assert.Equal("metadataReady = False, readyToPlay = False, firstFrameReady = False, started = False, error = False ", demo.Describe());

        player.Events += events.OnEvent;
        player.Open("/films/stove.mp4", autoStart: true);
        world.Wait(0.2f);
        // Closing the player must not clear the flags that the strips have gathered, which are
        // checked after one more step.
        player.Close();
        world.Step();

        Assert.Equal("metadataReady = True, readyToPlay = True, firstFrameReady = True, started = True, error = False ", demo.content);
        Assert.Equal("metadataReady = True, readyToPlay = True, firstFrameReady = True, started = True, error = False, resolutionChanged = False", events.content);
        Assert.True(world.Log.Contains(">>>>>>>>FirstFrameReady"));
    }

    [Fact]
    public void The_key_frame_tool_saves_each_mp4s_first_picture_and_passes_over_one_that_fails()
    {
        var streaming = Directory.CreateDirectory(Path.Combine(world.DataFolder, "streaming")).FullName;
        foreach (var name in (string[])["a.mp4", "b.mp4", "c.MP4", "dmp4", "e.mov"])
            File.WriteAllBytes(Path.Combine(streaming, name), []);

        var folders = Application.Folders;
        world.Platform.Provide(folders with { StreamingAssets = streaming });
        // This film fails instead of opening, so the tool must log it and still go on to the
        // remaining file.
        decoder.For("b.mp4", () => new ScriptedFilm { NeverOpens = true }.Failing("not a film"));
        var output = Path.Combine(world.DataFolder, "frames") + "/";
        Directory.CreateDirectory(output);
        // An empty picture is already in place; its length, checked at the end, shows that the
        // tool overwrote it.
        File.WriteAllBytes(Path.Combine(output, "a.png"), []);

        var info = new SceneObject("Info", ui: true).Add<Label>();
        var tool = new SceneObject("Tool").Add(new VideoKeyFrameExtracter { saveInFolder = output, infoText = info });
        world.Wait(1);

        // The three are a.mp4, b.mp4 and dmp4: the name's ending counts, without a dot and in
        // lower case only, so c.MP4 and e.mov are left out.
        Assert.Equal(3, tool.videoFilePaths.Count);
        Assert.Equal(["a.png", "dmp4.png"], Directory.GetFiles(output).Select(Path.GetFileName).Order());
        Assert.True(world.Log.Contains("FAILED to open video."));
        Assert.Equal("Done =) \n Keyframes were saved in: " + output, info.Text);
        Assert.True(new FileInfo(Path.Combine(output, "a.png")).Length > 0);
    }
}
