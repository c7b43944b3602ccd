/*
 * Checks the plane-tracking stages, from scanning through a found plane to a placed model, and the
 * reset that leads back to scanning. Tests of a live session call world.Running first, which
 * leaves the stage at SCANNING_FOR_PLANES and the journal empty. They then dispatch the signal
 * under test and compare the whole journal, so both the order of the effects and the absence of
 * others count.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;
using static Zelvo.sdkManager.ARPlaneTrackingStates;

namespace Marvik.App.Tests.AR;

public sealed class ARPlacementTests : IDisposable
{
    /// <summary>
    /// What a reset writes, in this order, when it undoes placement. It reverses the effects of the
    /// first plane found: the note and the feature points return, while the planes, placement and
    /// the reset button go.
    /// </summary>
    static readonly string[] undo = ["placement off", "planes hidden", "feature points shown", "note shown", "reset button off"];

    readonly ARWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_plane_hides_the_hint_shows_the_planes_and_lets_the_user_place()
    {
        world.Running();

        world.Get<FirstPlaneFoundSignal>().Dispatch();

        // The stage change is announced last, when the aids and the placement have already been
        // switched.
        Assert.Equal(["feature points hidden", "planes shown", "note hidden", "reset button on", "placement on",
            "changed to PLANE_FOUND_NOT_PLACED from SCANNING_FOR_PLANES"], world.Journal);
    }

    [Fact]
    public void A_second_first_plane_in_a_row_sends_everything_again_but_announces_no_change()
    {
        world.Running();
        world.Get<FirstPlaneFoundSignal>().Dispatch();
        world.Journal.Clear();

        world.Get<FirstPlaneFoundSignal>().Dispatch();

        Assert.Equal(["feature points hidden", "planes shown", "note hidden", "reset button on", "placement on"], world.Journal);
        // The previous stage now equals the current one, so the stage was written again although
        // no change was announced.
        Assert.Equal(PLANE_FOUND_NOT_PLACED, world.Placement.previousPlaneTrackingState);
    }

    [Fact]
    public void Each_placement_shows_the_models_and_announces_it_but_only_the_first_asks_for_the_reset_button()
    {
        world.Running();
        world.Get<FirstPlaneFoundSignal>().Dispatch();
        world.Journal.Clear();
        var placed = new Vector3(1, 0, 2);
        string[] announced = ["trackables shown", "changed to PLACED from PLANE_FOUND_NOT_PLACED", $"probes to {placed}"];

        world.Get<OnUserPlacedArModelSignal>().Dispatch(placed, "anchor-1");
        Assert.Equal(["reset button on", .. announced], world.Journal);

        world.Journal.Clear();
        world.Get<OnUserPlacedArModelSignal>().Dispatch(placed, "anchor-2");
        // The second placement repeats the same three lines, the change "from
        // PLANE_FOUND_NOT_PLACED" included; just "reset button on" is missing.
        Assert.Equal(announced, world.Journal);
    }

    [Fact]
    public void A_reset_while_placed_hides_the_models_undoes_placement_scans_again_and_resets_the_adapter()
    {
        world.Running();
        var anchor = new SceneObject("Anchor");
        world.Get<UserAnchorsModel>().Add("anchor-1", anchor.Transform);
        // Sets the stage directly in the model, which writes nothing to the journal, so the
        // expected list begins with the reset's own effects.
        world.Placement.currentPlaneTrackingState = PLACED;

        world.Get<ResetArTrackingSignal>().Dispatch();

        Assert.Equal(["trackables hidden", .. undo, "changed to SCANNING_FOR_PLANES from PLACED", "adapter reset"], world.Journal);
        Assert.False(world.Get<UserAnchorsModel>().IsAnyUserAnchorAdded());
        // The model has dropped the anchor as soon as the reset returns, but its scene object is
        // expected to be gone only after a frame has run.
        world.Voz.Step();
        Assert.False(anchor.IsAlive());
    }

    [Fact]
    public void A_reset_while_scanning_undoes_and_resets_without_a_change_signal()
    {
        world.Running();

        world.Get<ResetArTrackingSignal>().Dispatch();

        // The stage is SCANNING_FOR_PLANES before and after, so there is neither a change to
        // announce nor a placed model to hide.
        Assert.Equal([.. undo, "adapter reset"], world.Journal);
    }

    [Fact]
    public void A_reset_before_ar_started_warns_skips_the_undo_and_still_resets_to_scanning()
    {
        // INITED is enough for the reset to reach the adapter, but as nothing has run yet the undo
        // lines are left out and a warning is logged.
        world.Session.currentArState = ARState.INITED;

        world.Get<ResetArTrackingSignal>().Dispatch();

        Assert.Equal(["changed to SCANNING_FOR_PLANES from NONE", "adapter reset"], world.Journal);
        Assert.Contains(world.Voz.Warnings, line => line.StartsWith("Check if AR started yet.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ARState.NOT_INITED)]
    [InlineData(ARState.INITING)]
    public void A_reset_before_initialisation_is_ignored(ARState state)
    {
        world.Session.currentArState = state;

        world.Get<ResetArTrackingSignal>().Dispatch();

        // Not even "adapter reset" appears: in these two states the reset ends before it reaches
        // the adapter or the stage.
        Assert.Empty(world.Journal);
        Assert.Equal(NONE, world.Placement.currentPlaneTrackingState);
    }
}
