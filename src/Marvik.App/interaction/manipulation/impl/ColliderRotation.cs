/*
 * Rotation settings of one part, read by ManipulationObject during its setup.
 */
namespace Zelvo.ObjectManipulationModule.Impl;

public sealed class ColliderRotation
{
    public Collider? collider;
    public Axis rotationAxis = Axis.y;
    public bool useInertia = true;
}
