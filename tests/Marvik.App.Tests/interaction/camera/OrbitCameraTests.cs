using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Marvik.App.Tests.Interaction.Cameras;

public sealed class OrbitCameraTests
{
    const float Tolerance = 0.01f;

    /// <summary>Limits of ±120 yaw and ±70 pitch with springs of 10: the zones are 110..120 and 60..70 at either end.</summary>
    [Theory]
    [InlineData("10 mm right", 10f, 0f, 10, 10f, 0f)]
    [InlineData("10 mm up", 0f, 10f, 10, 0f, -10f)]
    [InlineData("far left, sprung back", -200f, 0f, 100, -110f, 0f)]
    [InlineData("far down, sprung back", 0f, -150f, 75, 0f, 60f)]
    [InlineData("far left in big steps, which end that share inside the hard limit", -200f, 0f, 10, -102f, 0f)]
    public void A_drag_turns_by_a_degree_a_millimetre_and_springs_back_within_the_zones(
        string track, float xMm, float yMm, int frames, float yaw, float pitch)
    {
        using var rig = new CameraRig();
        rig.Drag(new(xMm, yMm), frames);
        rig.World.Idle(2);

        Assert.True(MathF.Abs(rig.Orbit.euler.X - yaw) < Tolerance && MathF.Abs(rig.Orbit.euler.Y - pitch) < Tolerance,
            $"{track}: ended at {rig.Orbit.euler}");
        Assert.Equal(Quaternion.Euler(pitch, yaw, 0), rig.Rig.Transform.Rotation, new RotationComparer());
        Assert.Equal(10, Vector3.Distance(rig.Rig.Transform.Position, rig.Pivot.Position), Tolerance);
    }

    /// <summary>One drag step on a camera already at an angle; a millimetre is a degree.</summary>
    [Theory]
    [InlineData("outside the zone", -120f, 120f, 0f, 0f, -2f, 0f, -2f, 0f)]
    [InlineData("into the lower yaw zone", -120f, 120f, -115f, 0f, -2f, 0f, -115.74f, 0f)]
    [InlineData("across the hard yaw limit", -120f, 120f, -119.5f, 0f, -2f, 0f, -118.2f, 0f)]
    [InlineData("into the upper yaw zone", -120f, 120f, 115f, 0f, 2f, 0f, 115.74f, 0f)]
    [InlineData("into the lower pitch zone", -120f, 120f, 0f, -65f, 0f, 2f, 0f, -65.74f)]
    [InlineData("round the back when the yaw wraps", -180f, 180f, 179f, 0f, 2f, 0f, -179f, 0f)]
    public void A_step_in_a_spring_zone_is_resisted_by_its_depth(
        string where, float yawMin, float yawMax, float startYaw, float startPitch, float xMm, float yMm, float yaw, float pitch)
    {
        using var rig = new CameraRig(() => new OrbitCamera { horizontalAngleMin = yawMin, horizontalAngleMax = yawMax });
        rig.Orbit.euler = new(startYaw, startPitch);
        rig.Orbit.OnDrag(new PointerEventData { Delta = new Vector2(xMm, yMm) * 10 });

        Assert.True(MathF.Abs(rig.Orbit.euler.X - yaw) < Tolerance && MathF.Abs(rig.Orbit.euler.Y - pitch) < Tolerance,
            $"{where}: ended at {rig.Orbit.euler}");
    }

    [Fact]
    public void Inertia_decays_by_its_factor_each_fixed_step_and_stops_below_the_smallest_delta()
    {
        using var rig = new CameraRig(() => new OrbitCamera { Inertia = true });
        rig.Drag(new(10, 0), frames: 10);
        var released = rig.Orbit.euler.X;

        List<float> steps = [];
        for (var (frame, previous) = (0, released); frame < 30; frame++, previous = rig.Orbit.euler.X)
        {
            rig.World.Step();
            if (rig.Orbit.euler.X != previous)
                steps.Add(rig.Orbit.euler.X - previous);
        }

        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.Equal(0.9f, pair.Second / pair.First, 0.001f));
        rig.World.Idle(4);
        Assert.True(rig.Orbit.lastDelta.LengthSquared() < 1e-10f);
        var resting = rig.Orbit.euler.X;
        rig.World.Idle(1);
        Assert.Equal(resting, rig.Orbit.euler.X);

        // The glide adds the sum of the decaying steps: nine times the last frame's millimetre, less what has not been stepped.
        Assert.InRange(resting - released, 8, 9.01f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drag_that_starts_on_a_button_leaves_the_camera_alone(bool onButton, bool turns)
    {
        using var rig = new CameraRig();
        rig.World.Box("Button", 540, 300, 200, 200).Add<Button>();
        rig.Drag(new(20, 0), from: onButton ? CameraRig.Centre : new Vector2(100, 100));

        Assert.Equal(turns, rig.Orbit.euler.X != 0);
    }

    [Fact]
    public void No_drag_turns_the_camera_while_dragging_is_not_allowed()
    {
        using var rig = new CameraRig();
        rig.Orbit.DragAllowed = false;
        rig.Drag(new(20, 0));

        Assert.Equal(Vector2.Zero, rig.Orbit.euler);
    }

    sealed class RotationComparer : IEqualityComparer<Quaternion>
    {
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1 - 1e-6f;

        public int GetHashCode(Quaternion rotation) => 0;
    }
}
