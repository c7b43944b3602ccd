namespace Zelvo.Engine;

/// <summary>What shiny surfaces inside its box mirror, in place of the world's environment.</summary>
public sealed class ReflectionProbe : Component
{
    static readonly PerWorld<SnapshotList<ReflectionProbe>> running = new(() => new());

    public static ReadOnlySpan<ReflectionProbe> All => running.Value.Items;

    /// <summary>The box, in metres, around the object's position offset by <see cref="Center"/>.</summary>
    public Vector3 Size { get; set; } = new(10);

    public Vector3 Center { get; set; }
    public float Intensity { get; set; } = 1;

    /// <summary>The surroundings in latitude and longitude; null takes the world's environment.</summary>
    public Texture? CustomCubemap { get; set; }

    public Bounds Bounds => new(Transform.Position + Center, Size);

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
