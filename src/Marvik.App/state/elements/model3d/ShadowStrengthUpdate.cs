namespace Zelvo.Voz;

/// <summary>
/// On a shadow plane with a mesh renderer: the shadow fades as the object that casts it rises, from
/// <see cref="maxShadowStrength"/> on the plane to nothing at <see cref="shadowDistance"/> above or below it.
/// </summary>
public sealed class ShadowStrengthUpdate : Component
{
    public Material? shadowMaterial;
    public SceneObject? shaddowCastingObject;
    public float shadowDistance = 1;
    public float maxShadowStrength = 1;

    /// <summary>
    /// A material keeps its shader, so a plane authored with another one gets a new shadow material of its own in the
    /// first slot; one authored with the shadow shader keeps its values in its own copy.
    /// </summary>
    protected override void OnStart()
    {
        if (Find<MeshRenderer>() is not { } renderer)
        {
            Log.Error(this, $"'{SceneObject.Path}' has no MeshRenderer whose shadow it could fade.");
            return;
        }

        var materials = renderer.Materials;
        if (materials is [{ Shader: Shaders.ShadowGrounded } own, ..])
        {
            shadowMaterial = own;
            return;
        }

        shadowMaterial = new Material(Shaders.ShadowGrounded) { Name = materials is [var first, ..] ? first.Name : SceneObject.Name };
        renderer.Materials = [shadowMaterial, .. materials.Skip(1)];
    }

    protected override void OnUpdate()
    {
        if (!shaddowCastingObject.IsAlive() || !shadowMaterial.IsAlive())
            return;

        var height = MathF.Abs(Transform.Position.Y - shaddowCastingObject.Transform.Position.Y);
        shadowMaterial.Set(Shaders.ShadowStrength, height > shadowDistance ? 0 : maxShadowStrength - height / shadowDistance);
    }
}
