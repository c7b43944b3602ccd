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
}
