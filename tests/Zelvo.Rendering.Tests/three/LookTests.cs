namespace Zelvo.Rendering.Tests;

/// <summary>Panes and flames as a stove's bundle makes them: a pane a thin closed slab, a flame a flat card seen from both sides.</summary>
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

    [Theory]
    [InlineData(0f, true)]
    [InlineData(60f, true)]
    [InlineData(88f, false)]
    public void A_flame_card_shows_as_it_faces_the_eye_and_leaves_no_band_edge_on(float turned, bool shows)
    {
        var flame = Unlit(new(1, 0.6f, 0.2f)).Set(Shaders.Transparent, 2f);
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(0.6f, 0.6f, 0.001f), flame, Vector3.Zero, Quaternion.Euler(0, turned, 0));
        });

        var glow = At(Render(world), world.Screen(Vector3.Zero));
        Assert.Equal(shows, glow.R > Backdrop.R + 0.1f);
    }
}
