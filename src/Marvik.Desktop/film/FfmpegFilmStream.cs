/*
 * Turns one film location into timed RGBA pictures and float sound samples. The constructor starts
 * a probe in the background; until that has set Info, Seek does nothing and no pictures come.
 * Start then replaces the current Decoding and launches one ffmpeg run for pictures and, if the
 * film has sound, another for samples. Pictures wait in the Decoding's own queue, samples in the
 * one SoundBuffer that successive decodings share. Failures that no cancellation explains are put
 * into Problem, not thrown at the caller.
 */
using System.Globalization;
using FFMpegCore;
using FFMpegCore.Pipes;

namespace Marvik.Desktop;

/// <summary>
/// One film: ffprobe reads its streams, then one ffmpeg process decodes pictures and another the sound, each a little ahead of
/// playback and held back by full buffers. A seek ends both and starts them afresh at the new time.
/// </summary>
sealed class FfmpegFilmStream : IFilmStream
{
    /// <summary>Pictures wider than this are scaled down; the screen shows no more, and each frame is copied once.</summary>
    const int WidestPicture = 1280;

    /// <summary>
    /// At 25 frames a second this is about half a second; at 1280 by 720 and four bytes a pixel it
    /// takes about 44 MB.
    /// </summary>
    const int FramesAhead = 12;
    const int SoundSecondsAhead = 2;
    /// <summary>
    /// Given to ffmpeg as its whitelist, so that a playlist, too, can refer on only to addresses of
    /// these protocols.
    /// </summary>
    const string Protocols = "file,http,https,tcp,tls,crypto";

    readonly string location;
    readonly FFOptions options;
    /// <summary>
    /// Cancelled by Dispose; every decoding's token is linked to it, so closing ends the probe and
    /// both ffmpeg runs.
    /// </summary>
    readonly CancellationTokenSource closing = new();
    readonly Lock gate = new();
    readonly SoundBuffer sound = new(IFilmStream.SoundFrequency * IFilmStream.SoundChannels * SoundSecondsAhead);
    /// <summary>
    /// Null until the probe has succeeded, hence the fallbacks to 0, false and null in the members
    /// that read it.
    /// </summary>
    Decoding? current;
    volatile string? problem;

    public FfmpegFilmStream(string location, FFOptions options)
    {
        (this.location, this.options) = (location, options);
        _ = Task.Run(Probe);
    }

    public FilmInfo? Info { get; private set; }

    public string? Problem => problem;

    /// <summary>
    /// Film time in seconds; a seek sets it back to the new start time, where the new Decoding
    /// begins its count.
    /// </summary>
    public double DecodedUntil => current?.DecodedUntil ?? 0;

    public bool DecodedToEnd => current?.DecodedToEnd ?? false;

    public FilmFrame? TakeFrame(double seconds) => current?.Take(seconds);

    public void Seek(double seconds)
    {
        if (Info is not null && !closing.IsCancellationRequested)
            Start(seconds);
    }

    public int ReadSound(Span<float> output) => sound.Read(output);

    public void Dispose()
    {
        closing.Cancel();
        lock (gate)
            current?.Cancel();
    }

    async Task Probe()
    {
        try
        {
            // Only http and https locations go in as addresses; everything else is handed over as
            // a path.
            var analysis = Uri.TryCreate(location, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
                ? await FFProbe.AnalyseAsync(uri, options, cancellationToken: closing.Token)
                : await FFProbe.AnalyseAsync(location, options, cancellationToken: closing.Token);
            if (analysis.PrimaryVideoStream is not { Width: > 0 and var across, Height: > 0 and var down } video)
            {
                problem = "it holds no picture";
                return;
            }

            // Both sides are made even, the width downwards and the height to the nearest: 1920 by
            // 1080 gives 1280 and 2 * 360 = 720, and 853 by 480 gives 852 and 2 * 240 = 480.
            var width = Math.Min(across, WidestPicture) / 2 * 2;
            var height = Math.Max(2, (int)Math.Round(down * (double)width / across / 2) * 2);
            // A rate of 0, NaN or 240 and more becomes 25, so that dividing by it gives a usable
            // frame length.
            var rate = video.AverageFrameRate is > 0 and < 240 ? video.AverageFrameRate : 25;
            // Must be set before Start, which takes the size, rate and sound from it.
            Info = new FilmInfo(width, height, analysis.Duration.TotalSeconds, rate, analysis.PrimaryAudioStream is not null);
            Start(0);
        }
        catch (Exception failure)
        {
            // Closing cancels the probe; what that throws is no fault of the film.
            if (!closing.IsCancellationRequested)
                problem = $"it cannot be read ({FirstLine(failure.Message)})";
        }
    }

    void Start(double seconds)
    {
        var info = Info!;
        Decoding next;
        lock (gate)
        {
            current?.Cancel();
            current = next = new Decoding(seconds, info, CancellationTokenSource.CreateLinkedTokenSource(closing.Token));
        }

        // Samples left from the previous position are dropped before the new sound run starts.
        sound.Clear();
        _ = Task.Run(() => DecodePictures(next, info));
        if (info.HasSound)
            _ = Task.Run(() => DecodeSound(next));
    }

    async Task DecodePictures(Decoding decoding, FilmInfo info)
    {
        var frameBytes = info.Width * info.Height * 4;
        // The fps filter spaces the pictures evenly, which lets their times be computed from their
        // index. The invariant culture writes 23.976 with a point; a comma would separate two
        // filters.
        var filters = string.Create(CultureInfo.InvariantCulture, $"-vf scale={info.Width}:{info.Height},fps={info.FramesPerSecond:0.###} -an -sn -pix_fmt rgba");
        await Run(decoding, filters, "rawvideo", async (output, token) =>
        {
            for (var index = 0; ; index++)
            {
                // Each picture needs an array of its own, as several wait in the queue at once.
                var pixels = new byte[frameBytes];
                if (!await ReadWhole(output, pixels, token))
                    return;

                // From a start of 10 at 25 frames a second, picture 50 is due at 10 + 50 / 25 = 12
                // seconds. Add waits while the queue is full; the pipe is then not read, which
                // holds ffmpeg back.
                await decoding.Add(new FilmFrame(decoding.Start + index / info.FramesPerSecond, info.Width, info.Height, pixels), 1 / info.FramesPerSecond, token);
            }
        });
        // Run returns normally after a failure or a cancellation as well, so the token and the
        // problem tell whether the film's end was reached.
        decoding.DecodedToEnd = !decoding.Token.IsCancellationRequested && problem is null;
    }

    async Task DecodeSound(Decoding decoding)
    {
        var arguments = $"-vn -sn -ac {IFilmStream.SoundChannels} -ar {IFilmStream.SoundFrequency}";
        await Run(decoding, arguments, "f32le", async (output, token) =>
        {
            var bytes = new byte[16_384];
            while (true)
            {
                var read = await output.ReadAsync(bytes, token);
                if (read == 0)
                    return;

                // Returns only once all bytes are taken over, so the same array can serve the next
                // read.
                await sound.Write(bytes.AsMemory(0, read), token);
            }
        });
    }

    /// <summary>Runs ffmpeg from the decoding's start time, handing its output to <paramref name="reader"/>.</summary>
    async Task Run(Decoding decoding, string outputArguments, string format, Func<Stream, CancellationToken, Task> reader)
    {
        // Placed before the input, -ss makes ffmpeg seek there instead of decoding and discarding
        // everything before it.
        var start = string.Create(CultureInfo.InvariantCulture, $"-protocol_whitelist {Protocols} -ss {decoding.Start:0.###}");
        var input = Uri.TryCreate(location, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? FFMpegArguments.FromUrlInput(uri, o => o.WithCustomArgument(start))
            : FFMpegArguments.FromFileInput(location, verifyExists: false, o => o.WithCustomArgument(start));
        try
        {
            await input
                .OutputToPipe(new StreamPipeSink(reader) { Format = format }, o => o.WithCustomArgument(outputArguments))
                .CancellableThrough(decoding.Token)
                .ProcessAsynchronously(throwOnError: true, options);
        }
        catch (Exception failure)
        {
            // A seek or closing cancels the decoding; what that throws is no fault of the film.
            if (!decoding.Token.IsCancellationRequested)
                problem ??= $"ffmpeg could not decode it ({FirstLine(failure.Message)})";
        }
    }

    /// <summary>
    /// A pipe may give fewer bytes than asked for, so reads are added up to a whole picture. False
    /// means the stream ended; a picture cut short by that is dropped.
    /// </summary>
    static async Task<bool> ReadWhole(Stream output, byte[] target, CancellationToken token)
    {
        var filled = 0;
        while (filled < target.Length)
        {
            var read = await output.ReadAsync(target.AsMemory(filled), token);
            if (read == 0)
                return false;

            filled += read;
        }

        return true;
    }

    static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    /// <summary>The pictures decoded from one start time on; a seek abandons it whole.</summary>
    sealed class Decoding(double start, FilmInfo info, CancellationTokenSource cancel)
    {
        readonly Queue<FilmFrame> frames = [];
        /// <summary>
        /// Counts the free places in the queue: Add takes one per picture and Take gives it back.
        /// </summary>
        readonly SemaphoreSlim space = new(FramesAhead, FramesAhead);
        volatile bool toEnd;
        double until = start;

        public double Start { get; } = start;

        public CancellationToken Token => cancel.Token;

        public double DecodedUntil
        {
            get
            {
                lock (frames)
                    return until;
            }
        }

        public bool DecodedToEnd
        {
            get => toEnd;
            set => toEnd = value;
        }

        public async Task Add(FilmFrame frame, double frameSeconds, CancellationToken token)
        {
            // Awaited outside the lock, since Take needs the lock to free a place.
            await space.WaitAsync(token);
            lock (frames)
            {
                frames.Enqueue(frame);
                // With a duration of 10, a picture at 9.98 lasting 0.04 would end at 10.02 and
                // counts as 10. A duration of 0 sets no cap.
                until = info.Duration > 0 ? Math.Min(frame.Seconds + frameSeconds, info.Duration) : frame.Seconds + frameSeconds;
            }
        }

        /// <summary>
        /// Gives the latest picture due and discards older ones: with pictures at 0, 0.04 and 0.08,
        /// a time of 0.05 removes two and returns the one at 0.04. Null means no queued picture is
        /// due; the small tolerance absorbs rounding in the times.
        /// </summary>
        public FilmFrame? Take(double seconds)
        {
            FilmFrame? due = null;
            lock (frames)
            {
                while (frames.Count > 0 && frames.Peek().Seconds <= seconds + 1e-6)
                {
                    due = frames.Dequeue();
                    space.Release();
                }
            }

            return due;
        }

        public void Cancel() => cancel.Cancel();
    }
}
