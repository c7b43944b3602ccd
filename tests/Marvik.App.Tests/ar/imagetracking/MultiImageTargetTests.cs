/*
 * Covers a group of pictures that share one piece of content. The first test plays scripts of
 * finds, losses and requests against a tracked group and checks which image is current and which
 * are listed. The second fills the model directly and checks its lookups by image id and by group
 * id.
 */
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ImageTracking;

public sealed class MultiImageTargetTests
{
    /// <summary>Steps: "+X" image X found, "-X" lost, "=X" asked to become current; the group is tracked from A.</summary>
    [Theory]
    [InlineData("", "A", "A")]
    [InlineData("+B -A", "B", "B")]
    [InlineData("+B =A", "A", "A B")]
    [InlineData("+B -B", "A", "A")]
    [InlineData("+B -A -B", null, "")]
    [InlineData("-A =A", null, "")]
    [InlineData("+B +B =C", "A", "A B")]
    public void The_first_image_is_listed_so_the_group_keeps_its_content_while_any_image_is_tracked(string steps, string? current, string listed)
    {
        using var world = new TestWorld();
        var group = new TrackedMultiImageTarget("FarWall", "A");
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A sign other than plus or minus is taken as a request to become current.
            Action<string> act = step[0] switch { '+' => group.AddTrackingId, '-' => group.RemoveTrackedId, _ => group.ChangeTrackingId };
            act(step[1..]);
        }

        // After '+B -A' the current image was lost, so B takes over; after '-B' as well, nothing
        // is left and the current id is null. A request for an image that is not listed changes
        // nothing, as '=C' shows, and finding B twice lists it once.
        Assert.Equal(current, group.currentlyTrackedId);
        Assert.Equal(listed, string.Join(" ", group.trackedMultiTargetIds));
        Assert.Equal("FarWall", group.GetTransform().SceneObject.Name);
        Assert.Same(group.GetTransform(), group.GetTransform());
    }

    [Fact]
    public void The_model_knows_a_groups_images_by_their_own_ids_and_takes_an_image_listed_twice_once()
    {
        using var world = new TestWorld();
        var model = new MultiImageTargetsModel();
        Assert.False(model.IsMultiTarget("A"));
        var first = new MultiImageTargetJson { multiTargetId = "G", imageTargets = [new() { id = "A", posOffset = new() { x = 1 } }] };
        var second = new MultiImageTargetJson { multiTargetId = "H", imageTargets = [new() { id = "A" }] };
        model.AddImageTargetAndDatabase("A", first.imageTargets[0], first);
        // A is already held by G, so this add is ignored: the offset stays (1, 0, 0) and H does
        // not become a known group.
        model.AddImageTargetAndDatabase("A", second.imageTargets[0], second);

        Assert.Equal((true, false, true, "G"), (model.IsMultiTarget("A"), model.IsMultiTarget("G"), model.IsMultiTargetID("G"), model.GetMultiTargetID("A")));
        Assert.Equal(new Vector3(1, 0, 0), model.GetPositionOffsetToMultiMarker("A"));
        Assert.Equal(["G"], model.allMultiTargetIds);
    }
}
