/*
 * Holds the three adapters to one shared contract by taking each through the same session on an
 * AdapterRig. The steps build on each other: a hit needs a found plane, the anchor needs the hit's
 * pose, and the reset is only telling once an anchor exists.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.Adapters;

public sealed class AdapterContractTests
{
    [Theory]
    [InlineData(Adapter.ARFramework)]
    [InlineData(Adapter.ARCore)]
    [InlineData(Adapter.ARKit)]
    public void Each_adapter_initialises_starts_finds_the_floor_anchors_resets_and_stops(Adapter adapter)
    {
        using var rig = new AdapterRig(adapter).Init();
        rig.Start();
        rig.WaitForFirstPlane();

        var (position, rotation) = rig.HitScreenCentre();
        Assert.InRange(position.Y, -0.02f, 0.02f);
        // The hit's up axis may lean about 8 degrees from vertical at most, as acos(0.99) is
        // roughly 8.1.
        Assert.True(Vector3.Dot(rotation * Vector3.UnitY, Vector3.UnitY) > 0.99f);

        var id = rig.Anchor(position, rotation);
        Assert.False(string.IsNullOrEmpty(id));
        var anchors = rig.Get<UserAnchorsModel>();
        Assert.True(anchors.GetTransformOfAnchor(id!).IsAlive());
        Assert.True(Vector3.Distance(anchors.GetTransformOfAnchor(id!)!.Position, position) < 0.05f);

        rig.Reset();
        Assert.False(anchors.IsAnyUserAnchorAdded());
        Assert.Equal(ARState.RUNNING, rig.State);
        // Planes must be found afresh after the reset.
        rig.WaitForFirstPlane();

        var stopped = rig.Stop();
        rig.World.WaitUntil(() => stopped.State == PromiseState.Resolved, what: "the stop");
        Assert.Equal(ARState.NOT_RUNNING, rig.State);
        rig.World.Step(3);
        Assert.False(rig.Service.IsRunning);
    }
}
