/*
 * Tests the model that says which content elements belong to which image marker. A settings asset
 * is first saved in the model, and the load signal then copies it into the lookup that the queries
 * answer from. Saving alone does not make the model ready, and loading without an asset logs an
 * error and leaves it empty.
 */
using Marvik.App.Tests.State;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR.ImageTracking;

public sealed class TrackableElementsDatabaseTests : IDisposable
{
    readonly VozWorld voz = new();

    public void Dispose() => voz.Dispose();

    TrackableElementsDatabaseModel Model => voz.Get<TrackableElementsDatabaseModel>();

    void Load() => voz.Get<LoadImageElementsDatabaseSignal>().Dispatch();

    [Fact]
    public void Loading_copies_the_asset_once_and_answers_by_marker_init_on_found_and_the_state_left_for()
    {
        var (card, film, lamp) = (voz.Asset("Card"), voz.Asset("Film"), voz.Asset("Lamp"));
        // Lamp hangs on both A and B and may stay alive only on a change to Room3DState, which
        // lets the queries below tell merged results from repeated ones.
        var shared = new TrackableElement { abstractElementSO = lamp, stayAlive = true, stayAliveOnStateTransitionToIfStayAliveIsTrue = StateEnum.Room3DState };
        Model.SaveTrackableElementsSO(new TrackableElementsDatabaseSO
        {
            TrackableElementsDatabase =
            [
                new() { trackableID = "A", trackableElements = [new() { abstractElementSO = card }, new() { abstractElementSO = film, initOnFound = false }, shared] },
                new() { trackableID = "B", trackableElements = [shared] },
                new() { trackableID = "A", trackableElements = [new() { abstractElementSO = film }] },
            ],
        });
        Assert.False(Model.filledAndReady);
        Load();

        Assert.True(Model.filledAndReady);
        // The second entry for A is dropped with an error, so its film is not added to the first
        // entry's three elements.
        Assert.Equal([card, film, lamp], Model.GetAllElementsSOForMarker("A"));
        Assert.Equal([card, lamp], Model.GetElementsSOWithInitOnFound("A"));
        Assert.Equal([film], Model.GetElementsSONotWithInitOnFound("A"));
        // Lamp is left out for the state it may survive into and returned for another one.
        // Repeated markers and an element shared by two of them give no duplicates here, whereas
        // the list of all elements below keeps lamp once for each marker.
        Assert.Equal([card, film], Model.GetElementsSOForMarkerThatShouldNotStayAliveInState(["A", "B", "A"], StateEnum.Room3DState));
        Assert.Equal([card, film, lamp], Model.GetElementsSOForMarkerThatShouldNotStayAliveInState(["A", "B"], StateEnum.NotARState));
        Assert.Equal([card, film, lamp, lamp], Model.getAllMarkerElementsSO());
        Assert.Equal((0, 3), (Model.Count("unknown"), Model.Count("A")));
        Assert.Single(voz.Errors, "[TrackableElementsDatabaseModel] Key is already in the Dict");
    }

    [Fact]
    public void Without_an_asset_loading_logs_and_leaves_the_model_unready()
    {
        Load();

        Assert.False(Model.filledAndReady);
        Assert.Empty(Model.getAllMarkerElementsSO());
        Assert.Contains(voz.Errors, line => line.StartsWith("[LoadImageElementsDatabaseCommand] No image database settings asset is set in model.", StringComparison.Ordinal));
    }
}
