namespace Zelvo.Rendering;

/// <summary>Matrices for row vectors (<c>Vector4.Transform(p, M)</c>) in the engine's left-handed space.</summary>
static class Projection
{
    /// <summary>From the world into a frame whose axes are the rotation's right, up and forward, with the origin at <paramref name="position"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var (x, y, z) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        return Matrix4x4.CreateTranslation(-position) * new Matrix4x4(
            x.X, y.X, z.X, 0,
            x.Y, y.Y, z.Y, 0,
            x.Z, y.Z, z.Z, 0,
            0, 0, 0, 1);
    }

    /// <summary>
    /// Looking along +z: clip depth runs from -1 at <paramref name="near"/> to 1 at <paramref name="far"/>, and the axis
    /// meets the picture at <paramref name="shift"/> from its centre (in clip units).
    /// </summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far, Vector2 shift = default)
    {
        var f = 1 / MathF.Tan(verticalFovDegrees * MathF.PI / 360);
        var (a, b) = ((far + near) / (far - near), -2 * far * near / (far - near));
        return new(f / aspect, 0, 0, 0, 0, f, 0, 0, shift.X, shift.Y, a, 1, 0, 0, b, 0);
    }

    /// <summary>The box between <paramref name="min"/> and <paramref name="max"/> onto clip space, depth along z.</summary>
    public static Matrix4x4 Orthographic(Vector3 min, Vector3 max)
    {
        var scale = new Vector3(2) / Vector3.Max(max - min, new(1e-4f));
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(-min * scale - Vector3.One);
    }

    /// <summary>From clip space to 0..1 in x, y and depth, as maps are read.</summary>
    public static Matrix4x4 ClipToMap { get; } = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    /// <summary>Writes the six planes (normal xyz, offset w) whose positive sides hold what the matrix shows.</summary>
    public static void Planes(Matrix4x4 m, Span<Vector4> planes)
    {
        var (c1, c2, c3, c4) = (new Vector4(m.M11, m.M21, m.M31, m.M41), new Vector4(m.M12, m.M22, m.M32, m.M42),
            new Vector4(m.M13, m.M23, m.M33, m.M43), new Vector4(m.M14, m.M24, m.M34, m.M44));
        (planes[0], planes[1], planes[2], planes[3], planes[4], planes[5]) = (c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    public static bool Inside(ReadOnlySpan<Vector4> planes, Bounds box)
    {
        var (centre, half) = (box.Center, box.Size / 2);
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, centre) + plane.W + Vector3.Dot(Vector3.Abs(normal), half) < 0)
                return false;
        }

        return true;
    }

    /// <summary>One of the box's eight corners, by the bits of <paramref name="i"/>: x, y, z from low to high.</summary>
    public static Vector3 Corner(Bounds box, int i) =>
        box.Center + box.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
}

/// <summary>Where a camera stands and what it shows, at the aspect of the picture being drawn; aimed anew for each camera drawn.</summary>
sealed class CameraView
{
    readonly Vector4[] planes = new Vector4[6];

    public void Aim(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        Position = transform.Position;
        (Right, Up, Forward) = (Vector3.Transform(Vector3.UnitX, transform.Rotation), Vector3.Transform(Vector3.UnitY, transform.Rotation),
            Vector3.Transform(Vector3.UnitZ, transform.Rotation));
        var far = MathF.Max(camera.FarClip, camera.NearClip + 0.01f);
        ViewProjection = Projection.View(Position, transform.Rotation) * Projection.Perspective(camera.FieldOfView, aspect, camera.NearClip, far, camera.LensShift);
        Projection.Planes(ViewProjection, planes);
        CullingMask = camera.CullingMask;
    }

    public Vector3 Position { get; private set; }

    /// <summary>The camera's axes in the world.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public ReadOnlySpan<Vector4> Planes => planes;
    public int CullingMask { get; private set; }

    public bool Sees(Bounds box) => Projection.Inside(Planes, box);

    public bool Shows(int layer) => (CullingMask & 1 << layer) != 0;
}
