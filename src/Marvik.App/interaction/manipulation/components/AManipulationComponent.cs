namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// A gesture component that changes one target transform. It raises engine events and knows nothing of signals; the edit
/// mode turns them into its own.
/// </summary>
public abstract class AManipulationComponent : Component
{
    const string DefaultId = "Optional";

    public readonly ManipulationComponentActiveEvent onManipulationStartedEvent = new();
    public readonly ManipulationComponentActiveEvent onManipulationUpdatedEvent = new();
    public readonly ManipulationComponentActiveEvent onManipulationEndedEvent = new();
    public Transform? targetTransform;
    public string id = DefaultId;

    public abstract void SaveOriginalValues();

    public abstract void ResetToOriginalValues();

    public abstract void AllowObjectManipulation(bool allow);

    /// <param name="transform">None means the component's own transform.</param>
    public void SetTargetTransformTo(Transform? transform, string id)
    {
        (targetTransform, this.id) = (transform ?? Transform, id);
        SaveOriginalValues();
    }

    public string GetID() => id == DefaultId ? "" : id;

    public Transform GetTargetTransform() => Target;

    private protected Transform Target => targetTransform.OrNull() ?? Transform;

    protected void OnManipulationStarted(ObjectManipulationType type) => onManipulationStartedEvent.Invoke(this, type);

    protected void OnManipulationUpdated(ObjectManipulationType type) => onManipulationUpdatedEvent.Invoke(this, type);

    protected void OnManipulationEnded(ObjectManipulationType type) => onManipulationEndedEvent.Invoke(this, type);

    private protected static Vector3 UnitAxis(Axis axis) => axis switch
    {
        Axis.x => Vector3.Right,
        Axis.y => Vector3.Up,
        _ => Vector3.Forward,
    };
}
