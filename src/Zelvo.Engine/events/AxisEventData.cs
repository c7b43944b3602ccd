namespace Zelvo.Engine.UI;

/// <summary>A step of keyboard navigation: the arrow pressed, as a direction and as a unit vector.</summary>
public sealed class AxisEventData(MoveDirection moveDir) : EventData
{
    public MoveDirection MoveDir { get; } = moveDir;

    public Vector2 MoveVector => MoveDir switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        MoveDirection.Down => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
