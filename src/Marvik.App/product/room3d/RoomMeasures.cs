namespace Marvik.Scenes;

/// <summary>
/// The 3D room's inside, in metres, with the stove's foot at the origin and its front towards +z: the room's furnishing is
/// built to these measures, and the orbit cameras' limits keep every camera within them.
/// </summary>
public static class RoomMeasures
{
    /// <summary>From the stove's foot to the wall behind it.</summary>
    public const float BackDepth = 1.5f;

    /// <summary>From the stove's foot to the wall in front of it, behind the camera.</summary>
    public const float FrontDepth = 8;

    /// <summary>From the stove's foot to either side wall.</summary>
    public const float HalfWidth = 5;

    /// <summary>From the floor to the ceiling.</summary>
    public const float Height = 4.2f;

    /// <summary>
    /// The layer of what leads from a stove to this room's ceiling, its pipe's run. AR's cameras leave it out: a real room's
    /// ceiling stands at a height nobody knows, so there the pipe ends in the stove's own short flue piece.
    /// </summary>
    public const int CeilingLayer = 9;

    /// <summary>Every layer but <see cref="CeilingLayer"/>, for the cameras of AR.</summary>
    public const int WithoutCeiling = ~(1 << CeilingLayer);
}
