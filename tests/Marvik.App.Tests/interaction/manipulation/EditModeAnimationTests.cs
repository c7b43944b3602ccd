/*
 * Checks the animations around edit mode: the lift and descent of the body by
 * MoveEditObjectUpDown, and the fading of placement hints. The lift tests dispatch the edit mode
 * signals, let frames pass and compare heights with the reports in EditModeRig.Heard. Times are
 * turned into whole frames of 1/60 s, so the checks stand a little before or after the moment an
 * animation ends.
 */
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

public sealed class EditModeAnimationTests
{
    static EditModeRig Lifting(out SceneObject shadow, out SceneObject badge)
    {
        // Locals carry the objects out of the lambda, which may not assign out parameters. The
        // rig's constructor runs the lambda, so both are set when it returns.
        SceneObject? made = null, hint = null;
        var edit = new EditModeRig(room: false, furnish: stove =>
        {
            made = stove.Child("Shadow");
            hint = stove.Child("Badge");
            stove.Add(new MoveEditObjectUpDown
            {
                objectGroundPivot = stove.FindChild("Body")!.Transform,
                keepThisTransformGrounded = made.Transform,
                gosToDeactivateAfterEnableEditMode = [hint],
            });
        });
        (shadow, badge) = (made!, hint!);
        // As a child of the body the shadow would rise with it, so staying at height 0 shows that
        // the component holds it down.
        made!.Transform.SetParent(edit.Rig.Body.Transform);
        return edit.SetStove();
    }

    [Fact]
    public void The_lift_takes_its_full_time_the_descent_its_own_and_the_shadow_stays_on_the_floor()
    {
        using var edit = Lifting(out var shadow, out var badge);
        // Dispatched directly, because On would add a step of its own to the timing.
        edit.Get<Zelvo.ObjectManipulationModule.Api.EnableEditModeSignal>().Dispatch();
        edit.Rig.World.Idle(0.45f);
        Assert.InRange(edit.Rig.Body.Transform.Position.Y, 0.1f, 0.2f);
        // The report waits for the lift to end, which happens between 0.45 and 0.55 s.
        Assert.DoesNotContain("enabled", edit.Heard);

        edit.Rig.World.Idle(0.1f);
        Assert.Equal(0.2f, edit.Rig.Body.Transform.Position.Y, 1e-5f);
        Assert.Equal(0, shadow.Transform.Position.Y, 1e-5f);
        Assert.Equal(["button:True", "enabled"], edit.Heard);
        Assert.False(badge.ActiveSelf);

        edit.Off(0.25f);
        Assert.Equal(0, edit.Rig.Body.Transform.Position.Y, 1e-5f);
        Assert.True(badge.ActiveSelf);
        Assert.Equal("disabled", edit.Heard[^1]);
    }

    /// <summary>The lift is completed where it stands, which used to allow manipulation again for good.</summary>
    [Fact]
    public void Switching_off_during_the_lift_leaves_manipulation_disallowed()
    {
        using var edit = Lifting(out _, out _);
        edit.Get<Zelvo.ObjectManipulationModule.Api.EnableEditModeSignal>().Dispatch();
        edit.Rig.World.Idle(0.25f);
        var height = edit.Rig.Body.Transform.Position.Y;
        // About half the time has passed but less than a quarter of the 0.2 height, as the lift
        // starts slowly.
        Assert.InRange(height, 0.01f, 0.05f);

        // The descent is given time in proportion to the height: from 0.04 it gets 0.05 s, or 3
        // frames, and Off adds one more.
        edit.Off(height / 0.2f * 0.25f);
        Assert.Equal(0, edit.Rig.Body.Transform.Position.Y, 1e-5f);
        // Cutting the lift short still reports "enabled", ahead of "disabled".
        Assert.Equal(["button:True", "enabled", "disabled"], edit.Heard);

        edit.Rig.TwoFingers(20, 2, 2, 20);
        Assert.Equal(Vector3.One, edit.Rig.Body.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, edit.Rig.Body.Transform.LocalRotation);
    }

    /// <summary>Hints start unseen; a hide stops a running fade-in where it stands and fades out from there.</summary>
    [Fact]
    public void Hints_fade_in_and_a_hide_turns_a_fade_in_round()
    {
        using var rig = new StoveRig();
        var hints = new SceneObject("Hints", ui: true);
        var image = hints.Add<Image>();
        var animation = hints.Add(new ElementPlacementHintsAnimation { imagesToFade = [image], imagesParent = hints.Transform });
        rig.World.Step();
        Assert.Equal(0, image.Color.A);

        animation.ShowAnimation();
        rig.World.Idle(0.5f);
        var halfWay = image.Color.A;
        // The fade-in is under way but not done, so the hide below has to start from a partial
        // alpha.
        Assert.InRange(halfWay, 0.05f, 0.5f);
        animation.HideAnimation();
        rig.World.Idle(0.35f);
        Assert.Equal(0, image.Color.A);

        animation.ShowAnimation();
        rig.World.Idle(1.05f);
        Assert.Equal(1, image.Color.A);
        animation.PositionAt(new(1, 0, 2));
        // No step lies between the call and the check, so the move must be immediate.
        Assert.Equal(new Vector3(1, 0, 2), hints.Transform.Position);
    }
}
