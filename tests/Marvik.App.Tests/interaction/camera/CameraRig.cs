using Marvik.App.Tests.Interaction.Touches;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Marvik.App.Tests.Interaction.Cameras;

/// <summary>
/// An orbit camera 10 m in front of a pivot at the origin, in a <see cref="TouchWorld"/> whose drags start at once, so
/// that every millimetre moved turns the camera. Components are added to the camera's object with their fields set.
/// </summary>
sealed class CameraRig : IDisposable
{
    public static readonly Vector2 Centre = new(640, 400);

    (Vector2, Vector2) fingers;

    /// <param name="dragThresholdMm">0 turns from the first pixel; two-finger tracks need the module's own threshold,
    /// or their first finger turns the camera before their gesture begins.</param>
    public CameraRig(Func<OrbitCamera>? orbit = null, float dragThresholdMm = 0)
    {
        World.Module.dragThreshHoldInMM = dragThresholdMm;
        Pivot = new SceneObject("Pivot").Transform;
        Rig = new SceneObject("Camera");
        Rig.Transform.Position = new(0, 0, -10);
        Rig.Add<Camera>();
        var camera = orbit?.Invoke() ?? new OrbitCamera();
        camera.pivotTransform = Pivot;
        Orbit = Rig.Add(camera);

        // The registration waits for the end of a frame.
        World.Step();
    }

    public TouchWorld World { get; } = new();
    public Transform Pivot { get; }
    public SceneObject Rig { get; }
    public OrbitCamera Orbit { get; }
    public Camera View => Rig.Get<Camera>();

    public T Add<T>(T component) where T : Component
    {
        Rig.Add(component);
        World.Step();
        return component;
    }

    /// <summary>One finger from <paramref name="from"/> moved by <paramref name="mm"/> in even steps, one a frame, then lifted.</summary>
    public CameraRig Drag(Vector2 mm, int frames = 10, Vector2? from = null)
    {
        var start = from ?? Centre;
        World.Press(0, start);
        for (var i = 1; i <= frames; i++)
            World.Move(0, start + mm * TouchWorld.PixelsPerMm * i / frames);

        World.Lift(0, start + mm * TouchWorld.PixelsPerMm);
        return this;
    }

    /// <summary>Two fingers on a horizontal line round the centre, their spread and midpoint changed each frame by the steps.</summary>
    public CameraRig TwoFingers(float spreadMm, float spreadStepMm, Vector2 shiftStepMm, int frames, bool lift = true)
    {
        var (spread, at) = (spreadMm, Centre);
        World.Press(Left(at, spread), Right(at, spread));
        for (var i = 0; i < frames; i++)
        {
            (spread, at) = (spread + spreadStepMm, at + shiftStepMm * TouchWorld.PixelsPerMm);
            World.Move(Left(at, spread), Right(at, spread));
        }

        fingers = (Left(at, spread), Right(at, spread));
        return lift ? LiftBoth() : this;
    }

    /// <summary>Lifts both fingers where they are, the first one frame before the second.</summary>
    public CameraRig LiftBoth()
    {
        World.Lift(0, fingers.Item1).Lift(1, fingers.Item2);
        return this;
    }

    public CameraRig DoubleTap(Vector2? at = null)
    {
        World.Tap(at ?? Centre).Idle(0.1f).Tap(at ?? Centre);
        return this;
    }

    public void Dispose() => World.Dispose();

    static Vector2 Left(Vector2 at, float spreadMm) => at - new Vector2(spreadMm * TouchWorld.PixelsPerMm / 2, 0);

    static Vector2 Right(Vector2 at, float spreadMm) => at + new Vector2(spreadMm * TouchWorld.PixelsPerMm / 2, 0);
}
