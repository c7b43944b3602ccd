namespace Zelvo.Rendering.Tests;

/// <summary>A pane as a modelling tool makes one: a thin closed slab.</summary>
public partial class SceneRenderingTests
{
    [Fact]
    public void A_pane_made_as_a_slab_tints_what_lies_behind_it_once()
    {
        var tint = new Color(0.5f, 0.5f, 0.5f, 0);
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            RenderSettings.ReflectionIntensity = 0;
            Part(scene, TestMeshes.Box(6, 6, 0.1f), Unlit(new(0.8f, 0.8f, 0.8f)), new(0, 0, 1));
            Part(scene, TestMeshes.Box(0.8f, 0.8f, 0.01f), new Material(Shaders.Glass).Set(Shaders.Color, tint), Vector3.Zero);
        });

        var frame = Render(world);
        var (through, beside) = (At(frame, world.Screen(Vector3.Zero)).Linear.X, At(frame, world.Screen(new(1.2f, 0, 1))).Linear.X);
        // The tint's linear 0.21, less what the two surfaces mirror square on and the tone curve's toe.
        Assert.InRange(through / beside, 0.12f, 0.26f);
    }
}
