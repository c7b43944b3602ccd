/*
 * Tests the way from a route or a button into AR: permissions, asset extraction, the sequence of
 * app states, and finally the routing onwards. The constructor adds the launch bindings to an AR
 * world and answers the permission and extraction signals on the spot, noting each request in the
 * asked list. A test adds the view, starts the way through the membership handler or a button
 * signal, lets the states settle, and compares the list. The order of its entries is therefore
 * part of what is checked.
 */
using Marvik.App.Tests.State;
using Zelvo.Ioc;
using Zelvo.LaunchConfig;
using Zelvo.NativePluginsModule;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.StorageModule.Utility.Api;
using Zelvo.UIModule;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.AR;

public sealed class LaunchConfigTests : IDisposable
{
    readonly ARWorld world = new();
    readonly List<string> asked = [];
    readonly MembershipHandler membership = new();
    /// <summary>
    /// Read when the permission request arrives, so a test may change it at any time before it
    /// starts the way.
    /// </summary>
    bool grantPermissions = true;

    public LaunchConfigTests()
    {
        var context = world.Voz.Context;
        LaunchConfigStandardBindings.MapCoreBindings(context);
        var injection = context.InjectionBinder;
        injection.Bind<IRoutingViewHandler>().ToValue(membership).CrossContext();
        foreach (var signal in (Type[])[typeof(CheckPermissionsSignal), typeof(OnUserAllowedAllPermissionsSignal), typeof(OnUserDeniedSomePermissionsSignal),
            typeof(RoutingSignal), typeof(PreviousStateRoutingSignal), typeof(ExtractStreamingAssetsSignal), typeof(ExtractStreamingAssetCompletetd),
            typeof(OnButtonClickedSignal)])
            injection.Bind(signal).ToSingleton().CrossContext();

        // This listener plays the permission dialog and replies inside the request, which means
        // that the view gets its answer before its own dispatch returns.
        Get<CheckPermissionsSignal>().AddListener(_ =>
        {
            asked.Add("permissions");
            if (grantPermissions)
                Get<OnUserAllowedAllPermissionsSignal>().Dispatch();
            else
                Get<OnUserDeniedSomePermissionsSignal>().Dispatch();
        });
        Get<ExtractStreamingAssetsSignal>().AddListener(_ =>
        {
            asked.Add("extract");
            Get<ExtractStreamingAssetCompletetd>().Dispatch();
        });
        Get<RoutingSignal>().AddListener(id => asked.Add($"route {id}"));
        Get<SequenceRoutingSignal>().AddListener(ids => asked.Add($"routes {string.Join(" ", ids)}"));
        Get<PreviousStateRoutingSignal>().AddListener(() => asked.Add("route back"));
        Get<LanuchConfigViewGoToARFailedSignal>().AddListener(() => asked.Add("failed"));

        new SceneObject("Safe").Add(new SafeStateView());
        new SceneObject("InitAR").Add(new InitARStateView());
        new SceneObject("Plane").Add(new ARPlaneTrackingStateView());
        Get<InitElementContextSignal>().Dispatch();
        world.Voz.ChangeState(SafeState);
        // With both switches off, initialisation does not start the session by itself, so the
        // start is left to the plane-tracking state.
        world.InitView!.autoStart = world.Configuration.autoStart = false;
    }

    public void Dispose() => world.Dispose();

    T Get<T>() => world.Get<T>();

    LaunchConfigView AddView(Action<LaunchConfigView>? setup = null)
    {
        var view = new LaunchConfigView
        {
            routingViewId = "ARPlaneTrackingARFramework",
            vozStateSequenceAfterRoutingSafeFinished = [InitARState, ARPlaneTrackingState],
            routingStateSequenceAfterVozInited = ["ARPlaneTracking"],
            permissionsDeniedBehaviour = LaunchConfigView.PermissionsDeniedBehaviour.CANCEL_DIALOG,
            dispatchPreviousRoutingStateSignalOnCancel = true,
        };
        // The changes are applied before the view joins its scene object, so it wakes with its
        // final values.
        setup?.Invoke(view);
        return new SceneObject("LaunchConfig").Add(view);
    }

    /// <summary>
    /// Both conditions are needed: between two states of a sequence no single change may be in
    /// progress although the sequence has not ended.
    /// </summary>
    void Settle() => world.Voz.StepUntil(() => !world.Voz.States.GetIsStateChanging() && !world.Voz.States.GetIsStateSequenceInProgress());

    [Fact]
    public void Joining_the_route_asks_for_permissions_prepares_the_launch_and_runs_the_states_into_plane_tracking()
    {
        AddView();

        membership.Change(true);
        Settle();

        // The route comes last because it belongs to the end of the state sequence; permissions
        // and extraction come before it.
        Assert.Equal(["permissions", "extract", "route ARPlaneTracking"], asked);
        Assert.Equal(ARPlaneTrackingState, world.Voz.Current);
        Assert.Equal(Zelvo.sdkManager.ARState.RUNNING, world.Session.currentArState);
    }

    [Fact]
    public void A_second_way_in_skips_the_permissions_and_the_preparation()
    {
        AddView();
        membership.Change(true);
        Settle();
        world.Voz.ChangeState(SafeState);
        asked.Clear();

        // Membership is given up and taken again to make a second way in. The list was cleared
        // after the first one, so the single route left in it shows that neither permissions nor
        // extraction were asked for again.
        membership.Change(false);
        membership.Change(true);
        Settle();

        Assert.Equal(["route ARPlaneTracking"], asked);
    }

    [Fact]
    public void A_refused_permission_routes_back_once_the_route_into_ar_has_finished_and_reports_the_failure()
    {
        grantPermissions = false;
        // Simulates a route that is still under way. The failure is reported at once, but the
        // route back is held for the three steps and goes out in the step after the flag is
        // cleared.
        Get<IRoutingStateModel>().RoutingInProgress = true;
        AddView();

        membership.Change(true);
        world.Voz.Step(3);
        Assert.Equal(["permissions", "failed"], asked);

        Get<IRoutingStateModel>().RoutingInProgress = false;
        world.Voz.Step();

        Assert.Equal(["permissions", "failed", "route back"], asked);
        Assert.Equal(SafeState, world.Voz.Current);
    }

    [Fact]
    public void An_aborted_sequence_routes_nowhere_and_the_next_way_in_asks_again()
    {
        // The start-up state fails on this device, so the sequence aborts before plane tracking.
        // Permissions and extraction have happened by then, but no route follows.
        world.Adapter.unsupported = "ARFramework_Unsupported";
        AddView();

        membership.Change(true);
        Settle();
        Assert.Equal(["permissions", "extract"], asked);
        Assert.Equal(SafeState, world.Voz.Current);

        world.Adapter.unsupported = null;
        membership.Change(true);
        Settle();
        // The second way in asks for permissions again after the abort, yet does not repeat the
        // extraction, so "extract" stands in the list once.
        Assert.Equal(["permissions", "extract", "permissions", "route ARPlaneTracking"], asked);
    }

    /// <summary>
    /// Two route ids go out together through the sequence signal, noted as "routes A B", where a
    /// single id uses the plain routing signal and gives "route A". A button with another id leaves
    /// the list empty.
    /// </summary>
    [Theory]
    [InlineData("LaunchAR", new[] { "permissions", "extract", "routes A B" })]
    [InlineData("Other", new string[0])]
    public void A_button_with_its_id_starts_the_way_and_two_routes_go_out_as_one_sequence(string id, string[] expected)
    {
        AddView(view => view.routingStateSequenceAfterVozInited = ["A", "B"]);

        Get<OnButtonClickedSignal>().Dispatch(id);
        Settle();

        Assert.Equal(expected, asked);
    }

    [Fact]
    public void Answers_that_the_way_did_not_ask_for_are_ignored()
    {
        AddView();

        // Both answers arrive although no way in was started, so they must trigger neither a
        // request nor a state change.
        Get<OnUserAllowedAllPermissionsSignal>().Dispatch();
        Get<OnInitLaunchConfigCompletedSignal>().Dispatch();
        Settle();

        Assert.Empty(asked);
        Assert.Equal(SafeState, world.Voz.Current);
    }

    /// <summary>
    /// Plays the routing system: it keeps the delegate that the view hands over in Init, and a test
    /// calls it to join or leave the route. The id, validator and callback are not used.
    /// </summary>
    sealed class MembershipHandler : IRoutingViewHandler
    {
        RoutingStateMembershipChangedDelegate? changed;

        public void Init(string id, RoutingStateMembershipChangedDelegate membershipChanged, IRoutingTransitionValidator? validator = null,
            Action? callbackOnViewExistRequest = null) => changed = membershipChanged;

        public void Dispose() => changed = null;

        /// <summary>
        /// Does nothing before a view has registered or after Dispose.
        /// </summary>
        public void Change(bool member) => changed?.Invoke(member);
    }
}
