/*
 * Adds the film's sound to the mix while Active is set, resampling by picking source frames
 * without interpolation.
 */
namespace Zelvo.Engine;

/// <summary>A film's sound in the world's mix, read from its stream while the film plays.</summary>
sealed class FilmSound(IFilmStream stream) : ISoundFeed
{
    /// <summary>
    /// Only grows, so it can be longer than the current read.
    /// </summary>
    float[] scratch = [];

    public volatile bool Active;

    public volatile float Volume = 1;

    public void MixInto(Span<float> output, int channels, int frequency)
    {
        if (!Active)
            return;

        const int source = IFilmStream.SoundChannels;
        var frames = output.Length / channels;
        var step = (double)IFilmStream.SoundFrequency / frequency;
        var wanted = (int)Math.Ceiling(frames * step) * source;
        if (scratch.Length < wanted)
            scratch = new float[wanted];

        var got = stream.ReadSound(scratch.AsSpan(0, wanted)) / source;
        // Read once, so a block keeps one gain if Volume changes meanwhile.
        var gain = Volume;
        for (var frame = 0; frame < frames; frame++)
        {
            // At a step of 0.5, output frames 0 to 3 take source frames 0, 0, 1, 1.
            var from = (int)(frame * step);
            if (from >= got)
                return;

            // Output channels beyond the source's repeat its last one.
            for (var channel = 0; channel < channels; channel++)
                output[frame * channels + channel] += scratch[from * source + Math.Min(channel, source - 1)] * gain;
        }
    }
}
