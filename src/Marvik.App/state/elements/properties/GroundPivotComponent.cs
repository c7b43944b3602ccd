namespace Zelvo.ARTrackingProperty.Api;

/// <summary>The point of a model that stands on the floor, and the model's two optional shadow planes.</summary>
public sealed class GroundPivotComponent
{
    public SceneObject? parentGo;
    public Transform? groundAnchor;
    public Transform? shadowPlane;
    public Transform? shadowPlaneFullGrounded;

    /// <summary>Computed when the element is initialised.</summary>
    public Vector3 localPosOffset;

    /// <inheritdoc cref="localPosOffset"/>
    public Vector3 localScale;

    public GroundPivotComponent() { }

    /// <summary>The object stands on its own origin.</summary>
    public GroundPivotComponent(SceneObject parentGo) => (this.parentGo, groundAnchor) = (parentGo, parentGo.Transform);
}
