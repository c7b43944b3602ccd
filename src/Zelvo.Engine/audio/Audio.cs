/*
 * Keeps one mixer per world and, on the first read of Mixer in that world, offers it to the
 * platform's sound output, logging when there is none or it cannot start.
 */
namespace Zelvo.Engine;

/// <summary>The world's mix, handed to the platform's sound device when the first sound plays.</summary>
static class Audio
{
    static readonly PerWorld<State> state = new(() => new());

    public static AudioMixer Mixer
    {
        get
        {
            var current = state.Value;
            if (!current.Started)
                Start(current);

            return current.Mixer;
        }
    }

    static void Start(State current)
    {
        // Set before the attempt, so a failed start is not tried or logged again at the next read.
        current.Started = true;
        if (Platform.Current.Find<IAudioOutput>() is not { } output)
            Log.Info(typeof(Audio), "There is no sound output; the app goes on without sound.");
        else if (!output.TryStart(current.Mixer, out var problem))
            Log.Warning(typeof(Audio), $"There is no sound device ({problem}); the app goes on without sound.");
    }

    sealed class State : IDisposable
    {
        public readonly AudioMixer Mixer = new();
        public bool Started;

        public void Dispose() => Mixer.Clear();
    }
}
