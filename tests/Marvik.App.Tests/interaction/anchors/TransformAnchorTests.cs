/*
 * Checks how anchor views, the anchor model and the request signals work together, from publishing
 * an anchor to withdrawing it. Each test opens its own AnchorWorld, creates publishers and
 * followers that share an anchor id, and then steps frames or dispatches signals. Results are read
 * in three places: the follower's transform, the record held by the model, and the ordered Notes.
 * Notes are compared as whole lists in many tests, so an extra or missing notification fails them
 * as surely as a wrong position.
 */
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;

namespace Marvik.App.Tests.Interaction.Anchors;

public sealed class TransformAnchorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_follower_lands_on_the_anchor_whether_it_came_before_or_after(bool followerFirst)
    {
        using var anchors = new AnchorWorld();
        // With followerFirst false this stays null and the ??= below creates the follower after
        // the publisher; with true the follower already waits when the anchor appears.
        var follower = followerFirst ? anchors.Follower() : null;
        var publisher = anchors.Publisher(3);
        follower ??= anchors.Follower();

        // No frame is stepped before these checks, so the follower must be placed during the
        // creation calls themselves.
        Assert.Equal(new Vector3(3, 0, 0), follower.Transform.Position);
        Assert.Equal(["added Floor 3"], anchors.Notes);
        Assert.True(follower.SceneObject.ActiveSelf);
        Assert.Same(publisher.transformRef, anchors.Model.GetTransformOfAnchor("Floor"));
    }

    [Fact]
    public void A_publisher_sends_one_update_per_frame_of_movement_and_nothing_at_rest()
    {
        using var anchors = new AnchorWorld();
        var publisher = anchors.Publisher(1);
        var follower = anchors.Follower();
        // The publisher sends one update in its first frame even though it has not moved; the two
        // further frames at rest add nothing.
        anchors.World.Step(3);
        Assert.Equal(["added Floor 1", "updated Floor 1"], anchors.Notes);

        // Each move gets exactly one frame, so two moves must give two updates, and the two idle
        // frames after the loop none.
        foreach (var x in new[] { 2f, 4f })
        {
            publisher.Transform.Position = new(x, 0, 0);
            anchors.World.Step();
        }

        anchors.World.Step(2);
        Assert.Equal(["added Floor 1", "updated Floor 1", "updated Floor 2", "updated Floor 4"], anchors.Notes);
        Assert.Equal(4, follower.Transform.Position.X);
    }

    /// <summary>The first pose lands exactly; each later one is pulled back toward the previous one by the smoothing.</summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 6f)]
    [InlineData(0.9f, 2.8f)]
    public void A_smoothed_follower_moves_part_of_the_way_per_pose(float smoothing, float x)
    {
        using var anchors = new AnchorWorld();
        var publisher = anchors.Publisher(2);
        var follower = anchors.Follower(smoothing: smoothing);
        Assert.Equal(2, follower.Transform.Position.X, 1e-4f);

        // The new position is the target plus smoothing times the remaining gap: from 2 to 10 with
        // 0.5 it is 10 - 0.5 * 8 = 6, with 0.9 it is 10 - 0.9 * 8 = 2.8, and with 0 it is 10.
        publisher.Transform.Position = new(10, 0, 0);
        anchors.World.Step();
        Assert.Equal(x, follower.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// Expected poses for an anchor at (2, 0, 0) turned 90 degrees about Y. The plain offset is
    /// added in world axes, giving (2, 1, 0). The relative one is turned first, so (1, 0, 0)
    /// becomes (0, 0, -1) and the result is (2, 0, -1). The scaling one doubles the position to 4
    /// as well as the scale.
    /// </summary>
    public static TheoryData<string, EngineTransformOffset, Vector3, Vector3> Offsets => new()
    {
        { "added", new() { LocalPositonOffset = new(0, 1, 0) }, new(2, 1, 0), Vector3.One },
        { "turned with the anchor", new() { LocalPositonOffset = new(1, 0, 0), applyPosOffsetRelative = true }, new(2, 0, -1), Vector3.One },
        { "scaled", new() { LocalScale = new(2, 2, 2), multiplyLocalPositionWithScaleOffset = true }, new(4, 0, 0), new(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_follower_applies_its_offset_after_the_pose(string kind, EngineTransformOffset offset, Vector3 position, Vector3 scale)
    {
        using var anchors = new AnchorWorld();
        // Rotation is published here because the "turned with the anchor" case depends on it; the
        // other cases must come out unaffected by it.
        var publisher = anchors.Publisher(2, rotation: true);
        publisher.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var follower = anchors.Follower(offset: offset);
        anchors.World.Step();

        Assert.True(Vector3.Distance(position, follower.Transform.Position) < 1e-4f, $"{kind}: at {follower.Transform.Position}");
        Assert.Equal(scale, follower.Transform.LocalScale);
    }

    [Fact]
    public void A_follower_takes_over_the_publisher_s_active_state()
    {
        using var anchors = new AnchorWorld();
        var publisher = anchors.Publisher(1);
        var follower = anchors.Follower(activeStatus: true);
        Assert.True(follower.SceneObject.ActiveSelf);

        // Deactivation has to reach the follower at once, since no frame is stepped. It travels as
        // an ordinary update, which is why Notes gains "updated Floor 1" and the stored record
        // reports itself inactive.
        publisher.SceneObject.SetActive(false);
        Assert.False(follower.SceneObject.ActiveSelf);
        Assert.Equal(["added Floor 1", "updated Floor 1"], anchors.Notes);
        Assert.False(anchors.Model.GetTransformOfAnchor("Floor").activeInHierarchy);
    }

    [Fact]
    public void A_withdrawn_anchor_is_announced_before_it_goes_and_is_not_followed_again_until_the_follower_is_initialised()
    {
        using var anchors = new AnchorWorld();
        anchors.Publisher(1, id: "Stove");
        var follower = anchors.Follower(id: "Stove");
        // The listener sees the anchor as present, while the model no longer has it once Dispatch
        // returns: the announcement comes before the deletion.
        anchors.Get<RemoveTransformAnchorSignal>().Dispatch("Stove");
        Assert.Equal(["added Stove 1", "removed Stove present"], anchors.Notes);
        Assert.False(anchors.Model.IsAnchorAlreadyAdded("Stove"));

        var record = new EngineTransformVO(new Vector3(7, 0, 0), Quaternion.Identity, Vector3.One);
        // Adding the same id again does not revive the old subscription, so the follower stays at
        // 1 until InitAnchor connects it again and brings it to 7.
        anchors.Get<AddOrUpdateTransformAnchorSignal>().Dispatch("Stove", record);
        Assert.Equal(1, follower.Transform.Position.X);

        follower.InitAnchor(new Promise());
        Assert.Equal(7, follower.Transform.Position.X);
    }

    [Fact]
    public void Requests_add_then_update_and_a_withdrawal_of_an_unknown_id_only_warns()
    {
        using var anchors = new AnchorWorld();
        var (first, second) = (new EngineTransformVO(Vector3.One, Quaternion.Identity, Vector3.One), new EngineTransformVO(Vector3.UnitX * 5, Quaternion.Identity, Vector3.One));
        // The same signal serves both cases: an unknown id is added and a known one updated. The
        // model ends up holding the second record instance itself, as the Same check shows.
        anchors.Get<AddOrUpdateTransformAnchorSignal>().Dispatch("Marker", first);
        anchors.Get<AddOrUpdateTransformAnchorSignal>().Dispatch("Marker", second);
        anchors.Get<RemoveTransformAnchorSignal>().Dispatch("Nothing");

        Assert.Equal(["added Marker 1", "updated Marker 5"], anchors.Notes);
        Assert.Same(second, anchors.Model.GetTransformOfAnchor("Marker"));
        Assert.True(anchors.World.Log.Contains("[RemoveTransformAnchorCommand] Trying to delete an anchor which was not yet added: 'Nothing'.", LogLevel.Warning));
    }

    [Fact]
    public void A_destroyed_publisher_withdraws_its_anchor()
    {
        using var anchors = new AnchorWorld();
        var publisher = anchors.Publisher(1);
        publisher.SceneObject.Destroy();
        // The withdrawal is checked after a frame has passed. Only the last note is compared, so
        // updates sent before it do not matter.
        anchors.World.Step();

        Assert.False(anchors.Model.IsAnchorAlreadyAdded("Floor"));
        Assert.Equal("removed Floor present", anchors.Notes[^1]);
    }

    [Fact]
    public void A_second_publisher_of_an_id_is_refused_with_both_errors_a_failed_promise_and_no_say_over_the_first()
    {
        using var anchors = new AnchorWorld();
        var first = anchors.Publisher(1);
        var second = anchors.Publisher(9);
        var refusal = new Promise();
        Exception? failure = null;
        // The handler is attached before the call, so a promise that fails during UpdateAnchor is
        // still noticed.
        refusal.Fail(exception => failure = exception);
        second.UpdateAnchor(second.transformRef!, second.settings!, refusal);

        Assert.NotNull(failure);
        Assert.True(anchors.World.Log.Contains("[TransformAnchorModel] Cannot add another transform for anchorID 'Floor' because it is already added.", LogLevel.Error));
        Assert.True(anchors.World.Log.Contains("[TransformAnchorHandlerService] Could not add anchorId = 'Floor' because it is already added. "
            + "Make sure transform Anchor is only used once or is correctly removed.", LogLevel.Error));

        // Moving and then destroying the refused publisher must neither overwrite nor withdraw the
        // first one's record, although both use the id "Floor".
        second.Transform.Position = new(20, 0, 0);
        anchors.World.Step();
        second.SceneObject.Destroy();
        anchors.World.Step();
        Assert.Same(first.transformRef, anchors.Model.GetTransformOfAnchor("Floor"));
        Assert.Equal(1, anchors.Model.GetTransformOfAnchor("Floor").position.X);
        // The first publisher's own first frame is all that was sent.
        Assert.Equal(["added Floor 1", "updated Floor 1"], anchors.Notes);
    }
}
