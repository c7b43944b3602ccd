/*
 * Checks that ShadowStrengthUpdate turns the height of its caster into a strength, and writes it
 * to a material of its own instead of the authored one. Plane builds the caster and the shadow
 * plane, and a single world step lets the component do its work.
 */
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class ShadowStrengthUpdateTests : IDisposable
{
    readonly VozWorld world = new();

    public void Dispose() => world.Dispose();

    static (ShadowStrengthUpdate Shadow, SceneObject Stove) Plane(Material authored)
    {
        var stove = new SceneObject("Stove");
        var plane = new SceneObject("Shadow");
        plane.Add(new MeshRenderer { SharedMaterials = [authored] });
        return (plane.Add(new ShadowStrengthUpdate { shaddowCastingObject = stove, shadowDistance = 2, maxShadowStrength = 0.8f }), stove);
    }

    /// <summary>
    /// The rows fit 0.8 minus the absolute height divided by the distance 2: height -1 gives 0.8 -
    /// 0.5 = 0.3 and height 2 gives -0.2. Beyond the distance, as at 2.5, the strength is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(-1, 0.3f)]
    [InlineData(2, -0.2f)]
    [InlineData(2.5f, 0)]
    public void The_shadow_fades_with_the_height_of_what_casts_it(float height, float strength)
    {
        var authored = new Material(Shaders.Standard) { Name = "Floor" };
        var (shadow, stove) = Plane(authored);
        // The sideways offset of 0.3 must not change the strength.
        stove.Transform.Position = new(0.3f, height, 0);

        world.Step();

        Assert.Equal(strength, shadow.shadowMaterial!.GetFloat(Shaders.ShadowStrength, float.NaN), 5);
        Assert.Equal(Shaders.ShadowGrounded, shadow.shadowMaterial.Shader);
        Assert.Same(shadow.shadowMaterial, shadow.Get<MeshRenderer>().DrawnMaterials[0]);
        Assert.False(authored.HasProperty(Shaders.ShadowStrength));
    }

    [Fact]
    public void A_plane_authored_with_the_shadow_shader_keeps_its_values_in_a_copy_of_its_own()
    {
        var authored = new Material(Shaders.ShadowGrounded).Set(Shaders.Color, Color.Black);
        var (shadow, _) = Plane(authored);

        world.Step();

        Assert.NotSame(authored, shadow.shadowMaterial);
        Assert.Equal(Color.Black, shadow.shadowMaterial!.GetColor(Shaders.Color));
        Assert.False(authored.HasProperty(Shaders.ShadowStrength));
    }
}
