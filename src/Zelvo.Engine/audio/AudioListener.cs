namespace Zelvo.Engine;

/// <summary>The ear of the world, usually on the camera. Without an enabled one nothing is heard.</summary>
public sealed class AudioListener : Component
{
    static readonly PerWorld<SnapshotList<AudioListener>> running = new(() => new());
    static readonly PerWorld<float> volume = new(() => 1);

    /// <summary>The first enabled listener on an active object.</summary>
    public static AudioListener? Current => running.Value.Items is [var first, ..] ? first : null;

    /// <summary>0..1 for all sound of the world.</summary>
    public static float Volume
    {
        get => volume.Value;
        set => volume.Value = Maths.Clamp01(value);
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
