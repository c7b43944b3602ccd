namespace Zelvo.Voz;

/// <summary>How a routing change and a state change made together follow each other. Stored in scenes by value.</summary>
public enum StateChangeOrder
{
    /// <summary>Both start at once; neither is awaited.</summary>
    SIMULTANEOUS = 0,
    ROUTING_THEN_VOZ = 1,
    VOZ_THEN_ROUTING = 2,
}
