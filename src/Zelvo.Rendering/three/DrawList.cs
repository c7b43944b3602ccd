namespace Zelvo.Rendering;

enum Look { Standard, Glass, Unlit, Grounded, Canvas }

/// <summary>How a drawn surface combines with what lies behind it.</summary>
enum Blend { Opaque, Alpha, Additive, Glass, Shadow }

/// <summary>One sub-mesh of one renderer with one material.</summary>
readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, SubMesh Part, Material Material, Look Look, Blend Blend, float Distance);

/// <summary>What a camera draws, split into the opaque queue (front to back), shadow receivers and the blended queue (back to front).</summary>
sealed class DrawList
{
    public List<DrawItem> Opaque { get; } = [];
    public List<DrawItem> Grounded { get; } = [];
    public List<DrawItem> Blended { get; } = [];

    public void Collect(CameraView view)
    {
        Opaque.Clear();
        Grounded.Clear();
        Blended.Clear();
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.Mesh is not { } mesh || !mesh.IsAlive() || renderer.CastShadows == ShadowCasting.ShadowsOnly
                || !view.Shows(renderer.SceneObject.Layer))
                continue;

            var bounds = renderer.WorldBounds;
            if (!view.Sees(bounds))
                continue;

            var (centre, farthest) = (Vector3.Distance(view.Position, bounds.Center), FarthestDistance(view.Position, bounds));
            var materials = renderer.DrawnMaterials;
            for (var i = 0; i < mesh.SubMeshes.Count && materials.Length > 0; i++)
            {
                var material = materials[Math.Min(i, materials.Length - 1)];
                if (!material.IsAlive())
                    continue;

                var (look, blend) = Classify(material);
                var distance = blend == Blend.Opaque ? farthest : look == Look.Glass ? NearestDistance(view.Position, bounds) : centre;
                var item = new DrawItem(renderer, mesh, mesh.SubMeshes[i], material, look, blend, distance);
                (blend switch { Blend.Opaque => Opaque, Blend.Shadow => Grounded, _ => Blended }).Add(item);
            }
        }

        // Fewer program changes first, then the nearest first so that hidden pixels are skipped.
        Opaque.Sort((a, b) => a.Look != b.Look ? ((int)a.Look).CompareTo((int)b.Look) : a.Distance.CompareTo(b.Distance));
        Blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>
    /// How far an opaque thing stands for sorting: its farthest corner, so that a large surface that others stand on or
    /// before, a floor or a wall, is drawn after them, although its middle may lie nearer: most of its pixels that they
    /// hide would otherwise be shaded first and then drawn over.
    /// </summary>
    static float FarthestDistance(Vector3 eye, Bounds box) =>
        Vector3.Max(Vector3.Abs(eye - box.Min), Vector3.Abs(eye - box.Max)).Length();

    /// <summary>
    /// How far a pane stands for sorting: its nearest point, so that whatever shows through it (flames behind a stove's door)
    /// counts as farther and is drawn first, from any side the pane is seen.
    /// </summary>
    static float NearestDistance(Vector3 eye, Bounds box) => Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max));

    public static (Look, Blend) Classify(Material material)
    {
        var transparent = material.GetFloat(Shaders.Transparent);
        return material.Shader switch
        {
            Shaders.Glass => (Look.Glass, Blend.Glass),
            Shaders.ShadowGrounded => (Look.Grounded, Blend.Shadow),
            Shaders.Unlit => (Look.Unlit, transparent switch { >= 1.5f => Blend.Additive, >= 0.5f => Blend.Alpha, _ => Blend.Opaque }),
            _ => (Look.Standard, transparent >= 0.5f ? Blend.Alpha : Blend.Opaque),
        };
    }

    /// <summary>Whether a material darkens the light that passes it: glass, unlit glows and shadow receivers do not.</summary>
    public static bool CastsShadow(Material material)
    {
        var (look, blend) = Classify(material);
        return look == Look.Standard && blend == Blend.Opaque;
    }
}
