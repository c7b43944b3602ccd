/// <summary>
/// Offsets that a follower applies after taking over a pose, in this order: position offset, rotation offset, scale
/// replacement, position times scale. Setting an offset through its property switches its flag on.
/// </summary>
public sealed class EngineTransformOffset
{
    public bool useLocalPositionOffset;
    public Vector3 localPositonOffset;

    /// <summary>The offset is a direction in the anchor's space, added to the anchor's world position, and the sum the follower's local position.</summary>
    public bool applyPosOffsetRelative;

    public bool useLocalScale;
    public Vector3 localScaleOffset;
    public bool useRotationOffset;

    /// <summary>Multiplies the follower's local rotation on the right.</summary>
    public Quaternion rotationOffset;

    /// <summary>With <see cref="useLocalScale"/>, multiplies the local position by <see cref="localScaleOffset"/> afterwards.</summary>
    public bool multiplyLocalPositionWithScaleOffset;

    public Vector3 LocalPositonOffset
    {
        get => localPositonOffset;
        set => (localPositonOffset, useLocalPositionOffset) = (value, true);
    }

    public Vector3 LocalScale
    {
        get => localScaleOffset;
        set => (localScaleOffset, useLocalScale) = (value, true);
    }

    public Quaternion LocalRotationOffset
    {
        get => rotationOffset;
        set => (rotationOffset, useRotationOffset) = (value, true);
    }

    public bool UseLocalPositionOffset { get => useLocalPositionOffset; set => useLocalPositionOffset = value; }
    public bool ApplyPosOffsetRelative { get => applyPosOffsetRelative; set => applyPosOffsetRelative = value; }
    public bool UseLocalScale { get => useLocalScale; set => useLocalScale = value; }
    public bool UseRotationOffset { get => useRotationOffset; set => useRotationOffset = value; }

    public bool MultiplyLocalPositionWithScaleOffset
    {
        get => multiplyLocalPositionWithScaleOffset;
        set => multiplyLocalPositionWithScaleOffset = value;
    }
}
