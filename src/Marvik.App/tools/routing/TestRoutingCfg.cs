/*
 * Builds the routing table that the routing and transition test runs on. Initialize, marked to run
 * after construction, creates the views first, then the states that list them, and last the root
 * above the states. Until then the view and state properties are null and RouterStatesRoot throws.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingTransitionTest;

/// <summary>
/// Three states under "Root": a plain view, a view shared by two states (the back button), and a view that its own scene,
/// loaded additively, brings in.
/// </summary>
public sealed class TestRoutingCfg : IRoutingConfiguration
{
    public const string LoadUnloadSceneName = "TestSimpleRoutingLoadUnloadScene";

    RoutingStateCfg? _root;

    public RoutingViewCfg SimpleRoutingView { get; private set; } = null!;
    public RoutingViewCfg SimpleRoutingViewB { get; private set; } = null!;
    public RoutingViewCfg SimpleRoutingLoadUnloadSceneView { get; private set; } = null!;
    public RoutingViewCfg PreviousStateButtonView { get; private set; } = null!;

    public RoutingStateCfg StateA { get; private set; } = null!;
    public RoutingStateCfg StateB { get; private set; } = null!;
    public RoutingStateCfg StateC { get; private set; } = null!;

    public RoutingStateCfg RouterStatesRoot =>
        _root.OrNull() ?? throw new InvalidOperationException($"[{nameof(TestRoutingCfg)}] The table is read before it was built.");

    [PostConstruct]
    public void Initialize()
    {
        // Views come first because CreateStates puts the view objects themselves into its lists;
        // in the other order the lists would hold nulls.
        CreateViews();
        CreateStates();
    }

    void CreateViews()
    {
        SimpleRoutingView = RoutingViewCfg.Create("SimpleRoutingView");
        SimpleRoutingViewB = RoutingViewCfg.Create("SimpleRoutingViewB");
        SimpleRoutingLoadUnloadSceneView =
            RoutingViewCfg.Create("SimpleRoutingLoadUnloadSceneView", LoadingTypes.SceneAdditiveAsync, [LoadUnloadSceneName]);
        PreviousStateButtonView = RoutingViewCfg.Create("PreviousStateButtonView");
    }

    void CreateStates()
    {
        StateA = RoutingStateCfg.Create("StateA", [SimpleRoutingView]);
        // The back button's view is the same object here and in StateC, so a change to its
        // configuration affects both states.
        StateB = RoutingStateCfg.Create("StateB", [PreviousStateButtonView, SimpleRoutingViewB]);
        StateC = RoutingStateCfg.Create("StateC", [SimpleRoutingLoadUnloadSceneView, PreviousStateButtonView]);
        // Assigned last, so RouterStatesRoot stops throwing only when the three states exist.
        _root = RoutingStateCfg.Create("Root", [], [StateA, StateB, StateC]);
    }
}
