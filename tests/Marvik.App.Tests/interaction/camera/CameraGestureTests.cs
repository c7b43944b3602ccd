/*
 * Plays two-finger gestures and double taps on a CameraRig and checks what the pinch, zoom, pan
 * and reset components make of them. Every rig uses a 7 mm drag threshold, so that the first
 * finger does not turn the camera before the gesture is recognised. Expected values start from a
 * camera 10 m from its pivot and follow from the movement counted after recognition, cut off at
 * the component's limits.
 */
using Zelvo.OrbitKameraModule;

namespace Marvik.App.Tests.Interaction.Cameras;

public sealed class CameraGestureTests
{
    /// <summary>
    /// The fingers change their spread by 2 mm a frame; the pinch begins once it has changed by 5 mm and scales from the
    /// spread of the frame before, so 20 to 40 mm counts as 24 to 40.
    /// </summary>
    [Theory]
    [InlineData("apart, twice the counted spread nearly", 20f, 2f, 10, 6f)]
    [InlineData("apart, beyond the nearest", 20f, 2f, 60, 2f)]
    [InlineData("together, beyond the furthest", 40f, -2f, 15, 12f)]
    public void A_pinch_dollies_within_the_limits_and_holds_the_drag_while_it_runs(
        string track, float spreadMm, float stepMm, int frames, float distance)
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        var dolly = rig.Add(new CameraDolly { minimumDistance = 2, maximumDistance = 12 });
        // The fingers stay down so that DragAllowed can be read while the pinch is still running;
        // LiftBoth ends it afterwards.
        rig.TwoFingers(spreadMm, stepMm, Vector2.Zero, frames, lift: false);
        Assert.False(rig.Orbit.DragAllowed, track);

        rig.LiftBoth().World.Step();
        // Distance shrinks as the spread grows: 10 * 24 / 40 = 6. Sixty frames reach 140 mm, and
        // 10 * 24 / 140 = 1.7 stops at 2. Closing from 40 to 10 mm counts from 36, and 10 * 36 /
        // 10 = 36 stops at 12.
        Assert.Equal(distance, rig.Orbit.GetPivotDistance(), 0.001f);
        Assert.True(rig.Orbit.DragAllowed);
        Assert.Equal(distance, Vector3.Distance(rig.Rig.Transform.Position, rig.Pivot.Position), 0.001f);
        Assert.True(dolly.canZoom);
    }

    [Theory]
    [InlineData(20f, 2f, 10, 36f)]
    [InlineData(20f, 2f, 60, 20f)]
    [InlineData(40f, -2f, 15, 120f)]
    public void A_pinch_zooms_the_field_of_view_within_its_limits(float spreadMm, float stepMm, int frames, float fieldOfView)
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        rig.View.FieldOfView = 60;
        rig.Add(new CameraZoom { minFieldOfView = 20 });
        rig.TwoFingers(spreadMm, stepMm, Vector2.Zero, frames);

        // The angle scales like the distance in a dolly: 60 * 24 / 40 = 36, while 60 * 24 / 140 =
        // 10.3 stops at 20 and 60 * 36 / 10 = 216 stops at 120. The pivot distance must not
        // change.
        Assert.Equal(fieldOfView, rig.View.FieldOfView, 0.001f);
        Assert.Equal(10, rig.Orbit.GetPivotDistance());
    }

    [Fact]
    public void A_dolly_zoom_keeps_the_frustum_height_at_the_pivot()
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        rig.View.FieldOfView = 60;
        var dollyZoom = rig.Add(new CameraDollyZoom { _abstractSphereCamera = rig.Orbit });
        // The handlers are called directly, without fingers, so the scale factor is exactly 2.
        dollyZoom.OnBeginPinch(null!);
        dollyZoom.OnPinch(new(null!) { scaleFactor = 2 });
        rig.World.Idle(0.1f);

        Assert.Equal(5, rig.Orbit.GetPivotDistance());
        // Frustum height is 2 * distance * tan(angle / 2). Halving the distance from 10 to 5
        // therefore needs twice the tangent: tan 30° = 0.577 becomes 1.155, which is an angle of
        // 98.2 degrees.
        Assert.Equal(2 * MathF.Atan(MathF.Tan(MathF.PI / 6) * 2) * Maths.RadToDeg, rig.View.FieldOfView, 0.01f);
        Assert.Equal(98.2f, rig.View.FieldOfView, 0.1f);
    }

    /// <summary>
    /// Both fingers move by a millimetre a frame; the pan begins in the fifth frame and moves the pivot 0.1 m against each
    /// millimetre from then on, within -0.5..0.5 sideways and -0.1..0.3 up.
    /// </summary>
    [Theory]
    [InlineData("right", 1f, 0f, true, 7, -0.3f, 0f)]
    [InlineData("right, far", 1f, 0f, true, 20, -0.5f, 0f)]
    [InlineData("down, far", 0f, -1f, true, 20, 0f, 0.3f)]
    [InlineData("up and right, sideways off", 1f, 1f, false, 20, 0f, -0.1f)]
    public void A_two_finger_pan_moves_the_pivot_within_its_limits_and_the_camera_with_it(
        string track, float xMm, float yMm, bool sideways, int frames, float x, float y)
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        rig.Add(new CameraPivotPan { enableHorizontalPanning = sideways });
        rig.TwoFingers(20, 0, new(xMm, yMm), frames);
        rig.World.Step(2);

        // Seven frames to the right leave three that count, the fifth to the seventh, so the pivot
        // moves 3 * 0.1 = 0.3 to the left. Twenty frames would give 1.6 and stop at the limit.
        Assert.True(Vector3.Distance(new(x, y, 0), rig.Pivot.LocalPosition) < 1e-4f, $"{track}: the pivot is at {rig.Pivot.LocalPosition}");
        Assert.Equal(rig.Pivot.Position - new Vector3(0, 0, 10), rig.Rig.Transform.Position);
    }

    [Fact]
    public void A_pan_with_both_directions_off_warns_and_moves_nothing()
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        // Turning off the vertical direction is enough to disable both, because horizontal panning
        // is off unless a test enables it.
        rig.Add(new CameraPivotPan { enableVerticalPanning = false });
        rig.TwoFingers(20, 0, new(1, 1), 10);

        Assert.Contains("Horizontal and vertical panning is disabled. Set at least one to enabled in order to pan in CameraPivot.",
            rig.World.Lines(LogLevel.Warning));
        Assert.Equal(Vector3.Zero, rig.Pivot.LocalPosition);
    }

    [Fact]
    public void A_double_tap_glides_the_pivot_home_and_pans_wait_until_it_has_arrived()
    {
        using var rig = new CameraRig(dragThresholdMm: 7);
        var pan = rig.Add(new CameraPivotPan { enableHorizontalPanning = true });
        rig.Add(new ResetOrbitcameraPivotWithDoubleTap());
        rig.TwoFingers(20, 0, new(1, 0), 7);
        Assert.Equal(-0.3f, rig.Pivot.Position.X, 1e-4f);

        rig.DoubleTap();
        Assert.False(pan.canPan);
        // This pan repeats the one that moved the pivot by -0.3. If it were not ignored during the
        // glide, the pivot could pass -0.3.
        rig.TwoFingers(20, 0, new(1, 0), 7);
        Assert.InRange(rig.Pivot.Position.X, -0.3f, 0);

        rig.World.Idle(0.4f);
        Assert.Equal(Vector3.Zero, rig.Pivot.Position);
        Assert.True(pan.canPan);
        // The stored panning vector has to be cleared together with the pivot's position.
        Assert.Equal(Vector3.Zero, pan.panningVector);
    }
}
