/*
 * Drives the placement type switcher through a bare state view: a click on the button must advance
 * the state's type and rewrite the label together, and three clicks must come back to the start.
 */
using Zelvo.ARPlaneTracking;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR.Placement;

public sealed class PlaceTypeSwitcherTests
{
    [Fact]
    public void The_switch_names_the_state_s_type_and_cycles_it_round_to_where_it_began()
    {
        using var test = new TestWorld();
        test.World.Enter();
        var state = new SceneObject("State").Add(new ARPlaneTrackingStateView { placementType = PlacementType.HittestOnClick });
        var host = new SceneObject("Switch");
        var button = host.Add(new Button());
        var label = host.Child("Text", ui: true).Add(new Label());
        // The switcher goes on last, once its button and child label exist, and a step runs before
        // the label is read.
        host.Add(new PlaneTrackingPlaceTypeSwitcher { arPlaneTrackingTapToPlaceStateView = state });
        test.Step();
        Assert.Equal("HittestOnClick", label.Text);

        List<(string, PlacementType)> seen = [];
        for (var i = 0; i < 3; i++)
        {
            button.OnClick.Invoke();
            seen.Add((label.Text, state.placementType));
        }

        Assert.Equal([("RaycastPreview", PlacementType.RaycastPreview), ("None", PlacementType.None), ("HittestOnClick", PlacementType.HittestOnClick)], seen);
    }
}
