namespace Zelvo.Engine;

public enum LightType { Directional, Point, Spot }

public enum LightShadows { None, Hard, Soft }

/// <summary>A light along the object's z axis (directional and spot) or from its position (point and spot).</summary>
public sealed class Light : Component
{
    static readonly PerWorld<SnapshotList<Light>> running = new(() => new());

    /// <summary>The enabled lights on active objects.</summary>
    public static ReadOnlySpan<Light> All => running.Value.Items;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>Metres beyond which a point or spot light no longer reaches.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full opening of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 30;

    public LightShadows Shadows { get; set; }

    /// <summary>0 leaves shadowed places as lit, 1 takes all of this light's share away.</summary>
    public float ShadowStrength { get; set; } = 1;

    public int CullingMask { get; set; } = Physics.AllLayers;

    /// <summary>
    /// A directional light without a shadow map casts the outline of what stands on the floor onto it, at
    /// <see cref="ShadowStrength"/>: made once and kept while nothing moves, so nearly free, for a key light that stays
    /// at one height in the sky.
    /// </summary>
    public bool CastsFloorShadow { get; set; }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
