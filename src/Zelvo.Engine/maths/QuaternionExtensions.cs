/*
 * Adds degree-based rotation maths to Quaternion for a space with y up and z forward. The
 * factories lean on one another: LookRotation falls back to FromTo when up yields no side axis,
 * and FromTo ends in AngleAxis, which gives the identity for a zero axis. AngleTo and
 * Approximately treat a quaternion and its negation as the same rotation.
 */
namespace Zelvo.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Approximately(Vector3.Zero) ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>The rotation whose z axis is <paramref name="forward"/>; the identity for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(x, 0), new(y, 0), new(z, 0), Vector4.UnitW));
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            // Parallel directions have no cross product. The substitute is perpendicular to from,
            // so forward to back becomes a half turn about y; for equal directions the angle is 0
            // and the axis has no effect.
            if (axis.Approximately(Vector3.Zero))
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);

            return Quaternion.AngleAxis(from.AngleTo(to), axis);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Inverse(rotation);

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
                var level = float.Hypot(m.M31, m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // At a pitch of 90 or 270 yaw and roll turn about the same line, so yaw carries
                // both: Euler(90, 30, 10) reads back as (90, 20, 0).
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-m.M13, m.M11), 0)
                    : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
            }
        }

        public float AngleTo(Quaternion other)
        {
            var turn = rotation.Inverted * other;
            // The absolute W selects the shorter way round, keeping the result within 0 to 180.
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // turns under about 0.16 degrees count as equal.
        public bool Approximately(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation, other)) > 1 - 1e-6f;
    }

    // Rounding noise just below zero must not read as 359.9999.
    static float ToDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
}
