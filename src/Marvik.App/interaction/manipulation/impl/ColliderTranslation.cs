/*
 * Translation settings of one part; by default height stays frozen.
 */
namespace Zelvo.ObjectManipulationModule.Impl;

public sealed class ColliderTranslation
{
    public Collider? collider;
    public bool freezeX;
    public bool freezeY = true;
    public bool freezeZ;
}
