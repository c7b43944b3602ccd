namespace Zelvo.Engine;

public enum ShadowCasting { Off, On, ShadowsOnly }

/// <summary>Draws a mesh with one material per sub-mesh; a sub-mesh beyond the list takes the last material.</summary>
public sealed class MeshRenderer : Component
{
    static readonly PerWorld<SnapshotList<MeshRenderer>> running = new(() => new());

    [Copied]
    Material[] sharedMaterials = [];
    Material[]? ownMaterials;

    /// <summary>The enabled renderers on active objects.</summary>
    public static ReadOnlySpan<MeshRenderer> All => running.Value.Items;

    public Mesh? Mesh { get; set; }

    /// <summary>The materials as authored, shared with every copy of the template.</summary>
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set => (sharedMaterials, ownMaterials) = (value, null);
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials is [var first, ..] ? first : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own copies, made on first use, so that a change here leaves other objects alone.</summary>
    public Material[] Materials
    {
        get => ownMaterials ??= [.. sharedMaterials.Select(material => new Material(material))];
        set => (sharedMaterials, ownMaterials) = (value, value);
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material => Materials is [var first, ..] ? first : null;

    public ShadowCasting CastShadows { get; set; } = ShadowCasting.On;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The materials that are drawn: the own copies once made, else the shared ones.</summary>
    public ReadOnlySpan<Material> DrawnMaterials => ownMaterials ?? sharedMaterials;

    /// <summary>The mesh's box in the world; empty without a mesh.</summary>
    public Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new(Transform.Position, Vector3.Zero);

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
