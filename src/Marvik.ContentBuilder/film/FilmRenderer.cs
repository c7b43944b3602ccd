/*
 * Renders the film one frame at a time and pipes the raw pixels into an ffmpeg process that
 * encodes them together with a temporary sound file. Write drives it all: it makes the sound,
 * starts the encoder, pulls pictures from Frames and saves the first one as the preview. Frames is
 * lazy, so its GL context and world live only as long as Write's loop, and each picture is written
 * before the next is drawn. The size and frame rate constants are shared by both sides, because
 * the raw stream carries neither.
 */
using System.Diagnostics;
using System.Globalization;
using Marvik.ContentBuilder.Audio;
using Marvik.ContentBuilder.Preview;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Film;

/// <summary>
/// A short film of a stove turning slowly to and fro with its fire lit, drawn as the menu pictures are and handed frame by
/// frame to ffmpeg, with the crackle of the fire as its sound: H.264 and AAC in an MP4 that starts playing at once.
/// </summary>
public static class FilmRenderer
{
    public const string FilmPath = "films/stove.mp4";

    /// <summary>The film's first picture, which the film element shows until the film plays.</summary>
    public const string PreviewPath = "films/stove_preview.png";

    /// <summary>
    /// Both sides must stay even, since the yuv420p output halves the colour planes in each
    /// direction.
    /// </summary>
    const int Width = 960;
    const int Height = 600;
    const int FramesPerSecond = 25;
    const float Seconds = 4;
    const float SwingDegrees = 35;

    /// <exception cref="InvalidOperationException">ffmpeg is not on the path, or it failed.</exception>
    public static string Write(string contentFolder, string bundle, string fontsFolder)
    {
        var film = Path.Combine(contentFolder, FilmPath);
        Directory.CreateDirectory(Path.GetDirectoryName(film)!);
        // The process id keeps builds running side by side from writing the same file.
        var sound = Path.Combine(Path.GetTempPath(), $"marvik-film-{Environment.ProcessId}.wav");
        // One second longer than the pictures, so that "-shortest" cuts the sound and not the
        // film.
        File.WriteAllBytes(sound, FireSound.Wav(FireSound.Samples(seed: 7, Seconds + 1)));
        try
        {
            using var encoder = Encoder(sound, film);
            var first = true;
            foreach (var frame in Frames(Path.Combine(contentFolder, bundle), fontsFolder))
            {
                if (first)
                    File.WriteAllBytes(Path.Combine(contentFolder, PreviewPath), new SkiaPictureCodec().EncodePng(new Texture(Width, Height, frame)));

                first = false;
                encoder.StandardInput.BaseStream.Write(frame);
            }

            // Closing the input tells ffmpeg that no more frames follow; reading its errors first
            // would wait for ever. They are read to the end before the wait, so that a full pipe
            // cannot hold ffmpeg up.
            encoder.StandardInput.Close();
            var log = encoder.StandardError.ReadToEnd();
            encoder.WaitForExit();
            return encoder.ExitCode == 0 ? film : throw new InvalidOperationException($"ffmpeg failed: {log.Trim().Split('\n')[^1]}");
        }
        finally
        {
            File.Delete(sound);
        }
    }

    static IEnumerable<byte[]> Frames(string bundlePath, string fontsFolder)
    {
        using var gl = GlContext.Open();
        using var fonts = new FontCache(fontsFolder);
        using var renderer = new WorldRenderer(gl.ProcAddress, fonts);
        var platform = new Platform().Provide<IPictureCodec>(new SkiaPictureCodec()).Provide<ILogSink>(new StandardErrorLog());
        using var world = new World(platform, new SceneCatalog().Add("Film", PreviewRenderer.Room));
        Screen.Metrics = ScreenMetrics.Tablet(Width, Height);
        Stage.Load("Film");
        world.Step(1f / FramesPerSecond);

        var stove = PreviewRenderer.Place(world, bundlePath, new PreviewOptions(Width: Width, Height: Height));
        // Aimed once, before the stove turns, so the camera stands still through the film.
        var camera = PreviewRenderer.Aim(stove, 20, (float)Width / Height);
        // Keeps the starting intensities, so that each frame's flicker scales these and does not
        // build on the frame before.
        var lights = stove.FindAllInChildren<Light>().Select(light => (light, light.Intensity)).ToArray();
        var frames = (int)(Seconds * FramesPerSecond);
        for (var index = 0; index < frames; index++)
        {
            // One full sine over the film: of 100 frames, number 25 stands at 35 degrees, 50 at 0
            // and 75 at -35. Frame 100 would repeat frame 0 and is not drawn, so the turning joins
            // up when the film loops.
            var turn = index / (float)frames * MathF.Tau;
            stove.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SwingDegrees * MathF.PI / 180 * MathF.Sin(turn));
            // The factor stays between 0.7 and 1, so a light never exceeds its own intensity.
            foreach (var (light, intensity) in lights)
                light.Intensity = intensity * (0.85f + 0.1f * MathF.Sin(index * 1.7f) + 0.05f * MathF.Sin(index * 4.3f));

            // Steps by exactly one film frame, so the fire moves at its natural speed, and does so
            // before drawing, so the picture shows the new pose.
            world.Step(1f / FramesPerSecond);
            yield return renderer.RenderCamera(world, camera, Width, Height).Pixels;
        }
    }

    static Process Encoder(string sound, string film)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardInput = true, RedirectStandardError = true, UseShellExecute = false };
        // Order matters to ffmpeg: options apply to the file named after them, so the raw format
        // stands before "pipe:0" and the codecs before the film. Passing a list keeps paths with
        // spaces whole.
        foreach (var argument in (string[])[
            "-y", "-loglevel", "error",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", FramesPerSecond.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
            "-i", sound,
            "-c:v", "libx264", "-preset", "slow", "-crf", "27", "-pix_fmt", "yuv420p",
            "-c:a", "aac", "-b:a", "96k", "-shortest", "-movflags", "+faststart", film])
            start.ArgumentList.Add(argument);

        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException("ffmpeg could not be started.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws Win32Exception when it cannot find or run the program.
            throw new InvalidOperationException("The film needs ffmpeg on the path.");
        }
    }
}
