/// <summary>A pose taken from a transform, or made from values, that can be applied to another transform.</summary>
public sealed class EngineTransformVO
{
    public Vector3 position = Vector3.Zero;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
    public Transform? transformRef;

    /// <summary>Local position, rotation and scale when true; world position, rotation and overall world scale when false.</summary>
    public bool useLocal;

    /// <summary>Set by the senders, never by the record itself.</summary>
    public bool activeInHierarchy;

    public EngineTransformOffset? transformOffset;

    public EngineTransformVO(Transform transform, bool useLocal) => OverrideCurrentWith(transform, useLocal);

    public EngineTransformVO(Transform transform, bool useLocal, EngineTransformOffset? transformOffset)
        : this(transform, useLocal) => this.transformOffset = transformOffset;

    public EngineTransformVO(Vector3 position, Quaternion rotation, Vector3 scale) =>
        (this.position, this.rotation, this.scale) = (position, rotation, scale);

    /// <param name="eulerRotation">Degrees.</param>
    public EngineTransformVO(Vector3 position, Vector3 eulerRotation, Vector3 scale)
        : this(position, Quaternion.Euler(eulerRotation), scale) { }

    /// <summary>Takes the pose anew; <see cref="activeInHierarchy"/> and <see cref="transformOffset"/> stay.</summary>
    public void OverrideCurrentWith(Transform transform, bool useLocal)
    {
        (this.useLocal, transformRef) = (useLocal, transform);
        (position, rotation, scale) = useLocal
            ? (transform.LocalPosition, transform.LocalRotation, transform.LocalScale)
            : (transform.Position, transform.Rotation, transform.WorldScale);
    }

    /// <summary>Sets position and rotation in the record's space, and the local scale in either case. The offset is not applied.</summary>
    public Transform ApplyToTransform(Transform transform)
    {
        if (useLocal)
            (transform.LocalPosition, transform.LocalRotation) = (position, rotation);
        else
            (transform.Position, transform.Rotation) = (position, rotation);

        transform.LocalScale = scale;
        return transform;
    }
}
