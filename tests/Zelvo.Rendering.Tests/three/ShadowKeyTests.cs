/*
 * Checks which edits to a shadow caster alter the number that ShadowMap.Key returns for it. The
 * theory builds one box with a textured material, takes its key, makes the edit named by the row,
 * and takes the key again. Objects are edited in place, so the first key must be taken before the
 * switch runs.
 */
namespace Zelvo.Rendering.Tests;

/// <summary>A kept shadow map is drawn again when its casters' outlines change, and only then.</summary>
public sealed class ShadowKeyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so no world is shared between rows.
    /// </summary>
    readonly World world = new(new Platform(), new SceneCatalog());

    public void Dispose() => world.Dispose();

    public static TheoryData<string, bool> Changes => new()
    {
        { "its glow breathes", false },
        { "its colour changes", false },
        { "its picture is rewritten", false },
        { "it moves", true },
        { "its mesh is rewritten", true },
        { "it becomes a cut-out", true },
        { "its cut-out picture is rewritten", true },
        { "its cut-out colour fades", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_caster_s_change_redraws_the_map_only_when_it_changes_its_outline(string change, bool redraws)
    {
        var picture = new Texture(2, 2, new byte[16]);
        var material = new Material(Shaders.Standard).Set(Shaders.Color, Color.Grey).Set(Shaders.MainTex, picture).Set(Shaders.EmissionColor, Color.Black);
        // The trailing space matters: it matches the two rows that start as cut-outs, but not "it
        // becomes a cut-out", which must start without a cutoff.
        if (change.Contains("cut-out ", StringComparison.Ordinal))
            material.Set(Shaders.Cutoff, 0.5f);

        var renderer = new SceneObject("Log").Add(new MeshRenderer { Mesh = TestMeshes.Box(0.1f), SharedMaterial = material });
        var before = Key(renderer, material);

        switch (change)
        {
            case "its glow breathes":
                material.Set(Shaders.EmissionColor, new Color(1, 0.4f, 0.1f));
                break;
            case "its colour changes" or "its cut-out colour fades":
                material.Set(Shaders.Color, Color.Grey with { A = 0.4f });
                break;
            case "its picture is rewritten" or "its cut-out picture is rewritten":
                // No bytes are altered, so the mark alone has to carry the change.
                picture.MarkChanged();
                break;
            case "it moves":
                renderer.Transform.LocalPosition = new(0, 0.01f, 0);
                break;
            case "its mesh is rewritten":
                // The same Mesh object stays in place with doubled positions (0.05 becomes 0.1),
                // so comparing references would miss this.
                renderer.Mesh!.Set(new MeshData([.. renderer.Mesh.Positions.Select(p => p * 2)], renderer.Mesh.Indices));
                break;
            case "it becomes a cut-out":
                material.Set(Shaders.Cutoff, 0.5f);
                break;
        }

        Assert.Equal(redraws, Key(renderer, material) != before);
    }

    /// <summary>
    /// Size, matrix, look and blend are fixed, so two keys can differ only through the renderer,
    /// its mesh or the material.
    /// </summary>
    static int Key(MeshRenderer renderer, Material material) =>
        ShadowMap.Key([new(renderer, renderer.Mesh!, renderer.Mesh!.SubMeshes[0], material, Look.Standard, Blend.Opaque, 0)], 256, Matrix4x4.Identity, 0);
}
