namespace Marvik.Testing;

/// <summary>
/// Films as a test writes them: each location opens at once into a <see cref="ScriptedFilm"/> of small frames, which the test
/// can make stall, resume, fail or never open. Provide it as the platform's <see cref="IFilmDecoder"/>.
/// </summary>
public sealed class ScriptedFilmDecoder : IFilmDecoder
{
    readonly Dictionary<string, Func<ScriptedFilm>> scripts = [];

    /// <summary>Every film opened, in order.</summary>
    public List<ScriptedFilm> Opened { get; } = [];

    public ScriptedFilm? Last => Opened.LastOrDefault();

    /// <summary>How a location whose end matches is opened; others play for three seconds.</summary>
    public ScriptedFilmDecoder For(string locationEnd, Func<ScriptedFilm> script)
    {
        scripts[locationEnd] = script;
        return this;
    }

    public IFilmStream Open(string location)
    {
        var script = scripts.FirstOrDefault(pair => location.EndsWith(pair.Key, StringComparison.Ordinal)).Value;
        var film = script?.Invoke() ?? new ScriptedFilm();
        film.Location = location;
        Opened.Add(film);
        return film;
    }
}

/// <summary>A film of 4 by 2 frames whose red value counts the frames, decoded as far as the test allows.</summary>
public sealed class ScriptedFilm(double duration = 3, double framesPerSecond = 10, bool hasSound = true) : IFilmStream
{
    int lastFrame = -1;

    public string Location { get; set; } = "";

    /// <summary>Decoding stops here until <see cref="Resume"/>; null decodes the whole film.</summary>
    public double? StallAt { get; set; }

    /// <summary>The film's streams are never found.</summary>
    public bool NeverOpens { get; set; }

    public List<double> Seeks { get; } = [];

    public bool Disposed { get; private set; }

    public int SoundReads { get; private set; }

    public FilmInfo? Info => NeverOpens || Problem is not null ? null : new FilmInfo(4, 2, duration, framesPerSecond, hasSound);

    public string? Problem { get; private set; }

    public double DecodedUntil => StallAt is { } stall ? Math.Min(stall, duration) : duration;

    public bool DecodedToEnd => StallAt is null;

    public void Resume() => StallAt = null;

    public void Fail(string problem) => Problem = problem;

    /// <summary>The film as one that reports the problem at once.</summary>
    public ScriptedFilm Failing(string problem)
    {
        Fail(problem);
        return this;
    }

    public FilmFrame? TakeFrame(double seconds)
    {
        if (Info is null)
            return null;

        var index = (int)Math.Floor(Math.Min(seconds, DecodedUntil - 1e-9) * framesPerSecond);
        if (index < 0 || index == lastFrame)
            return null;

        lastFrame = index;
        var pixels = new byte[4 * 2 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 3]) = ((byte)index, 255);

        return new FilmFrame(index / framesPerSecond, 4, 2, pixels);
    }

    public void Seek(double seconds)
    {
        Seeks.Add(seconds);
        lastFrame = -1;
    }

    public int ReadSound(Span<float> output)
    {
        SoundReads++;
        output.Clear();
        return output.Length;
    }

    public void Dispose() => Disposed = true;
}
