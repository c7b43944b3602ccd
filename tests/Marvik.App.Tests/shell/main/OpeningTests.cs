/*
 * Pins down when the main view's opening is played and what has to wait for it. The constructor
 * loads a scene with the test's own MainRoutingView beside a MainContextView, and Report then
 * dispatches a completed routing into a given state. The tests compare the openings handed to
 * listeners, the log lines for a played opening and the number of update signals.
 */
using Marvik.Shell;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.App.Tests.Shell.Main;

public sealed class OpeningTests : IDisposable
{
    const string Played = "[MainRoutingViewMediator] The opening has played.";

    readonly MainRoutingView view = new() { useContainer = true, scenesToLoadPriorToLaunchRouting = [] };
    readonly TestWorld app;
    readonly List<Action> openings = [];
    bool sceneListenerHeard;
    int updates;

    public OpeningTests()
    {
        // Attached before the scene loads and expected to stay unheard in both tests, unlike a
        // listener attached after the load.
        view.OnStartAnimationEvent.AddListener(_ => sceneListenerHeard = true);
        app = new TestWorld(new SceneCatalog().Add("Start", scene =>
        {
            var main = scene.Add("Main");
            main.Add(view);
            main.Add<MainContextView>();
        })).Load("Start");
        app.Step(3);
        // Attached after the first three steps, so the count covers what the reports set off and
        // not the start-up.
        Context.Root!.InjectionBinder.GetInstance<WriteSettingsAndUpdateContentSignal>().AddListener(() => updates++);
    }

    public void Dispose() => app.Dispose();

    int PlayedLines => app.Log.Lines.Count(line => line.Message == Played);

    [Fact]
    public void Only_the_first_report_of_the_container_state_plays_the_opening_and_what_follows_waits_for_its_end()
    {
        // The event hands its listener an action that reports the opening's end. Storing it
        // without calling it keeps the opening running for as long as the test needs.
        view.OnStartAnimationEvent.AddListener(openings.Add);

        Report("Loading");
        Assert.Empty(openings);

        Report("ContainerState");
        Report("ContainerState");
        var opening = Assert.Single(openings);
        Assert.False(sceneListenerHeard);
        Assert.Equal((0, 0), (PlayedLines, updates));

        opening();
        Assert.Equal((1, 1), (PlayedLines, updates));
    }

    [Fact]
    public void With_no_opening_to_play_it_counts_as_played_at_once_and_the_update_starts()
    {
        Report("ContainerState");

        Assert.Equal((1, 1), (PlayedLines, updates));
        Assert.False(sceneListenerHeard);
    }

    void Report(string state) =>
        Context.Root!.InjectionBinder.GetInstance<RoutingCompletedSignal>().Dispatch(new RoutingData([], [], state, null));
}
