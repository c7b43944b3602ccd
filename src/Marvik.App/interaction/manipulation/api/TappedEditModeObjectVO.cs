/*
 * Carries a tapped collider together with its scene object and an id, as the payload of
 * OnEditObjectColliderTappedSignal.
 */
namespace Zelvo.ObjectManipulationModule.Api;

/// <summary>One tappable collider of the object in edit mode.</summary>
public sealed class TappedEditModeObjectVO
{
    public string id = "";
    public Collider? collider;
    public SceneObject? target;

    /// <summary>
    /// Takes the target from the collider, which must not be null, and leaves the id empty.
    /// </summary>
    public TappedEditModeObjectVO(Collider collider) => (this.collider, target) = (collider, collider.SceneObject);

    public TappedEditModeObjectVO(string id, Collider? collider, SceneObject? target) =>
        (this.id, this.collider, this.target) = (id, collider, target);
}
