using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>Routes between the scanning and the placed routing states as the model is placed or unplaced.</summary>
public sealed class AROnPlacedUIRoutingView : View
{
    public string arRoutingIdWhenNotPlaced = "ARPlaneTracking";
    public string routingIdWhenObjectPlaced = "AROnObjectPlaced";
}
