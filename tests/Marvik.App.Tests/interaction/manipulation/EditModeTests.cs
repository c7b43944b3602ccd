/*
 * Checks edit mode as a whole: what fingers do to the stove's body, which reports the signals
 * cause and what reset, clearing and closing leave behind. EditModeRig supplies the stove, the
 * context and the list Heard. SetStove must come before On, for On only dispatches the enabling
 * signal and steps past the registration of the global gestures. Results are read from the body's
 * transform, from the model and from the exact order of reports.
 */
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

public sealed class EditModeTests
{
    /// <summary>
    /// Keyed by name because attribute arguments must be constants and cannot hold delegates.
    /// </summary>
    static readonly Dictionary<string, Action<StoveRig>> tracks = new()
    {
        ["two fingers turning"] = rig => rig.TwoFingers(20, 0, 2, 10),
        ["two fingers apart, far"] = rig => rig.TwoFingers(20, 2, 0, 60),
        ["two fingers together, far"] = rig => rig.TwoFingers(60, -2, 0, 25),
        ["one finger right and up"] = rig => rig.Drag(new(200, 100), frames: 20),
    };

    /// <summary>
    /// The body turns about y, scales within 0.5 to 2 and slides over the floor, its height frozen. The finger moves 10 by 5
    /// pixels a frame and its drag begins past 7 mm, in the seventh frame, so the body follows the last 130 by 65.
    /// </summary>
    [Theory]
    [InlineData("two fingers turning", true, 340f, 1f, 0f, 0f)]
    [InlineData("two fingers apart, far", true, 0f, 2f, 0f, 0f)]
    [InlineData("two fingers together, far", true, 0f, 0.5f, 0f, 0f)]
    [InlineData("one finger right and up", true, 0f, 1f, 130f, 65f)]
    [InlineData("two fingers turning", false, 0f, 1f, 0f, 0f)]
    [InlineData("two fingers apart, far", false, 0f, 1f, 0f, 0f)]
    [InlineData("one finger right and up", false, 0f, 1f, 0f, 0f)]
    public void Finger_tracks_manipulate_the_body_only_in_edit_mode(
        string track, bool on, float yaw, float scale, float xPixels, float zPixels)
    {
        using var edit = new EditModeRig(room: false).SetStove();
        if (on)
            edit.On();

        // Gives the cases with edit mode off a frame after SetStove too, before any finger lands.
        edit.Rig.World.Step();
        tracks[track](edit.Rig);
        var body = edit.Rig.Body.Transform;

        // Ten frames of 2 degrees turn the body by -20, which reads as 340.
        Assert.True(Vector3.Distance(new(0, yaw, 0), body.LocalEulerAngles) < 1e-3f, $"{track}: turned {body.LocalEulerAngles}");
        // Compared exactly, since the far tracks run well past the limits and must stop right at 2
        // or 0.5, and the others must leave 1 untouched.
        Assert.True(new Vector3(scale) == body.LocalScale, $"{track}: scaled {body.LocalScale}");
        var moved = new Vector3(xPixels, 0, zPixels) * StoveRig.MetresPerPixel;
        Assert.True(Vector3.Distance(moved, body.Position) < 1e-4f, $"{track}: moved to {body.Position}");
        // The distance check above would let a tiny change of height pass; a frozen y has to stay
        // at exactly 0.
        Assert.Equal(0, body.Position.Y);
    }

    [Fact]
    public void Switching_on_and_off_by_signals_keeps_the_model_and_controls_in_step()
    {
        using var edit = new EditModeRig();
        edit.SetStove();
        Assert.Equal(["button:True"], edit.Heard);
        edit.On().Off();

        Assert.Equal(["button:True", "enabled", "disabled"], edit.Heard);
        var model = edit.Get<EditModeModel>();
        // Switching off returns the stove to waiting, so it can be switched on again without being
        // set anew.
        Assert.True(model.waitForUserToEnableEditMode);
        Assert.False(model.editModeEnabled);
    }

    /// <summary>While the stove waits, and after edit mode is off, the room's pinch is the room's; on again, it is the stove's.</summary>
    [Fact]
    public void The_global_gestures_return_after_off_and_on_and_leave_the_room_s_pinch_alone_meanwhile()
    {
        using var edit = new EditModeRig().SetStove();
        var rig = edit.Rig;

        // Starts from scale 1 and an empty room log, so that each pinch is judged by itself.
        // Either the stove grows or the room hears the pinch, never both.
        void Pinch(bool stoveHears)
        {
            rig.Body.Transform.LocalScale = Vector3.One;
            rig.Room.Log.Clear();
            rig.TwoFingers(20, 2, 0, 10);
            Assert.Equal(stoveHears, rig.Body.Transform.LocalScale.X > 1);
            Assert.Equal(!stoveHears, rig.Room.Kinds.Contains("Room.BeginPinch"));
        }

        rig.World.Step();
        Pinch(stoveHears: false);
        edit.On();
        Pinch(stoveHears: true);
        edit.Off();
        Pinch(stoveHears: false);
        edit.On();
        Pinch(stoveHears: true);

        // Deactivates the stove for a frame while edit mode is on. After that, switching off and
        // on must still bring the global pinch back.
        rig.Stove.SetActive(false);
        rig.World.Step();
        rig.Stove.SetActive(true);
        edit.Off().On();
        Pinch(stoveHears: true);
    }

    [Fact]
    public void A_reset_restores_the_body_and_clearing_the_object_withdraws_the_controls()
    {
        using var edit = new EditModeRig(room: false).SetStove().On();
        // Spreads and turns at once, so that the reset has both a scale and a rotation to undo.
        edit.Rig.TwoFingers(20, 2, 2, 20);
        Assert.NotEqual(Vector3.One, edit.Rig.Body.Transform.LocalScale);

        edit.Get<ResetEditModeSignal>().Dispatch();
        Assert.Equal(Vector3.One, edit.Rig.Body.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, edit.Rig.Body.Transform.LocalRotation);

        edit.Heard.Clear();
        edit.Get<SetObjectForEditModeSignal>().Dispatch(new(null));
        // Clearing the object first ends edit mode and then hides the button, which is reported
        // twice.
        Assert.Equal(["disabled", "button:False", "button:False"], edit.Heard);
        Assert.Null(edit.Get<ManipulatedObjectModel>().manipulatedObject);
    }

    [Fact]
    public void Setting_the_same_object_again_reports_its_refresh_and_closing_clears_it()
    {
        using var edit = new EditModeRig(room: false).SetStove().On();
        edit.Get<OnObjectForEditModeUpdatedSignal>().AddListener(() => edit.Heard.Add("updated"));
        edit.Heard.Clear();

        edit.Get<SetObjectForEditModeSignal>().Dispatch(new(edit.Rig.Stove));
        // Neither "disabled" nor "enabled" is heard, so setting the same stove again refreshes it
        // without leaving edit mode.
        Assert.Equal(["button:True", "updated"], edit.Heard);

        edit.Heard.Clear();
        edit.Get<CloseEditModeSignal>().Dispatch();
        // Closing gives the same reports as setting a null object.
        Assert.Equal(["disabled", "button:False", "button:False"], edit.Heard);
        Assert.Null(edit.Get<ManipulatedObjectModel>().manipulatedObject);
    }
}
