/*
 * Runs the app's own routing table, MarvikRoutingConfig, through the fixture's bindings and
 * follows the first two states from request to completion.
 */
using Marvik.Shell;
using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.Shell.Routing;

public sealed class AppRoutingTableTests
{
    [Fact]
    public void The_app_starts_into_its_loading_state_and_loads_the_container_scene_beside_it()
    {
        using var app = new RoutingFixture(
            scenes: catalog => catalog.Add("ContainerScene",
                scene => scene.Add("Container").Add(new RoutingView { _RoutingViewID = "ContainerView" })),
            bindings: RoutingModuleBindings.MapRoutingConfiguration<MarvikRoutingConfig>);
        // LoadingView must exist beforehand, while ContainerView arrives with its scene.
        RoutingFixture.Participant("LoadingView");

        app.Get<SequenceRoutingSignal>().Dispatch(["Loading", "ContainerState"]);
        app.Step(8);

        Assert.Equal(["[SceneLoadingData] sceneId:ContainerScene, loadAdditive:True, loadAsyncTrue"], app.Scenes.Requests);
        // The first route also enters the root, which has no views and gives the empty group; the
        // second route shows just the container's view.
        Assert.Equal(["[][LoadingView]", "[ContainerView]"], app.Completed.Select(data => Tables.Groups(data.viewsToShow)));
        Assert.Equal("ContainerState", app.Model.GetCurrent());
        Assert.Empty(app.Errors);
    }
}
