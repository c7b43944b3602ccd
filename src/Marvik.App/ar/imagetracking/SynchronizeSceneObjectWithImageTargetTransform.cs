namespace Zelvo.CommonUtilityModule;

/// <summary>Copies an image target's pose, and optionally its scale, onto its own object every frame once initialised.</summary>
public sealed class SynchronizeSceneObjectWithImageTargetTransform : Component
{
    public bool initialized;
    public Transform? imageTargetTransform;
    public string imageTargetName = "";

    /// <summary>Applied on the right of the target's rotation when <see cref="useRotationOffset"/> is set.</summary>
    public Quaternion rotationOffset = Quaternion.Euler(90, 0, 0);

    public bool useRotationOffset;
    public bool synchronizeScale = true;

    public void Init(Transform imageTargetTransform, bool useRotationOffset, bool synchronizeScale, string imageTargetName)
    {
        (this.imageTargetTransform, this.useRotationOffset, this.synchronizeScale, this.imageTargetName) =
            (imageTargetTransform, useRotationOffset, synchronizeScale, imageTargetName);
        initialized = true;
        Synchronize();
    }

    public Vector3 GetTransformScale() => imageTargetTransform.OrNull()?.LocalScale ?? Vector3.One;

    protected override void OnEnable() => Synchronize();

    protected override void OnUpdate() => Synchronize();

    void Synchronize()
    {
        if (!initialized || !imageTargetTransform.IsAlive())
            return;

        Transform.Position = imageTargetTransform.Position;
        Transform.Rotation = useRotationOffset ? imageTargetTransform.Rotation * rotationOffset : imageTargetTransform.Rotation;
        if (synchronizeScale)
            Transform.LocalScale = imageTargetTransform.LocalScale;
    }
}
