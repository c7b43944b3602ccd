namespace Zelvo.Engine;

/// <summary>
/// One opened film, decoded ahead of playback on threads of its own. The main thread asks for the picture due at its playback
/// time; the sound device's thread reads the sound. Times are seconds from the film's start.
/// </summary>
public interface IFilmStream : IDisposable
{
    /// <summary>The sound that <see cref="ReadSound"/> gives: interleaved stereo at this rate.</summary>
    const int SoundFrequency = 48_000;

    const int SoundChannels = 2;

    /// <summary>Null until the film's streams are known.</summary>
    FilmInfo? Info { get; }

    /// <summary>Why the film cannot be played; once set, the stream gives nothing more.</summary>
    string? Problem { get; }

    /// <summary>How far pictures have been decoded; playback beyond it waits.</summary>
    double DecodedUntil { get; }

    /// <summary>Decoding has reached the film's end.</summary>
    bool DecodedToEnd { get; }

    /// <summary>The newest picture due at that time, handed over once; null when none newer is due.</summary>
    FilmFrame? TakeFrame(double seconds);

    /// <summary>Drops what was decoded ahead and decodes afresh from that time.</summary>
    void Seek(double seconds);

    /// <summary>Fills as much of <paramref name="output"/> as has been decoded; called from the sound device's thread.</summary>
    /// <returns>The number of samples written.</returns>
    int ReadSound(Span<float> output);
}

/// <summary>What a film holds. <paramref name="Duration"/> is 0 when it is unknown, as for a live stream.</summary>
public sealed record FilmInfo(int Width, int Height, double Duration, double FramesPerSecond, bool HasSound);

/// <summary>One decoded picture, rows from the top down, four bytes a pixel.</summary>
public sealed record FilmFrame(double Seconds, int Width, int Height, byte[] Pixels);
