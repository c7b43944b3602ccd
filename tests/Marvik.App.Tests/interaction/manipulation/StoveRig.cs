using Marvik.App.Tests.Interaction.Touches;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Manipulation;

/// <summary>
/// A stove on the floor at the origin, seen straight from above by the main camera 10 m up, so that a screen pixel is
/// <see cref="MetresPerPixel"/> on the floor and screen up is world +z. The stove's root carries a child "Body" with the
/// collider, the part that is manipulated. A "Room" recorder stands for the room's own global gestures at sort order -1;
/// without it, drags that begin on the body reach the body.
/// </summary>
sealed class StoveRig : IDisposable
{
    public static readonly Vector2 Centre = new(640, 400);
    public static readonly float MetresPerPixel = 10 * MathF.Tan(30 * Maths.DegToRad) / 400;

    public StoveRig(float dragThresholdMm = 7, bool room = true)
    {
        World.Module.dragThreshHoldInMM = dragThresholdMm;
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new(0, 10, 0);
        eye.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        View = eye.Add<Camera>();
        View.IsMain = true;
        eye.Add<PhysicsRaycaster>();

        Stove = new SceneObject("Stove");
        Body = Stove.Child("Body");
        Body.Add(new BoxCollider { Center = new(0, 0.5f, 0) });
        Room = new SceneObject("Room").Add<GestureRecorder>();
        if (room)
            InputModuleUtility.Register(Room, -1);

        World.Step();
    }

    public TouchWorld World { get; } = new();
    public Camera View { get; }
    public SceneObject Stove { get; }
    public SceneObject Body { get; }
    public GestureRecorder Room { get; }

    /// <summary>Looks at the stove from 10 m in front at the height of its middle, so that its vertical axis is upright on screen.</summary>
    public StoveRig FromTheSide()
    {
        (View.Transform.Position, View.Transform.Rotation) = (new(0, 0.5f, -10), Quaternion.Identity);
        return this;
    }

    /// <summary>One finger from the centre moved by <paramref name="pixels"/> in even steps, one a frame, then lifted.</summary>
    public StoveRig Drag(Vector2 pixels, int frames = 10)
    {
        World.Press(0, Centre);
        for (var i = 1; i <= frames; i++)
            World.Move(0, Centre + pixels * i / frames);

        World.Lift(0, Centre + pixels);
        return this;
    }

    /// <summary>
    /// Two fingers round a point beside the stove, <paramref name="spreadMm"/> apart, changing each frame by the steps of
    /// spread and turn, then lifted.
    /// </summary>
    public StoveRig TwoFingers(float spreadMm, float spreadStepMm, float turnStepDegrees, int frames)
    {
        var at = new Vector2(300, 400);
        var (spread, angle) = (spreadMm, 0f);
        World.Press(Fingers(at, spread, angle).Item1, Fingers(at, spread, angle).Item2);
        for (var i = 0; i < frames; i++)
        {
            (spread, angle) = (spread + spreadStepMm, angle + turnStepDegrees);
            World.Move(Fingers(at, spread, angle).Item1, Fingers(at, spread, angle).Item2);
        }

        World.Lift(0, Fingers(at, spread, angle).Item1).Lift(1, Fingers(at, spread, angle).Item2);
        return this;
    }

    public void Dispose() => World.Dispose();

    static (Vector2, Vector2) Fingers(Vector2 at, float spreadMm, float degrees)
    {
        var half = new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad)) * spreadMm * TouchWorld.PixelsPerMm / 2;
        return (at - half, at + half);
    }
}
