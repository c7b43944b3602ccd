/*
 * Casts one ray from the camera through the screen point and adds at most one hit to the caller's
 * list.
 */
namespace Zelvo.Engine.UI;

/// <summary>Lets the colliders that the camera on this object sees receive events.</summary>
public sealed class PhysicsRaycaster : Raycaster
{
    public int LayerMask { get; set; } = Physics.AllLayers;

    public override Camera? EventCamera => Find<Camera>();

    public override void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (EventCamera is not { Enabled: true } camera)
            return;

        // A layer must be in both masks: 0b0110 and 0b0011 leave only 0b0010.
        if (Physics.Raycast(camera.ScreenPointToRay(screenPoint), camera.FarClip, LayerMask & camera.CullingMask) is { } hit)
            results.Add(new(hit.Collider.SceneObject, this, hit.Distance, WorldPosition: hit.Point));
    }
}
