namespace Zelvo.Engine.UI;

/// <summary>Between screen pixels and the flat space of a UI object.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The point of the object's plane under a screen point. On an overlay canvas (no camera) world units are pixels;
    /// otherwise the camera's ray through the point meets the plane.
    /// </summary>
    /// <param name="distance">Along the camera's ray; 0 without a camera.</param>
    /// <returns>False when the plane is edge-on or behind the camera.</returns>
    public static bool ToLocal(Transform target, Vector2 screenPoint, Camera? camera, out Vector2 local, out float distance) =>
        ToLocal(target, RayThrough(screenPoint, camera), camera, out local, out distance);

    /// <summary>The ray that <see cref="ToLocal(Transform, Ray, Camera?, out Vector2, out float)"/> follows, made once for many objects.</summary>
    public static Ray RayThrough(Vector2 screenPoint, Camera? camera) =>
        camera is null ? new Ray(screenPoint.WithZ(-1), Vector3.Forward) : camera.ScreenPointToRay(screenPoint);

    /// <summary>The point of the object's plane on the ray through a screen point, made by <see cref="RayThrough"/> for the camera.</summary>
    public static bool ToLocal(Transform target, Ray ray, Camera? camera, out Vector2 local, out float distance)
    {
        (local, distance) = (default, 0);
        var normal = target.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
            return false;

        var along = Vector3.Dot(target.Position - ray.Origin, normal) / facing;
        if (camera is not null && along < 0)
            return false;

        local = target.InverseTransformPoint(ray.At(along)).XY;
        distance = camera is null ? 0 : along;
        return true;
    }

    /// <summary>Whether the point lies in the rectangle with its corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static bool InRoundedRect(Rect rect, float cornerRadius, Vector2 point)
    {
        if (!rect.Contains(point))
            return false;

        var radius = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0)
            return true;

        var inner = Vector2.Clamp(point, rect.Min + new Vector2(radius), rect.Max - new Vector2(radius));
        return Vector2.DistanceSquared(point, inner) <= radius * radius;
    }
}
