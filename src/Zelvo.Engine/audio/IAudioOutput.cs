using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Engine;

/// <summary>A sound device that pulls the world's mix, provided by the desktop or by a test.</summary>
public interface IAudioOutput
{
    /// <summary>Starts calling <see cref="AudioMixer.Mix"/> from a thread of its own.</summary>
    /// <returns>False, with the reason, when there is no device to play on.</returns>
    bool TryStart(AudioMixer mixer, [NotNullWhen(false)] out string? problem);
}
