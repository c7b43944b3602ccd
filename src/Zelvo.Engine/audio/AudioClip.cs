namespace Zelvo.Engine;

/// <summary>Sound as samples from -1 to 1, the channels of each frame side by side.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.");

        (Name, Samples, Channels, Frequency) = (name, samples, channels, frequency);
    }

    /// <summary>Empty once the clip is destroyed.</summary>
    public float[] Samples { get; private set; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Frequency;

    /// <summary>Reads a WAV file of 8, 16, 24 or 32-bit integer or 32-bit float samples.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file) => WavReader.Read(name, file);

    protected override void OnDestroy() => Samples = [];
}
