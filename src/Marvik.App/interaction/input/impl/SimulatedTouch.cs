using Zelvo.InputModule.Impl;

/// <summary>One finger that the touch simulation makes up for one frame; the simulation fills the fields.</summary>
public sealed class SimulatedTouch
{
    public int fingerId;

    /// <summary>Carries only the pressed and released flags.</summary>
    public PointerData pointerData = new(false, false);

    public Vector2 position;
}
