public static class EngineVectorExtions
{
    public static Vector3 ChangeX(this Vector3 vector, float value) => vector with { X = value };
    public static Vector3 ChangeY(this Vector3 vector, float value) => vector with { Y = value };
    public static Vector3 ChangeZ(this Vector3 vector, float value) => vector with { Z = value };

    /// <summary>Each component that is given replaces its own.</summary>
    public static Vector3 Change(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    /// <summary>Multiplies the components whose flag is set.</summary>
    public static Vector3 Multiply(this Vector3 vector, float factor, bool x, bool y, bool z) =>
        new(x ? vector.X * factor : vector.X, y ? vector.Y * factor : vector.Y, z ? vector.Z * factor : vector.Z);

    /// <summary>Adds to the components whose flag is set.</summary>
    public static Vector3 Add(this Vector3 vector, float value, bool x, bool y, bool z) =>
        new(x ? vector.X + value : vector.X, y ? vector.Y + value : vector.Y, z ? vector.Z + value : vector.Z);
}
