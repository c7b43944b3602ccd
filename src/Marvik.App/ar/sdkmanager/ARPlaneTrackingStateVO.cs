/*
 * Pairs the plane-tracking state with the one before it, as the payload of
 * OnPlaneTrackingStateChangedSignal.
 */
namespace Zelvo.sdkManager;

public sealed class ARPlaneTrackingStateVO(ARPlaneTrackingStates current, ARPlaneTrackingStates previous)
{
    public ARPlaneTrackingStates current = current;
    public ARPlaneTrackingStates previous = previous;

    public override string ToString() => $"{{current: {current}, previous: {previous}}}";
}
