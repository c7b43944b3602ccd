namespace Zelvo.sdkManager;

/// <summary>The placement stage, the one before it, and how the user places.</summary>
public sealed class ARPlaneTrackingStateModel
{
    /// <summary>Every write moves the old value into <see cref="previousPlaneTrackingState"/>, also an unchanged one.</summary>
    public ARPlaneTrackingStates currentPlaneTrackingState
    {
        get;
        set
        {
            previousPlaneTrackingState = field;
            field = value;
        }
    } = ARPlaneTrackingStates.NONE;

    public ARPlaneTrackingStates previousPlaneTrackingState { get; private set; } = ARPlaneTrackingStates.NONE;

    public PlacementType currentPlacementType = PlacementType.None;
}
