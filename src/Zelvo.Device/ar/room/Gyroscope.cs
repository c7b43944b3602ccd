namespace Zelvo.AR;

/// <summary>The handset's gyroscope: where the phone points and how fast it turns, fed by the hand-held camera's motion.</summary>
public sealed class Gyroscope
{
    public Quaternion Attitude { get; private set; } = Quaternion.Identity;

    /// <summary>Radians a second about the phone's own x, y and z axes.</summary>
    public Vector3 RotationRate { get; private set; }

    internal void Feed(Quaternion attitude, float seconds)
    {
        var turn = Attitude.Inverted * attitude;
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0, 1));
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalized * (turn.W < 0 ? -1 : 1);
        RotationRate = seconds > 0 ? axis * angle / seconds : Vector3.Zero;
        Attitude = attitude;
    }
}
