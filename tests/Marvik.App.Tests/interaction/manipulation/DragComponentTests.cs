using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

public sealed class DragComponentTests
{
    static RotationComponent Spinner(StoveRig rig, bool inertia)
    {
        var spinner = rig.Body.Add<RotationComponent>();
        spinner.SetTargetTransformTo(rig.Body.Transform, "Body");
        spinner.SetRotationAxisTo(Axis.y);
        spinner.Init(null, 3, false, -1, true, 0.4f, inertia, 0.95f, false);
        rig.World.Step();
        return spinner;
    }

    static TranslationComponent Mover(StoveRig rig, bool freezeY, bool allowed = true)
    {
        var mover = rig.Body.Add<TranslationComponent>();
        mover.SetTargetTransformTo(rig.Body.Transform, "Body");
        mover.Init(false, freezeY, false, -1);
        mover.AllowObjectManipulation(allowed);
        return mover;
    }

    /// <summary>The body's vertical axis stands upright on screen, so only sideways drags turn it, 3 degrees a millimetre.</summary>
    [Theory]
    [InlineData("right 10 mm", 100f, 0f, 330f)]
    [InlineData("left 10 mm", -100f, 0f, 30f)]
    [InlineData("up 10 mm", 0f, 100f, 0f)]
    [InlineData("right and down 5 mm each", 50f, -50f, 345f)]
    public void A_drag_across_the_axis_turns_the_body(string track, float x, float y, float yaw)
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false).FromTheSide();
        Spinner(rig, inertia: false);
        rig.Drag(new(x, y)).World.Step(5);

        Assert.True(Vector3.Distance(new(0, yaw, 0), rig.Body.Transform.LocalEulerAngles) < 1e-3f,
            $"{track}: {rig.Body.Transform.LocalEulerAngles}");
    }

    /// <summary>The last step of 1 mm coasts on by 19 mm in all, 0.95 of the one before each frame, and then rests.</summary>
    [Fact]
    public void Inertia_coasts_on_and_comes_to_rest()
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false).FromTheSide();
        var spinner = Spinner(rig, inertia: true);
        var updates = 0;
        spinner.onManipulationUpdatedEvent.AddListener((_, _) => updates++);
        rig.Drag(new(100, 0)).World.Idle(6);

        Assert.Equal(360 - 30 - 57, rig.Body.Transform.LocalEulerAngles.Y, 0.01f);
        var settled = updates;
        rig.World.Step(10);
        Assert.Equal(settled, updates);
    }

    [Fact]
    public void A_double_tap_glides_back_to_the_start_rotation_and_holds_drags_meanwhile()
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false).FromTheSide();
        Spinner(rig, inertia: false);
        rig.Drag(new(100, 0)).World.Step();
        rig.World.Tap(StoveRig.Centre).Idle(0.1f).Tap(StoveRig.Centre);
        rig.Drag(new(100, 0), frames: 2);
        Assert.NotEqual(330, rig.Body.Transform.LocalEulerAngles.Y, 1);

        rig.World.Idle(0.5f);
        Assert.Equal(0, Quaternion.Identity.AngleTo(rig.Body.Transform.LocalRotation), 0.01f);
    }

    /// <summary>
    /// From above, the floor moves with the finger: a pixel is a fixed share of a metre and screen up is +z. The drag begins
    /// with the first of the ten steps, so the body follows the other nine.
    /// </summary>
    [Theory]
    [InlineData("right", 100f, 0f, true, 100f, 0f)]
    [InlineData("up", 0f, 100f, true, 0f, 100f)]
    [InlineData("down and left", -60f, -80f, false, -60f, -80f)]
    public void A_one_finger_drag_moves_the_body_over_the_floor(string track, float x, float y, bool freezeY, float toX, float toZ)
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false);
        Mover(rig, freezeY);
        rig.Drag(new(x, y));

        var expected = new Vector3(toX, 0, toZ) * 0.9f * StoveRig.MetresPerPixel;
        Assert.True(Vector3.Distance(expected, rig.Body.Transform.Position) < 1e-4f, $"{track}: {rig.Body.Transform.Position}");
    }

    /// <summary>A tilted body drags over its own tilted plane; a frozen y keeps it at floor height all the same.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frozen_y_keeps_the_height_of_a_tilted_body(bool freezeY)
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false);
        rig.Body.Transform.LocalRotation = Quaternion.Euler(30, 0, 0);
        Mover(rig, freezeY);
        rig.Drag(new(0, 100));

        var position = rig.Body.Transform.Position;
        Assert.True(position.Z > 90 * StoveRig.MetresPerPixel, $"{position}");
        Assert.Equal(freezeY, position.Y == 0);
    }

    [Fact]
    public void Nothing_moves_while_disallowed_and_a_second_finger_keeps_the_place()
    {
        using var rig = new StoveRig(dragThresholdMm: 0, room: false);
        var mover = Mover(rig, freezeY: true, allowed: false);
        rig.Drag(new(100, 0));
        Assert.Equal(Vector3.Zero, rig.Body.Transform.Position);

        mover.AllowObjectManipulation(true);
        rig.World.Press(0, StoveRig.Centre).Move(0, StoveRig.Centre + new Vector2(50, 0));
        var placed = rig.Body.Transform.Position;
        rig.World.Press(1, StoveRig.Centre + new Vector2(-200, 0)).Move(1, StoveRig.Centre + new Vector2(-200, 1));
        Assert.True(Vector3.Distance(placed, rig.Body.Transform.Position) < 1e-4f, $"{placed} {rig.Body.Transform.Position}");
    }
}
