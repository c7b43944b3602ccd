/*
 * Runs the preview way of placing on the fake AR world: the stove's carrier follows the hit point,
 * the place button fixes it to an anchor, and it falls there before the placement is reported.
 * Previewing sets up the views, and the tests then send signals, step the clock by hand and read
 * the poses and placements that PlacementWorld recorded. Enabling has to come before a click,
 * except where the world already starts in the plane-found state. The last test builds its own
 * world, because it needs another placement type.
 */
using Zelvo.ARNote;
using Zelvo.ARPlaneTracking;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.Placement;

public sealed class PreviewPlacementTests
{
    /// <summary>The preview as the scene sets it up, with the place button as the one way to place in these tests.</summary>
    static (PlacementWorld World, PreviewModeDefaultView Preview, Button Place) Previewing(
        ARPlaneTrackingStates state = ARPlaneTrackingStates.SCANNING_FOR_PLANES, bool hover = false, bool notification = false,
        Action? onHideNote = null)
    {
        // The type and tracking state go into the model before the views are added, so the views
        // already meet them when they register.
        var ar = new PlacementWorld(PlacementType.RaycastPreview, state);
        // Subscribed before the preview is added, so a note hidden while the view registers is
        // counted too.
        if (onHideNote is not null)
            ar.Get<HideARNoteSignal>().AddListener(onHideNote);

        var holder = ar.Ui.Child("Placement");
        var place = holder.Child("Place", ui: true).Add<Button>();
        var preview = holder.Add(new PreviewModeDefaultView
        {
            showObjectDuringPreview = true,
            animateObjectAfterPreview = true,
            hoverDuringPreview = hover,
            hoverDuration = 0.5f,
            hoverDistance = 0.04f,
            activateNotification = notification,
            notificationCanvasGroup = notification ? holder.Child("Note", ui: true).Add<CanvasGroup>() : null,
        });
        // Shares the holder with the preview and comes after it, so the preview is already there
        // when this view registers.
        holder.Add(new PlaceArModelWithUiPreviewOnClickView { buttonToPlaceObject = place });
        return (ar, preview, place);
    }

    static float HeightOfLastPose(PlacementWorld ar) => ar.Poses[^1].Position.Y;

    /// <summary>
    /// The carrier falls 0.02 m from rest under −π m/s², a frame of 1/60 s each: h after n frames is 0.02 − π·n(n+1)/2/3600,
    /// which reaches the floor in the seventh frame; the placement is reported on the frame after.
    /// </summary>
    [Fact]
    public void The_placed_stove_falls_onto_the_anchor_on_the_stepped_clock_and_is_reported_once_landed()
    {
        var (ar, _, place) = Previewing();
        using var _ = ar;
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        ar.World.Step();
        Assert.Equal(0.02f, HeightOfLastPose(ar), 4);

        place.OnClick.Invoke();
        // The click itself runs the first slice of the fall, so this first height is already n =
        // 1: 0.02 − π/3600 ≈ 0.0191 m.
        List<float> heights = [HeightOfLastPose(ar)];
        // The bound of eight steps makes a missing report fail the assertions below instead of
        // looping on.
        for (var frame = 0; frame < 8 && ar.Placed.Count == 0; frame++)
        {
            ar.World.Step();
            heights.Add(HeightOfLastPose(ar));
        }

        // For n = 6 the formula gives 0.02 − 0.0183 ≈ 0.0017 m; for n = 7 it would be −0.0044 m,
        // which the clamp turns into the floor's 0.
        float[] expected = [.. Enumerable.Range(1, 7).Select(n => MathF.Max(0.02f - MathF.PI * n * (n + 1) / 2 / 3600, 0))];
        Assert.Equal(expected, heights.Take(7), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(["anchor1"], ar.Placed);
        Assert.Equal(ARPlaneTrackingStates.PLACED, ar.Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState);
    }

    [Fact]
    public void The_stove_hovers_during_the_preview_and_falls_from_the_height_it_had()
    {
        var (ar, _, place) = Previewing(hover: true);
        using var _ = ar;
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        var heights = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            ar.World.Step();
            heights.Add(HeightOfLastPose(ar));
        }

        // Thirty frames of 1/60 s span the hover duration of 0.5 s, so the travel must reach at
        // least half the hover distance of 0.04 m and may exceed it only by rounding.
        Assert.InRange(heights.Max() - heights.Min(), 0.02f, 0.0401f);
        place.OnClick.Invoke();
        ar.World.WaitUntil(() => ar.Placed.Count == 1, 2, "the landing");
        Assert.Equal(0, HeightOfLastPose(ar), 5);
    }

    /// <summary>A reset removes the anchor under a falling stove: the fall ends, nothing lands, the notification goes.</summary>
    [Fact]
    public void A_reset_in_mid_fall_stops_the_fall_without_a_placement_and_hides_the_notification()
    {
        var (ar, preview, place) = Previewing(notification: true);
        using var _ = ar;
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        ar.World.Step();
        place.OnClick.Invoke();
        // Two frames after the click the carrier has done three of its seven falling frames and is
        // still about 0.015 m up, so the reset really meets it in mid-air.
        ar.World.Step(2);

        ar.Get<UserAnchorsModel>().RemoveAllUserAnchors();
        ar.Get<DisableUserPlacementSignal>().Dispatch();
        // Counted after the reset, so that only poses published later fail the test; 30 frames are
        // far more than the rest of the fall would take.
        var published = ar.Poses.Count;
        ar.World.Step(30);

        Assert.Empty(ar.Placed);
        Assert.Equal(published, ar.Poses.Count);
        Assert.False(preview.notificationCanvasGroup!.SceneObject.ActiveSelf);
    }

    /// <summary>The scene came after the first plane, whose one enabling it missed: the preview starts all the same.</summary>
    [Theory]
    [InlineData(ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED, true)]
    [InlineData(ARPlaneTrackingStates.SCANNING_FOR_PLANES, false)]
    public void A_late_scene_in_plane_found_previews_at_once(ARPlaneTrackingStates state, bool previews)
    {
        var notesHidden = 0;
        var (ar, _, _) = Previewing(state, onHideNote: () => notesHidden++);
        using var _ = ar;
        ar.World.Step(2);

        Assert.Equal(previews, ar.Poses.Count > 0);
        // Two steps have run, so a count of exactly 1 also shows that the preview does not start
        // again on the second frame.
        Assert.Equal(previews ? 1 : 0, notesHidden);
    }

    [Theory]
    [InlineData(PlacementType.HittestOnClick)]
    [InlineData(PlacementType.None)]
    public void Other_placement_types_switch_the_preview_off(PlacementType type)
    {
        // In this state a RaycastPreview world would preview without waiting for the signal, so
        // only the type can be what keeps it off here.
        using var ar = new PlacementWorld(type, ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED);
        var view = ar.Add<PlaceArModelWithUiPreviewOnClickView>(holder => holder.Add<PreviewModeDefaultView>());
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        ar.World.Step(2);

        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Empty(ar.Poses);
    }
}
