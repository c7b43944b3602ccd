namespace Zelvo.Voz;

/// <summary>A routing change and a state change to make together, in this order, under the curtain if asked.</summary>
public sealed class RoutingVozDataVO
{
    public string arRoutingDestinationId = "";
    public StateEnum arVozDestinationState;
    public StateChangeOrder stateChangeOrder;
    public bool useBlending = true;

    public RoutingVozDataVO() { }

    public RoutingVozDataVO(
        string arRoutingDestinationId, StateEnum arVozDestinationState, StateChangeOrder stateChangeOrder, bool useBlending)
    {
        this.arRoutingDestinationId = arRoutingDestinationId;
        this.arVozDestinationState = arVozDestinationState;
        this.stateChangeOrder = stateChangeOrder;
        this.useBlending = useBlending;
    }
}
