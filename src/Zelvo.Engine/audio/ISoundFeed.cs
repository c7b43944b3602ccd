namespace Zelvo.Engine;

/// <summary>Sound made as it plays, such as a film's; the mixer calls it from the sound device's thread.</summary>
public interface ISoundFeed
{
    /// <summary>Adds this feed's sound into <paramref name="output"/>, frames of <paramref name="channels"/> side by side.</summary>
    void MixInto(Span<float> output, int channels, int frequency);
}
