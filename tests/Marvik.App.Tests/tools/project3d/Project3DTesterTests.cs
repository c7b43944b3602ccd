/*
 * Checks how the tester view and its mediator switch between 3D and AR, using TesterWorld with a
 * fake adapter in place of a real AR session. Tests tap the view's buttons, report placements, and
 * then compare the stove's pose, the visible canvases and the toggle's label. What leaves no trace
 * in the scene, such as the AR camera being switched, is read from the journal that the adapter
 * and TesterWorld's listeners write to. Failures are set up through the adapter settings, either
 * before the world is built or between two taps.
 */
using Marvik.App.Tests.AR;
using Zelvo.sdkManager;
using static Project3DTesterView.Project3DTestScene;

namespace Marvik.App.Tests.Tools.Project3D;

public sealed class Project3DTesterTests
{
    [Fact]
    public void A_round_trip_through_AR_places_and_turns_the_stove_and_gives_it_back_its_3D_pose()
    {
        using var app = new TesterWorld(AppBuildSingle);
        Assert.Equal("AR", app.Toggle);

        app.Tap(app.View.toggle3dAR);
        Assert.Equal("3D", app.Toggle);
        Assert.False(app.Rig.ActiveSelf);
        Assert.False(app.Stove.ActiveSelf);
        Assert.True(app.View.canvasAR!.ActiveSelf);
        Assert.Contains("AR camera on", app.Journal);

        app.Place(new(0, 0, 3));
        Assert.True(app.Stove.ActiveSelf);
        Assert.True(app.View.sliderToRotate!.SceneObject.ActiveSelf);
        Assert.Contains("placement off", app.Journal);
        app.View.sliderToRotate.Value = 0.25f;
        // The rotation is taken at slider 0.25 so that the next check measures a difference and
        // the angle the stove had before drops out.
        var before = app.Stove.Transform.Rotation;
        app.View.sliderToRotate.Value = 0.5f;
        // A quarter of the slider's range is a quarter turn: (0.5 - 0.25) * 360 = 90 degrees about
        // Y.
        Assert.Equal(90, (app.Stove.Transform.Rotation * before.Inverted).EulerAngles.Y, 1);

        app.Tap(app.View.toggle3dAR);
        Assert.Equal("AR", app.Toggle);
        Assert.True(app.Rig.ActiveSelf);
        Assert.False(app.View.canvasAR.ActiveSelf);
        // Position, rotation and scale are compared one by one with what the scene was built with,
        // since placing and turning have changed the pose meanwhile.
        Assert.Equal(TesterWorld.StovePosition, app.Stove.Transform.Position);
        Assert.True(TesterWorld.StoveRotation.Approximately(app.Stove.Transform.Rotation));
        Assert.Equal(new Vector3(1.5f), app.Stove.Transform.LocalScale);
        // The filter keeps start and stop lines alone. The order matters: a stop precedes the
        // start when AR is entered, and another stop follows on the way back to 3D.
        Assert.Equal(["adapter stop", "adapter start", "adapter stop"], app.Journal.Where(line => line.StartsWith("adapter s", StringComparison.Ordinal)));
    }

    /// <summary>The stove was never handed to AR, so it stays where it stands, shown, with no pose restored.</summary>
    [Fact]
    public void A_failed_initialisation_shows_the_error_and_leaves_the_stove_as_it_was_in_3D()
    {
        using var app = new TesterWorld(AppBuildSingle, adapter => adapter.unsupported = "not here");
        app.Tap(app.View.toggle3dAR);

        Assert.True(app.View.canvasError!.ActiveSelf);
        Assert.Equal(Project3DTesterView.ErrorPrefix + Project3DTesterViewMediator.CameraAccess, app.View.errorText!.Text);
        // Here the toggle disappears, unlike after a session that merely failed to start, where it
        // stays usable for another try.
        Assert.False(app.View.toggle3dAR!.SceneObject.ActiveSelf);
        Assert.True(app.Stove.ActiveSelf);
        Assert.Equal(TesterWorld.StovePosition, app.Stove.Transform.Position);
        Assert.Equal(new Vector3(1.5f), app.Stove.Transform.LocalScale);
        Assert.True(app.Rig.ActiveSelf);

        app.Tap(app.View.buttonCloseError);
        Assert.False(app.View.canvasError.ActiveSelf);
    }

    /// <summary>Each start asks anew, so the answer to a later start is the session's, not the first one's.</summary>
    [Theory]
    [InlineData(SessionAnswer.No)]
    [InlineData(SessionAnswer.Fails)]
    public void A_session_that_does_not_start_returns_to_3D_with_the_toggle_to_try_again(SessionAnswer answer)
    {
        // The adapter reports AR as available but answers the start with No or Fails, so the error
        // comes from the session and not from the availability check.
        using var app = new TesterWorld(AppBuildSingle, adapter => adapter.start = answer);
        app.Tap(app.View.toggle3dAR);

        Assert.Equal("AR", app.Toggle);
        Assert.True(app.View.toggle3dAR!.Interactable);
        Assert.True(app.Rig.ActiveSelf);
        Assert.False(app.View.canvasAR!.ActiveSelf);
        Assert.True(app.View.canvasError!.ActiveSelf);
        Assert.True(app.Stove.ActiveSelf);
        Assert.DoesNotContain("AR camera on", app.Journal);

        // With Never the start stays pending, which makes the state between tap and answer
        // observable: the toggle is locked and still reads AR.
        app.Adapter.start = SessionAnswer.Never;
        app.Tap(app.View.buttonCloseError).Tap(app.View.toggle3dAR);
        Assert.False(app.View.toggle3dAR.Interactable);
        Assert.Equal("AR", app.Toggle);

        // Resolving the pending start by hand completes the switch, and the toggle unlocks with
        // its new label.
        app.Adapter.pending!.Resolve(true);
        Assert.Equal("3D", app.Toggle);
        Assert.True(app.View.toggle3dAR.Interactable);
        Assert.False(app.Rig.ActiveSelf);
    }

    [Fact]
    public void A_placement_reported_while_3D_shows_moves_nothing()
    {
        using var app = new TesterWorld(AppBuildSingle);
        // The signal is dispatched directly because TesterWorld.Place would also move the product
        // itself and so hide what the mediator does.
        app.Get<OnUserPlacedArModelSignal>().Dispatch(new(5, 0, 5), "anchor");
        Assert.Equal(TesterWorld.StovePosition, app.Stove.Transform.Position);
        Assert.DoesNotContain("placement off", app.Journal);
    }

    [Fact]
    public void A_reset_locks_the_toggle_until_tracking_has_been_reset()
    {
        using var app = new TesterWorld(AppBuildSingle);
        app.Tap(app.View.toggle3dAR).Tap(app.View.resetARButton);

        // The locked state is over by the time Tap returns, since the adapter answers the reset at
        // once. The journal line keeps what a listener saw in between, and the two checks below
        // cover the state afterwards.
        Assert.Contains("reset asked: toggle off, reset button off", app.Journal);
        Assert.True(app.View.toggle3dAR!.Interactable);
        Assert.True(app.View.resetARButton!.SceneObject.ActiveSelf);
    }

    /// <summary>A stove changed while AR shows stands where the first was placed, turned as the slider says.</summary>
    [Fact]
    public void With_several_models_the_next_one_takes_the_placed_pose_and_the_cameras_follow_the_mode()
    {
        using var app = new TesterWorld(AppBuildMultiple);
        var changer = TesterWorld.Changer;
        app.Tap(app.View.toggle3dAR);
        Assert.False(changer.camerasEnabled);

        app.Place(new(0, 0, 3));
        app.View.sliderToRotate!.Value = 0.25f;
        // Read from the first stove before the change, this is the rotation the second one must
        // take over.
        var turned = changer.loadedSceneObject!.Transform.Rotation;
        changer.OnNext();
        var second = changer.loadedSceneObject!;
        Assert.Equal("Second", second.Name);
        // The placement view must hold the new stove as its product, otherwise a later placement
        // would move the replaced one.
        Assert.Same(second, app.View.clickToPlaceOnPlaneView!.product);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 3), second.Transform.Position);
        Assert.True(turned.Approximately(second.Transform.Rotation));

        app.Tap(app.View.toggle3dAR);
        Assert.True(changer.camerasEnabled);
        Assert.True(changer.defaultCamera!.ActiveSelf);
    }
}
