namespace Zelvo.AR;

/// <summary>
/// The phone in the user's hand, in session space. From the keyboard: W A S D walk, Q E lower and raise it, the arrows or a
/// drag with the right mouse button turn it. It stays inside the room.
/// </summary>
public sealed class HandheldCamera
{
    public const float StartHeight = 1.4f;
    public const float StartPitch = 25;
    public const float VerticalFieldOfView = 60;

    const float WalkSpeed = 1.2f, LiftSpeed = 0.6f, TurnSpeed = 70, DragDegreesPerPixel = 0.2f;
    const float WallMargin = 0.35f, LowestHeight = 0.3f, HighestHeight = 2.2f, SteepestPitch = 80;

    public Vector3 Position { get; private set; } = new(0, StartHeight, 0);

    /// <summary>Degrees about y, 0 looking along +z.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees, positive looking down.</summary>
    public float Pitch { get; private set; } = StartPitch;

    public Quaternion Rotation => Quaternion.Euler(Pitch, Yaw, 0);

    public Pose Pose => new(Position, Rotation);

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Puts the camera somewhere, as a test or a demo wants it.</summary>
    public void Place(Vector3 position, float yaw, float pitch)
    {
        Position = Confined(position);
        (Yaw, Pitch) = (Maths.Repeat(yaw, 360), Math.Clamp(pitch, -SteepestPitch, SteepestPitch));
    }

    /// <summary>Moves by the keys and the mouse held in this frame.</summary>
    public void Drive(float seconds)
    {
        var walk = new Vector2(Axis(Key.D, Key.A), Axis(Key.W, Key.S));
        var lift = Axis(Key.E, Key.Q);
        var turn = new Vector2(Axis(Key.Right, Key.Left), Axis(Key.Down, Key.Up)) * TurnSpeed * seconds;
        if (Input.IsHeld(MouseButton.Right))
            turn += new Vector2(Input.MouseDelta.X, -Input.MouseDelta.Y) * DragDegreesPerPixel;

        if (walk == Vector2.Zero && lift == 0 && turn == Vector2.Zero)
            return;

        var heading = Quaternion.Euler(0, Yaw, 0);
        var step = heading * new Vector3(walk.X, 0, walk.Y).Normalized * WalkSpeed * seconds + Vector3.UnitY * lift * LiftSpeed * seconds;
        Place(Position + step, Yaw + turn.X, Pitch + turn.Y);
    }

    static float Axis(Key positive, Key negative) => (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);

    static Vector3 Confined(Vector3 position) => new(
        Math.Clamp(position.X, SimulatedRoom.Min.X + WallMargin, SimulatedRoom.Max.X - WallMargin),
        Math.Clamp(position.Y, LowestHeight, HighestHeight),
        Math.Clamp(position.Z, SimulatedRoom.Min.Y + WallMargin, SimulatedRoom.Max.Y - WallMargin));
}
