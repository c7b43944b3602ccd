/*
 * Checks two views that go with edit mode: one that switches it by a tap anywhere and one that
 * places a marker on the ground. The tests hang the view under the context's view, set the stove
 * as the object and then drive it by events and signals instead of fingers. What follows is read
 * from EditModeRig.Heard, the model or the marker itself.
 */
using Zelvo.ObjectManipulationModule;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

public sealed class EditModeControlsTests
{
    /// <summary>By default a tap anywhere switches a waiting edit mode on and a further one leaves it on; allowed, it switches off.</summary>
    [Theory]
    [InlineData(false, new[] { "button:True", "enabled" })]
    [InlineData(true, new[] { "button:True", "enabled", "disabled" })]
    public void A_global_tap_switches_edit_mode_on_and_off_as_allowed(bool tapToDisable, string[] heard)
    {
        using var edit = new EditModeRig();
        edit.Context.ContextView.SceneObject.Child("Activation").Add(new UIActivateEditModeView { allowGlobalTapToDisableEditMode = tapToDisable });
        edit.SetStove();
        var tap = edit.Context.ContextView.SceneObject.FindChild("Activation")!.Get<OnGlobalTapEvent>();

        // Invokes the event itself, so no touch or input module is involved.
        tap.onGlobalTapEvent.Invoke();
        edit.Rig.World.Step();
        tap.onGlobalTapEvent.Invoke();
        edit.Rig.World.Step();

        // The lists are compared whole, so a second tap that enabled again would fail the default
        // case.
        Assert.Equal(heard, edit.Heard);
        Assert.Equal(!tapToDisable, edit.Get<EditModeModel>().editModeEnabled);
    }

    [Fact]
    public void The_ground_marker_stands_at_the_stove_and_turns_with_it_only_about_y()
    {
        using var edit = new EditModeRig();
        // The marker stands outside the stove's hierarchy, so it gets there only if the view moves
        // it.
        var marker = new SceneObject("Marker");
        var view = edit.Context.ContextView.SceneObject.Child("Marker").Add(new UIEditModeView
        {
            enableEditModeFadeIn = marker.Add(new Zelvo.UIModule.CanvasGroupFading { canvasGroup = marker.Add<CanvasGroup>() }),
            applyRotationToEditModeGroundMarker = true,
        });
        edit.Rig.Stove.Transform.Position = new(2, 0, 1);
        edit.SetStove().On();
        Assert.True(marker.ActiveSelf);
        Assert.Equal(new Vector3(2, 0, 1), marker.Transform.Position);

        // Only the signal carries this rotation and the stove itself is not turned, so the marker
        // must take its angle from the signal, keeping 75 and dropping 30 and 10.
        edit.Get<OnObjectRotationManipulatedSignal>().Dispatch("", new EngineTransformVO(Vector3.Zero, new Vector3(30, 75, 10), Vector3.One));
        Assert.Equal(new Vector3(0, 75, 0), marker.Transform.EulerAngles, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        _ = view;
    }
}
