/*
 * Checks how an orbit camera moves to a stored state, whether animated, at once, on a double tap
 * or when its object is disabled, and how zoom settings reach the zoom components. The tests start
 * from a CameraRig, mostly with the state built by State, and step time in pieces so they can look
 * at the camera both during and after a transition. Completion is observed through the
 * TweenToOrbitCameraStateFinished event, and DragAllowed shows whether the user has control.
 */
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Marvik.App.Tests.Interaction.Cameras;

public sealed class CameraStateTests
{
    /// <summary>
    /// Gives all four durations and the completion timer the same length, so that everything
    /// arrives together unless a test changes one of them. Each call returns a new object, which a
    /// test may alter without affecting others.
    /// </summary>
    static OrbitCameraState State(float seconds = 0.5f) => new()
    {
        eulerAngles = new(30, 20),
        fieldOfView = 40,
        pivotDistance = 6,
        pivotPointPosition = new(0, 1, 0),
        verticalAngleMin = -30,
        verticalAngleMax = 30,
        enableZoom = true,
        minFoV = 20,
        maxFoV = 50,
        enableDollyZoom = false,
        enablePan = true,
        maxPanVertical = new(-1, 1),
        panningSpeed = 0.05f,
        durationEulerAngles = seconds,
        durationFieldOfView = seconds,
        durationDistance = seconds,
        durationPivotPoint = seconds,
        completeAfterSeconds = seconds,
    };

    [Fact]
    public void A_double_tap_animates_back_to_the_reset_state_and_applies_all_of_it()
    {
        using var rig = new CameraRig();
        var reset = rig.Add(new ResetOrbitcameraStateWithDoubleTap { orbitCameraState = State() });
        var finished = 0;
        rig.Orbit.TweenToOrbitCameraStateFinished += () => finished++;
        // Turns the camera away first, so that the reset has to travel back from another angle.
        rig.Drag(new(-20, 0));

        // After 0.2 of 0.5 seconds the transition is still under way: dragging is blocked and the
        // event has not been raised. The next 0.5 seconds take it past its end.
        rig.DoubleTap().World.Idle(0.2f);
        Assert.False(rig.Orbit.DragAllowed);
        Assert.InRange(rig.Orbit.euler.X, -20, 30);
        Assert.Equal(0, finished);

        rig.World.Idle(0.5f);
        Assert.Equal((new Vector2(30, 20), 40f, 6f, new Vector3(0, 1, 0)), (rig.Orbit.euler, rig.View.FieldOfView, rig.Orbit.GetPivotDistance(), rig.Pivot.Position));
        Assert.Equal(6, Vector3.Distance(rig.Rig.Transform.Position, rig.Pivot.Position), 1e-4f);
        Assert.Equal(1, finished);
        Assert.True(rig.Orbit.DragAllowed);
        Assert.Equal((-30f, 30f), (rig.Orbit.verticalAngleMin, rig.Orbit.verticalAngleMax));
        // The test never adds the zoom, dolly or pan components itself; they must be present on
        // the camera's object by now and carry the state's settings.
        Assert.Equal((true, 20f, 50f), (rig.Rig.Get<CameraZoom>().Enabled, rig.Rig.Get<CameraZoom>().minFieldOfView, rig.Rig.Get<CameraZoom>().maxFieldOfView));
        Assert.False(rig.Rig.Get<CameraDolly>().Enabled);
        Assert.Equal((true, 0.05f), (rig.Rig.Get<CameraPivotPan>().Enabled, rig.Rig.Get<CameraPivotPan>().panningSpeed));
        // The reset component was given no camera, so it has to find the one on its own object.
        Assert.Same(rig.Orbit, reset.orbitCamera);
    }

    [Fact]
    public void A_transition_completes_on_its_own_timer_while_the_angles_still_move()
    {
        using var rig = new CameraRig();
        var state = State();
        (state.durationEulerAngles, state.completeAfterSeconds) = (2, 0.3f);
        var finished = 0;
        rig.Orbit.TweenToOrbitCameraStateFinished += () => finished++;
        rig.Orbit.TweenToOrbitCameraState(state);
        rig.World.Idle(0.4f);

        // At 0.4 seconds the 0.3 second timer has run out but the 2 second turn has not. The event
        // and the return of dragging therefore depend on the timer, not on the angles.
        Assert.Equal(1, finished);
        Assert.True(rig.Orbit.DragAllowed);
        Assert.InRange(rig.Orbit.euler.X, 0.01f, 29);
    }

    [Fact]
    public void A_transition_from_below_takes_the_short_way_up()
    {
        using var rig = new CameraRig(() => new OrbitCamera { horizontalAngleMin = -180, horizontalAngleMax = 180 });
        rig.Orbit.euler = new(10, 0);
        var state = State();
        state.eulerAngles = new(200, 0);
        rig.Orbit.TweenToOrbitCameraState(state);

        // From 10 to 200 is 190 degrees, more than half a turn. The start is rewritten at once as
        // 370, the same heading, leaving 170 degrees to go down to 200.
        Assert.Equal(370, rig.Orbit.euler.X);
        rig.World.Idle(0.2f);
        Assert.InRange(rig.Orbit.euler.X, 200.01f, 369.99f);
    }

    [Fact]
    public void A_camera_destroyed_before_its_transition_completes_reports_nothing()
    {
        using var rig = new CameraRig();
        var finished = 0;
        rig.Orbit.TweenToOrbitCameraStateFinished += () => finished++;
        rig.Orbit.TweenToOrbitCameraState(State());
        rig.World.Step();
        // The camera is destroyed one frame into a half-second transition; the idle second then
        // runs well past the moment at which it would have reported.
        rig.Rig.Destroy();
        rig.World.Idle(1);

        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_jump_to_a_state_sets_everything_at_once_and_the_pose_follows_at_the_next_fixed_step()
    {
        using var rig = new CameraRig();
        // The explicit angles take precedence over the (30, 20) in the state; the other values
        // come from the state.
        rig.Orbit.SetToOrbitCameraState(State(), new Vector2(-15, 5));

        Assert.Equal((new Vector2(-15, 5), 40f, 6f, new Vector3(0, 1, 0)), (rig.Orbit.euler, rig.View.FieldOfView, rig.Orbit.GetPivotDistance(), rig.Pivot.Position));
        // The values above are set immediately, but the camera's position is computed from them
        // only later, so it is checked after two steps.
        rig.World.Step(2);
        Assert.Equal(6, Vector3.Distance(rig.Rig.Transform.Position, rig.Pivot.Position), 1e-4f);
    }

    [Fact]
    public void The_start_animation_turns_to_its_end_angle_with_dragging_off_until_it_ends()
    {
        var done = false;
        using var rig = new CameraRig(() => new OrbitCamera { startAnimationEndAngle = new(40, 10), animationDelay = 0.1f, animationDuration = 0.4f });
        rig.Orbit.PlayCameraStartAnimation(() => done = true);
        // Dragging during the animation must leave no trace: the final angle has to be exactly
        // (40, 10).
        rig.Drag(new(10, 0), frames: 3);
        Assert.False(rig.Orbit.DragAllowed);

        // Delay and duration add up to 0.5 seconds, so this wait and the frames of the drag
        // together outlast the animation.
        rig.World.Idle(0.5f);
        Assert.Equal((new Vector2(40, 10), true, true), (rig.Orbit.euler, rig.Orbit.DragAllowed, done));
    }

    /// <summary>Distance modes move the dolly's limits; a start within them also moves the camera.</summary>
    [Theory]
    [InlineData(orbitCameraZoomModes.DISTANCE, 10f, 2f, 8f, 10f)]
    [InlineData(orbitCameraZoomModes.DISTANCE, 5f, 2f, 8f, 5f)]
    [InlineData(orbitCameraZoomModes.DISTANCE_WITH_PIVOT_AUTO_TRANSLATION, 5f, 2f, 8f, 5f)]
    [InlineData(orbitCameraZoomModes.NONE, 5f, 1f, 30f, 10f)]
    public void Zoom_settings_go_to_the_component_that_the_zoom_mode_names(
        orbitCameraZoomModes mode, float start, float min, float max, float distance)
    {
        using var rig = new CameraRig();
        var dolly = mode == orbitCameraZoomModes.DISTANCE_WITH_PIVOT_AUTO_TRANSLATION
            ? (CameraDistancePinch)rig.Add(new CameraDollyAndPivotPanPerDistance())
            : rig.Add(new CameraDolly());
        // The casts fill just the field that matches the created component and leave the other
        // null, so the settings must go to the one the mode names.
        var advanced = rig.Rig.Add(new OrbitCameraAdvanced
        {
            zoomMode = mode,
            orbitCamera = rig.Orbit,
            cameraDolly = dolly as CameraDolly,
            cameraDollyAndPivotPanPerDistance = dolly as CameraDollyAndPivotPanPerDistance,
        });
        advanced.UpdateZoomSettings(2, 8, start);

        // A start of 10 lies outside 2 to 8, so the limits change but the camera stays at 10; a
        // start of 5 moves it. With NONE the limits keep their defaults of 1 and 30, and one
        // warning is logged.
        Assert.Equal((min, max, distance), (dolly.minimumDistance, dolly.maximumDistance, rig.Orbit.GetPivotDistance()));
        Assert.Equal(mode == orbitCameraZoomModes.NONE ? 1 : 0, rig.World.Lines(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_field_of_view_start_applies_when_the_zoom_is_next_enabled()
    {
        using var rig = new CameraRig();
        var zoom = rig.Add(new CameraZoom());
        var advanced = rig.Rig.Add(new OrbitCameraAdvanced { zoomMode = orbitCameraZoomModes.FIELD_OF_VIEW, orbitCamera = rig.Orbit, cameraZoom = zoom });
        advanced.UpdateZoomSettings(20, 50, 35);
        // The limits apply at once, while the view stays at 60 even though that exceeds the new
        // maximum of 50; the start value of 35 waits for the component to be enabled.
        Assert.Equal((20f, 50f, 60f), (zoom.minFieldOfView, zoom.maxFieldOfView, rig.View.FieldOfView));

        zoom.Enabled = false;
        zoom.Enabled = true;
        Assert.Equal(35, rig.View.FieldOfView);
    }

    [Fact]
    public void Disabling_the_rig_glides_the_pivot_home_and_jumps_to_the_reset_state()
    {
        using var rig = new CameraRig();
        rig.Add(new CameraPivotPan());
        rig.Add(new ResetOrbitcameraPivotWithDoubleTap());
        var state = State();
        // Keeps the state's own pivot point of (0, 1, 0) out of the reset, so that the glide home
        // alone decides where the pivot ends.
        state.useNewPivotPoint = false;
        rig.Add(new ResetOrbitcameraStateWithDoubleTap { orbitCameraState = state, resetOrbitCameraOnDisable = true });
        rig.Pivot.Position = new(0, 0.2f, 0);

        rig.Rig.SetActive(false);
        // The angles are already reset when SetActive returns, whereas the pivot needs time and
        // must finish its glide although the rig is inactive.
        Assert.Equal(state.eulerAngles, rig.Orbit.euler);
        rig.World.Idle(0.5f);
        Assert.Equal(Vector3.Zero, rig.Pivot.Position);
    }
}
