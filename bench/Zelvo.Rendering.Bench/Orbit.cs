namespace Zelvo.Rendering.Bench;

/// <summary>Swings the camera to and fro in front of a point, as a customer turns the stove, so nothing that depends on the view stays cached.</summary>
sealed class Orbit : Component
{
    public Vector3 Target { get; init; }
    public float Distance { get; init; } = 3;
    public float Height { get; init; } = 1.2f;
    public float DegreesPerSecond { get; init; } = 10;

    /// <summary>Degrees to either side of straight ahead (+z).</summary>
    public float Swing { get; init; } = 45;

    float time;

    protected override void OnUpdate()
    {
        time += Time.Delta;
        var yaw = Swing * MathF.Sin(time * DegreesPerSecond / Swing) * Maths.DegToRad;
        var position = Target + new Vector3(MathF.Sin(yaw) * Distance, Height - Target.Y, MathF.Cos(yaw) * Distance);
        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.LookRotation(Target - position);
    }
}
