namespace Zelvo.ARCore;

/// <summary>The plane visual the adapter gives each plane; it keeps the normal so that a new material learns it too.</summary>
public sealed class ZelvoARCorePlaneVisualizer : ARCorePlaneVisualizerBase
{
    public const string UvRotationProperty = "_UvRotation";

    public Vector3 planeNormal;
    public float uvRotation;

    public void ChangeMaterial(Material mat)
    {
        if (_meshRenderer.OrNull() is not { } renderer)
            return;

        renderer.SharedMaterial = mat;
        mat.Set(UvRotationProperty, uvRotation);
        mat.Set(PlaneNormalProperty, new Color(planeNormal.X, planeNormal.Y, planeNormal.Z, 0));
    }

    protected override void UseNormal(Vector3 normal) => planeNormal = normal;
}
