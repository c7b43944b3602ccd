namespace Zelvo.Engine;

/// <summary>
/// Plays a clip. Its clock is the world's, so that a stepped clock plays it out as a real one does. Enabling it plays the
/// clip when <see cref="PlayOnAwake"/> is set; disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    double seconds;
    bool playing;
    bool paused;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Speed and pitch together: 2 plays an octave higher in half the time.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays the same everywhere, 1 fades with the distance from the listener and pans to its side.</summary>
    public float SpatialBlend { get; set => field = Maths.Clamp01(value); }

    /// <summary>Metres within which a spatial sound is at full volume; beyond it fades as the distance grows.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres beyond which a spatial sound is silent.</summary>
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => playing && !paused;

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => (float)seconds;
        set
        {
            seconds = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (playing)
                Restart();
        }
    }

    /// <summary>Plays the clip from the start, or from where <see cref="Time"/> was set.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning(this, $"'{SceneObject.Path}' cannot play while it is disabled or inactive.");
            return;
        }

        if (playing)
            seconds = 0;

        (playing, paused) = (Clip.IsAlive(), false);
        Restart();
    }

    public void Stop()
    {
        (playing, paused, seconds) = (false, false, 0);
        Silence();
    }

    public void Pause()
    {
        paused = playing;
        Apply();
    }

    public void UnPause()
    {
        paused = false;
        Apply();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip.IsAlive())
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is not { IsDestroyed: false } clip)
        {
            if (playing && !Clip.IsAlive())
                Stop();

            return;
        }

        seconds += Engine.Time.Delta * Math.Max(Pitch, 0);
        if (seconds >= clip.Length && !Loop)
            Stop();
        else
            Apply();

        if (Loop && clip.Length > 0)
            seconds %= clip.Length;
    }

    void Restart()
    {
        Silence();
        if (!playing || Clip is not { } clip)
            return;

        voice = new(clip, seconds * clip.Frequency);
        Apply();
        Audio.Mixer.Add(voice);
    }

    void Silence()
    {
        if (voice is not null)
            Audio.Mixer.Remove(voice);

        voice = null;
    }

    void Apply()
    {
        if (voice is null)
            return;

        var (gain, pan) = Hearing();
        (voice.Gain, voice.Pan, voice.Pitch, voice.Loop, voice.Paused) = (gain, pan, Pitch, Loop, paused);
    }

    /// <summary>The gain and the pan (-1 left, 1 right) that the listener hears.</summary>
    (float Gain, float Pan) Hearing()
    {
        if (Mute || AudioListener.Current is not { } listener)
            return (0, 0);

        var toSource = Transform.Position - listener.Transform.Position;
        var distance = toSource.Length();
        var fade = distance > MaxDistance ? 0 : MathF.Min(1, MinDistance / MathF.Max(distance, 1e-4f));
        var side = distance > 1e-4f ? Vector3.Dot(listener.Transform.Right, toSource / distance) : 0;
        return (Volume * AudioListener.Volume * float.Lerp(1, fade, SpatialBlend), side * SpatialBlend);
    }
}
