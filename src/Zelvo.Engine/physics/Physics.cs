/*
 * Finds the nearest hit by testing the enabled colliders one after another, with a layer mask as
 * the filter.
 */
namespace Zelvo.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Ray casts against the enabled colliders.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The nearest hit, or null.</summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RaycastHit? nearest = null;
        foreach (var collider in Collider.All)
        {
            // Layer 3 is tested as bit 8. The best distance so far becomes the next limit, so a
            // farther hit cannot replace it.
            if ((layerMask & 1 << collider.SceneObject.Layer) != 0 && collider.Raycast(ray, nearest?.Distance ?? maxDistance) is { } hit)
                nearest = hit;
        }

        return nearest;
    }
}
