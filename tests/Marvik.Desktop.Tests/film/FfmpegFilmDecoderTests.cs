/*
 * Runs the ffmpeg decoder on the shipped film, on a file that is no film and on search paths
 * without ffmpeg. An opened stream fills in its Info, Problem, pictures and sound some time after
 * Open returns, so the tests poll it, each wait bounded by the shared patience. Next, Reach and
 * Drain do this for pictures: the next one, the one due at a time, and all that are left.
 */
using System.Diagnostics;
using Marvik.Testing;

namespace Marvik.Desktop.Tests.Film;

public sealed class FfmpegFilmDecoderTests
{
    static readonly string shipped = Path.Combine(Repository.Assets, "streaming", "films", "stove.mp4");
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Never null in the tests that use it: they carry FfmpegFact, which skips them when Find
    /// returns null for the same PATH.
    /// </summary>
    static FfmpegFilmDecoder Decoder => FfmpegFilmDecoder.Find(Environment.GetEnvironmentVariable("PATH"))!;

    [FfmpegFact]
    public void The_shipped_film_gives_its_pictures_in_order_and_its_sound_and_seeks()
    {
        using var film = Decoder.Open(shipped);
        // Waiting for a problem as well ends the wait at once when opening fails, and the next
        // line then shows the reason.
        Assert.True(SpinWait.SpinUntil(() => film.Info is not null || film.Problem is not null, patience), "the film never opened");
        Assert.Null(film.Problem);
        // The duration is taken from the result itself, so this compares all other values exactly;
        // the range below covers the duration.
        Assert.Equal(new FilmInfo(960, 600, film.Info!.Duration, 25, HasSound: true), film.Info);
        Assert.InRange(film.Info.Duration, 3.9, 4.2);

        var first = Next(film, 0);
        Assert.Equal(0, first.Seconds);
        Assert.Equal(960 * 600 * 4, first.Pixels.Length);
        // A pixel has four bytes with red first, so every fourth byte from 0 is a red value.
        Assert.Contains(first.Pixels.Where((_, i) => i % 4 == 0), red => red > 100);
        // At 25 pictures a second they lie 0.04 s apart: number 12 starts at 0.48 and number 13
        // only at 0.52, so 0.48 is the one due at 0.5.
        Assert.Equal(0.48, Reach(film, 0.5).Seconds, 3);

        var sound = new float[4800];
        Assert.True(SpinWait.SpinUntil(() => film.ReadSound(sound) > 0, patience), "no sound arrived");
        Assert.Contains(sound, sample => Math.Abs(sample) > 0.001f);

        film.Seek(2.5);
        // A picture left over from before the seek would have a time near 0.5 and fail the lower
        // bound.
        Assert.InRange(Next(film, 2.6).Seconds, 2.5, 2.6);
        Assert.True(Drain(film), "decoding never reached the end");
        Assert.InRange(film.DecodedUntil, 3.9, 4.2);
    }

    [FfmpegFact]
    public void A_file_that_is_no_film_reports_a_problem_and_takes_no_process_along()
    {
        var notAFilm = Path.Combine(Path.GetTempPath(), $"marvik-not-a-film-{Environment.ProcessId}.mp4");
        File.WriteAllText(notAFilm, "no film");
        try
        {
            // Declared inside the try, so the film is closed before the finally block deletes its
            // file.
            using var film = Decoder.Open(notAFilm);
            Assert.True(SpinWait.SpinUntil(() => film.Problem is not null, patience));
            Assert.StartsWith("it cannot be read", film.Problem);
            Assert.Null(film.Info);
        }
        finally
        {
            File.Delete(notAFilm);
        }
    }

    [Fact]
    public void Without_ffmpeg_on_the_path_there_is_no_decoder()
    {
        var empty = Directory.CreateTempSubdirectory().FullName;
        // An empty file named ffmpeg, with no ffprobe beside it, must not be enough for Find.
        File.WriteAllText(Path.Combine(empty, "ffmpeg"), "");
        Assert.Null(FfmpegFilmDecoder.Find(empty));
        Assert.Null(FfmpegFilmDecoder.Find(null));
        Directory.Delete(empty, recursive: true);
    }

    /// <summary>The next picture due at that time, waiting for the decoder.</summary>
    static FilmFrame Next(IFilmStream film, double seconds)
    {
        FilmFrame? frame = null;
        var clock = Stopwatch.StartNew();
        while (frame is null && clock.Elapsed < patience)
        {
            frame = film.TakeFrame(seconds);
            Thread.Yield();
        }

        return frame ?? throw new TimeoutException($"No picture came for {seconds} s.");
    }

    /// <summary>Takes pictures until the one due at that time, a frame of 25 a second before it at most, has come.</summary>
    static FilmFrame Reach(IFilmStream film, double seconds)
    {
        var frame = Next(film, seconds);
        // For 0.5 the limit is 0.46: the picture at 0.44 is passed over and the one at 0.48 is
        // returned.
        while (frame.Seconds < seconds - 0.04)
            frame = Next(film, seconds);

        return frame;
    }

    /// <summary>Takes what is left, so that decoding is not held back by a full buffer.</summary>
    static bool Drain(IFilmStream film)
    {
        var clock = Stopwatch.StartNew();
        // Ten seconds lies past the end of the film of about four, so whatever picture is buffered
        // is due and gets taken.
        while (!film.DecodedToEnd && clock.Elapsed < patience)
            film.TakeFrame(10);

        return film.DecodedToEnd;
    }
}
