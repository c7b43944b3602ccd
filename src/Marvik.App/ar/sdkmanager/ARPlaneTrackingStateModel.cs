namespace Zelvo.sdkManager;

/// <summary>The plane-tracking state, the one before it, and how the user places the model.</summary>
public sealed class ARPlaneTrackingStateModel
{
    public ARPlaneTrackingStates currentPlaneTrackingState
    {
        get;
        // The old value always becomes the previous one, also when it is written again.
        set => (previousPlaneTrackingState, field) = (field, value);
    }

    public ARPlaneTrackingStates previousPlaneTrackingState { get; private set; }

    public PlacementType currentPlacementType;
}
