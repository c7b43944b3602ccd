namespace Zelvo.Engine;

/// <summary>Vectors in the engine's space: metres, left-handed, y up, z forward.</summary>
public static class VectorExtensions
{
    const float EqualBelowSquared = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero for zero.</summary>
        public Vector3 Normalized => vector.LengthSquared() < EqualBelowSquared ? Vector3.Zero : Vector3.Normalize(vector);

        public Vector2 XY => new(vector.X, vector.Y);

        public bool Approximately(Vector3 other) => Vector3.DistanceSquared(vector, other) < EqualBelowSquared;

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - normal.Normalized * Vector3.Dot(vector, normal.Normalized);

        /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadToDeg;
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for zero.</summary>
        public Vector2 Normalized => vector.LengthSquared() < EqualBelowSquared ? Vector2.Zero : Vector2.Normalize(vector);

        public Vector3 WithZ(float z = 0) => new(vector, z);

        public bool Approximately(Vector2 other) => Vector2.DistanceSquared(vector, other) < EqualBelowSquared;
    }
}
