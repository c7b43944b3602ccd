/*
 * Drives the turning and scaling components on the stove's body, through simulated two-finger
 * touches or by calling OnPinch directly. Turner and Scaler put a component on a StoveRig,
 * initialise it and step a frame before the test plays its gesture. The fingers land beside the
 * stove, so the component hears them through its global registration, and the rig's Room recorder
 * logs the begin of a gesture that the stove did not take.
 */
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

public sealed class GestureComponentTests
{
    static T Add<T>(StoveRig rig, T component) where T : AManipulationComponent
    {
        rig.Body.Add(component);
        component.SetTargetTransformTo(rig.Body.Transform, "Body");
        return component;
    }

    static RotationPerGestureComponent Turner(StoveRig rig, bool allowed)
    {
        var turner = Add(rig, new RotationPerGestureComponent());
        turner.SetRotationAxisTo(Axis.y);
        turner.Init(null, 3, true, -1, false, 0.4f, false, 0.95f, false);
        turner.AllowObjectManipulation(allowed);
        rig.World.Step();
        return turner;
    }

    static ScaleComponent Scaler(StoveRig rig)
    {
        var scaler = Add(rig, new ScaleComponent());
        // 0.5 and 2 bound the local scale itself, not multiples of the starting scale: a body at
        // 1.9 still stops at 2.
        scaler.Init(true, -1, 0.5f, 2);
        rig.World.Step();
        return scaler;
    }

    /// <summary>The turn begins at 6 degrees in the third frame and then follows 2 degrees a frame; the stove turns against it.</summary>
    [Theory]
    [InlineData("counter-clockwise", 2f, true, 340f)]
    [InlineData("clockwise", -2f, true, 20f)]
    [InlineData("while disallowed", 2f, false, 0f)]
    public void A_two_finger_turn_turns_the_body_about_its_vertical_axis(string track, float degreesPerFrame, bool allowed, float yaw)
    {
        using var rig = new StoveRig();
        Turner(rig, allowed);
        rig.TwoFingers(20, 0, degreesPerFrame, 10);

        // Ten frames of 2 degrees make 20, so the degrees before the turn begins are not lost.
        // Turning against the fingers gives -20, which has to read as 340 because the raw angles
        // are compared.
        Assert.True(Vector3.Distance(new(0, yaw, 0), rig.Body.Transform.LocalEulerAngles) < 1e-3f,
            $"{track}: {rig.Body.Transform.LocalEulerAngles}");
        Assert.Equal(!allowed, rig.Room.Kinds.Contains("Room.BeginRotate"));
    }

    [Theory]
    [InlineData("apart, far", 20f, 2f, 60, 2f)]
    [InlineData("together, far", 60f, -2f, 25, 0.5f)]
    public void A_pinch_scales_the_body_uniformly_within_its_limits(string track, float spreadMm, float stepMm, int frames, float scale)
    {
        using var rig = new StoveRig();
        rig.Body.Transform.LocalScale = new(1, 1.2f, 1);
        Scaler(rig);
        // Apart, 20 mm grows to 140; together, 60 mm shrinks to 10. Both go well past the limits,
        // so the uneven 1.2 in y must end level with x and z.
        rig.TwoFingers(spreadMm, stepMm, 0, frames);

        Assert.True(new Vector3(scale) == rig.Body.Transform.LocalScale, $"{track}: {rig.Body.Transform.LocalScale}");
        Assert.DoesNotContain("Room.BeginPinch", rig.Room.Kinds);
    }

    /// <summary>
    /// The step multiplies by 1 + 0.7 * (factor - 1), then clamps: factor 2 turns 1 into 1.7, and
    /// 1.9 into 3.23, cut to 2; factor 0.5 turns 0.6 into 0.39, raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1.7f)]
    [InlineData(1f, 0.5f, 0.65f)]
    [InlineData(1.9f, 2f, 2f)]
    [InlineData(0.6f, 0.5f, 0.5f)]
    public void Each_pinch_step_applies_seven_tenths_of_its_factor(float from, float factor, float to)
    {
        using var rig = new StoveRig();
        rig.Body.Transform.LocalScale = new(from);
        var scaler = Scaler(rig);
        scaler.OnPinch(new(null!) { scaleFactor = factor });

        Assert.Equal(to, rig.Body.Transform.LocalScale.Y, 1e-5f);
    }

    /// <summary>
    /// Halves go to the even number: 1.5 and 2.5 both show 2, while 3.5 shows 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "1 : 2")]
    [InlineData(1f, "1 : 1")]
    [InlineData(2f, "2 : 1")]
    [InlineData(1.5f, "2 : 1")]
    [InlineData(2.5f, "2 : 1")]
    [InlineData(3.5f, "4 : 1")]
    public void The_preview_shows_the_scale_as_a_ratio_of_whole_numbers(float times, string text)
    {
        using var rig = new StoveRig();
        rig.Body.Transform.LocalScale = new(2);
        var scaler = Scaler(rig);
        // The largest case sets the scale to 7, which the limit of 2 from Scaler would cut back.
        scaler.xMaxLocalScale = 10;
        var label = new SceneObject("Preview", ui: true).Add<Label>();
        scaler.SetupScalePreview(label);
        rig.Body.Transform.LocalScale = new(2 * times);
        // A factor of 1 keeps the scale and just makes the scaler refresh the label.
        scaler.OnPinch(new(null!) { scaleFactor = 1 });

        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// Disallowing ends the global registration and hiding the stove does too; only allowing again brings it back, so the
    /// room keeps its pinch while the stove waits.
    /// </summary>
    [Fact]
    public void Global_gestures_return_when_allowed_again_and_leave_the_room_s_pinch_alone_meanwhile()
    {
        using var rig = new StoveRig();
        var scaler = Scaler(rig);

        void Expect(bool stoveHears)
        {
            // Without this reset, growth or a pinch left from an earlier round would decide the
            // result.
            rig.Body.Transform.LocalScale = Vector3.One;
            rig.Room.Log.Clear();
            rig.TwoFingers(20, 2, 0, 10);
            Assert.Equal(stoveHears, rig.Body.Transform.LocalScale.X > 1);
            Assert.Equal(!stoveHears, rig.Room.Kinds.Contains("Room.BeginPinch"));
        }

        Expect(stoveHears: true);
        scaler.AllowObjectManipulation(false);
        Expect(stoveHears: false);
        scaler.AllowObjectManipulation(true);
        rig.World.Step();
        Expect(stoveHears: true);

        rig.Stove.SetActive(false);
        rig.World.Step();
        rig.Stove.SetActive(true);
        rig.World.Step();
        Expect(stoveHears: false);
        // The last call also passed true, so a repeated true must register again and not be
        // skipped as no change.
        scaler.AllowObjectManipulation(true);
        rig.World.Step();
        Expect(stoveHears: true);
    }
}
