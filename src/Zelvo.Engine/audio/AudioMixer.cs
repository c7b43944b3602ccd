namespace Zelvo.Engine;

/// <summary>
/// Adds up the playing sounds of a world. The main thread starts, changes and ends voices; the sound device's thread
/// mixes them, each voice keeping its own read position.
/// </summary>
public sealed class AudioMixer
{
    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly List<ISoundFeed> feeds = [];

    internal int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>Writes the mix into <paramref name="output"/>, frames of <paramref name="channels"/> side by side, clamped to -1..1.</summary>
    public void Mix(Span<float> output, int channels, int frequency)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(output, channels, frequency);

            voices.RemoveAll(static voice => voice.Ended);
            foreach (var feed in feeds)
                feed.MixInto(output, channels, frequency);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Mixes the feed in until it is removed.</summary>
    public void Add(ISoundFeed feed)
    {
        lock (gate)
            feeds.Add(feed);
    }

    public void Remove(ISoundFeed feed)
    {
        lock (gate)
            feeds.Remove(feed);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }

    internal void Remove(Voice voice)
    {
        lock (gate)
            voices.Remove(voice);
    }

    internal void Clear()
    {
        lock (gate)
        {
            voices.Clear();
            feeds.Clear();
        }
    }
}

/// <summary>One playing of a clip. The main thread writes the settings; the mixer alone moves the read position.</summary>
sealed class Voice(AudioClip clip, double startFrame)
{
    double cursor = startFrame;

    public volatile float Gain;
    public volatile float Pan;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool Paused;

    public bool Ended { get; private set; }

    public void MixInto(Span<float> output, int channels, int frequency)
    {
        var samples = clip.Samples;
        var (source, frames) = (clip.Channels, samples.Length / Math.Max(clip.Channels, 1));
        if (Paused || frames == 0)
        {
            Ended |= frames == 0;
            return;
        }

        var (gain, pan, loop) = (Gain, Pan, Loop);
        var step = Math.Max(Pitch, 0) * clip.Frequency / frequency;
        var (left, right) = (gain * MathF.Min(1, 1 - pan), gain * MathF.Min(1, 1 + pan));
        for (var at = 0; at + channels <= output.Length; at += channels)
        {
            if (cursor >= frames)
            {
                if (!loop)
                {
                    Ended = true;
                    return;
                }

                cursor %= frames;
            }

            var (whole, part) = ((int)cursor, (float)(cursor - (int)cursor));
            var next = whole + 1 < frames ? whole + 1 : loop ? 0 : whole;
            for (var channel = 0; channel < channels; channel++)
            {
                var from = Math.Min(channel, source - 1);
                var value = float.Lerp(samples[whole * source + from], samples[next * source + from], part);
                output[at + channel] += value * (channels == 2 ? (channel == 0 ? left : right) : gain);
            }

            cursor += step;
        }
    }
}
