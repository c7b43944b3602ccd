namespace Zelvo.Engine.UI;

static class PointerSpace
{
    /// <summary>Where a screen point meets the rectangle's plane, in its own space.</summary>
    /// <param name="camera">Null on an overlay canvas, whose world units are screen pixels.</param>
    /// <returns>False when the camera looks past the plane.</returns>
    public static bool ToLocal(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var ray = camera?.ScreenPointToRay(screenPoint) ?? new(new(screenPoint, 0), Vector3.UnitZ);
        var normal = rect.Rotation * Vector3.UnitZ;
        var along = Vector3.Dot(rect.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        var hits = float.IsFinite(along) && (camera is null || along >= 0);
        local = hits ? rect.InverseTransformPoint(ray.At(along)).XY : default;
        return hits;
    }
}
