using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The edit mode's one view in a scene; its settings say how colliders are switched.</summary>
public sealed class ObjectManipulationView : View
{
    /// <summary>Switch a collider by (de)activating its object instead of the collider itself.</summary>
    public bool disableColliderSceneObjects;

    public bool disableCollider = true;

    /// <summary>An added object goes into edit mode at once.</summary>
    public bool activateEditModeDirectly;

    public void SetCollidersOrSceneObjectsActive(List<Collider>? colliders, bool enable)
    {
        foreach (var collider in colliders ?? [])
            SetColliderOrSceneObjectActive(collider, enable, disableColliderSceneObjects);
    }

    public void SetColliderOrSceneObjectActive(Collider? collider, bool enable, bool useSceneObjects)
    {
        if (!collider.IsAlive())
            return;

        if (useSceneObjects)
            collider.SceneObject.SetActive(enable);
        else if (disableCollider)
            collider.Enabled = enable;
    }

    /// <summary>Does nothing: the global gestures follow whether manipulation is allowed.</summary>
    public void SetGlobalManipulationGesturesActive(bool enable) { }
}
