namespace Zelvo.ObjectManipulationModule.Impl;

public sealed class ColliderScale
{
    public Collider? collider;
    public float xMinScale = 0.5f;
    public float xMaxScale = 2;

    /// <summary>Scaled in place of the part's target; none means the target.</summary>
    public Transform? optionalSeperateTarget;
}
