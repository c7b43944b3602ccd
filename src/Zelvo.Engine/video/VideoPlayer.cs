namespace Zelvo.Engine;

/// <summary>
/// Plays one film from the platform's <see cref="IFilmDecoder"/> into <see cref="Picture"/>, with its sound in the world's
/// mix. Playback time advances with the frames only as far as pictures have been decoded; beyond that the film stalls, and
/// it goes on by itself once decoding catches up. Every report goes through <see cref="Events"/> on the main thread.
/// </summary>
public sealed class VideoPlayer : Component
{
    IFilmStream? stream;
    FilmSound? sound;
    FilmInfo? info;
    double clock;
    bool playing;
    bool startReported;
    bool stalled;
    bool firstFrameShown;

    /// <summary>The location that <see cref="OpenVideo"/> and an open on start use.</summary>
    public string Path { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>Play as soon as the first picture is in.</summary>
    public bool AutoStart { get; set; }

    /// <summary>Open <see cref="Path"/> when the component starts.</summary>
    public bool OpenOnStart { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            sound?.Volume = field;
        }
    } = 1;

    /// <summary>The picture last shown; null until a film has given its size.</summary>
    public Texture? Picture { get; private set; }

    /// <summary>The player, what happened, and an error code (0 but for <see cref="VideoEvent.Error"/>).</summary>
    public event Action<VideoPlayer, VideoEvent, int>? Events;

    public bool HasMediaInfo => info is not null;

    /// <summary>Playback is running, though a stalled film does not advance.</summary>
    public bool IsPlaying => playing;

    public bool IsOpen => stream is not null;

    /// <summary>Not a number while no film has given its streams.</summary>
    public double CurrentTimeMs => info is null ? double.NaN : clock * 1000;

    public double DurationMs => (info?.Duration ?? 0) * 1000;

    /// <summary>An absolute local path or an http(s) address; never an option or another protocol.</summary>
    public static bool IsPlayableLocation(string? location)
    {
        if (string.IsNullOrWhiteSpace(location) || location.StartsWith('-') || location.Any(char.IsControl))
            return false;

        if (Uri.TryCreate(location, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return true;

        return location.StartsWith('/') && System.IO.Path.IsPathFullyQualified(location);
    }

    public bool OpenVideo() => Open(Path, AutoStart);

    /// <summary>Closes what was open and begins opening the film.</summary>
    /// <returns>False, with a logged reason, when the film cannot be opened at all.</returns>
    public bool Open(string location, bool autoStart)
    {
        Close();
        (Path, AutoStart) = (location, autoStart);
        if (!IsPlayableLocation(location))
        {
            Log.Error(this, $"The film location '{location}' is neither a local file nor an http(s) address.");
            return false;
        }

        if (Platform.Current.Find<IFilmDecoder>() is not { } decoder)
        {
            Log.Warning(this, $"This system cannot decode films; '{location}' does not play.");
            return false;
        }

        stream = decoder.Open(location);
        return true;
    }

    public void Play()
    {
        if (stream is null)
            return;

        if (!firstFrameShown)
        {
            AutoStart = true;
            return;
        }

        if (info is { Duration: > 0 } && clock >= info.Duration)
            SeekTo(0);

        if (!playing)
            startReported = false;

        playing = true;
        StartSound();
    }

    public void Pause()
    {
        playing = false;
        sound?.Active = false;
    }

    /// <summary>Back to the start, paused or playing on.</summary>
    public void Rewind(bool pause)
    {
        if (pause)
            Pause();

        SeekTo(0);
    }

    public void Stop()
    {
        AutoStart = false;
        Rewind(pause: true);
    }

    public void Seek(double milliseconds) => SeekTo(milliseconds / 1000);

    /// <summary>To the nearest picture the decoder can reach quickly; here as exact as <see cref="Seek"/>.</summary>
    public void SeekFast(double milliseconds) => Seek(milliseconds);

    /// <summary>A copy of the picture shown now, or null when none has been shown.</summary>
    public Texture? CopyFrame() => firstFrameShown && Picture is { } picture ? new Texture(picture.Width, picture.Height, [.. picture.Pixels]) : null;

    public void Close()
    {
        if (stream is null)
            return;

        Raise(VideoEvent.Closing);
        Release();
    }

    protected override void OnStart()
    {
        if (OpenOnStart && Path.Length > 0)
            OpenVideo();
    }

    protected override void OnUpdate()
    {
        if (stream is null)
            return;

        if (stream.Problem is { } problem)
        {
            Log.Warning(this, $"The film '{Path}' cannot play: {problem}");
            Release();
            Raise(VideoEvent.Error, 1);
            return;
        }

        if (info is null && !TakeInfo())
            return;

        if (!firstFrameShown)
        {
            ShowFirstFrame();
            return;
        }

        if (playing)
            Advance(Time.RealDelta);

        if (stream?.TakeFrame(clock) is { } frame)
            Show(frame);
    }

    protected override void OnDestroy() => Release();

    bool TakeInfo()
    {
        if (stream!.Info is not { } found)
            return false;

        info = found;
        Raise(VideoEvent.MetaDataReady);
        return stream is not null;
    }

    void ShowFirstFrame()
    {
        if (stream!.TakeFrame(clock) is not { } frame)
            return;

        Show(frame);
        firstFrameShown = true;
        Raise(VideoEvent.ReadyToPlay);
        Raise(VideoEvent.FirstFrameReady);
        if (AutoStart && stream is not null)
            Play();
    }

    void Advance(double seconds)
    {
        if (!startReported)
        {
            startReported = true;
            Raise(VideoEvent.Started);
            if (!playing)
                return;
        }

        var film = stream!;
        var next = clock + seconds;
        if (film.DecodedToEnd && next >= film.DecodedUntil)
        {
            clock = film.DecodedUntil;
            Finish();
            return;
        }

        if (next > film.DecodedUntil)
        {
            clock = Math.Max(clock, film.DecodedUntil);
            SetStalled(true);
            return;
        }

        clock = next;
        SetStalled(false);
    }

    void Finish()
    {
        if (Loop)
        {
            SeekTo(0);
            return;
        }

        Pause();
        Raise(VideoEvent.FinishedPlaying);
    }

    void SetStalled(bool now)
    {
        if (stalled == now)
            return;

        stalled = now;
        sound?.Active = playing && !now;
        Raise(now ? VideoEvent.Stalled : VideoEvent.Unstalled);
    }

    void SeekTo(double seconds)
    {
        if (stream is null)
            return;

        var end = info is { Duration: > 0 } ? info.Duration : double.MaxValue;
        clock = Math.Clamp(double.IsNaN(seconds) ? 0 : seconds, 0, end);
        stream.Seek(clock);
    }

    void Show(FilmFrame frame)
    {
        if (Picture is { } picture && picture.Width == frame.Width && picture.Height == frame.Height)
        {
            frame.Pixels.AsSpan().CopyTo(picture.Pixels);
            picture.MarkChanged();
            return;
        }

        var resized = Picture is not null;
        Picture = new Texture(frame.Width, frame.Height, [.. frame.Pixels]) { Name = "Film", Wrap = (TextureWrap.Clamp, TextureWrap.Clamp), Filter = TextureFilter.Bilinear };
        if (resized)
            Raise(VideoEvent.ResolutionChanged);
    }

    void StartSound()
    {
        if (info is not { HasSound: true })
            return;

        if (sound is null)
        {
            sound = new FilmSound(stream!) { Volume = Volume };
            Audio.Mixer.Add(sound);
        }

        sound.Active = !stalled;
    }

    void Release()
    {
        if (sound is not null)
            Audio.Mixer.Remove(sound);

        stream?.Dispose();
        (stream, sound, info) = (null, null, null);
        (clock, playing, startReported, stalled, firstFrameShown) = (0, false, false, false, false);
    }

    void Raise(VideoEvent kind, int errorCode = 0) => Events?.Invoke(this, kind, errorCode);
}
