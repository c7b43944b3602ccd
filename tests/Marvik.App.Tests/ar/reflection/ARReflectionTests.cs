/*
 * Tests the reflection probes that surround a placed product. The rig hosts the views and their
 * signals; Started configures and starts the probes, MoveTo plays the product's ground position,
 * and the two recorders catch what the mediator asks of the AR probe service. The service's
 * answers are dispatched by the tests themselves, so a request stays open until a test replies.
 * Probes live on a grid of cells in the mediator's probeDictionary, which most checks read
 * directly. The last two tests cover the bridge views that switch the probes by scale and feed
 * them positions.
 */
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.Reflection;

public sealed class ARReflectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the rig and the recordings below start
    /// empty every time.
    /// </summary>
    readonly ARViewsRig rig = new();
    readonly Texture fallback = new(2, 1) { Name = "Fallback" };
    readonly List<EnvironmentProbeVO> requests;
    readonly List<string> removed;

    public ARReflectionTests()
    {
        // Recording starts before a view exists, so no request or removal can slip by.
        requests = rig.Record(rig.Get<AddARProbeSignal>());
        removed = rig.Record(rig.Get<RemoveARProbeSignal>());
    }

    public void Dispose() => rig.Dispose();

    /// <summary>The probes started, in realtime mode or not, for a product of 1 m with 0.5 m overlap: boxes of 3 × 2 × 3 m, 2.5 m apart.</summary>
    ARReflectionViewMediator Started(bool realtime, Action<ARReflectionView>? set = null)
    {
        // The mode is written before the view is added and the init signal sent, so it is in place
        // when the probes start.
        rig.Get<ARConfigurationModel>().arConfig = new() { useRealtimeReflections = realtime };
        var view = new ARReflectionView
        {
            reflectionProbeTemplate = Template(),
            averageObjectSize = Vector3.One,
            probeIntersectionSize = 0.5f,
            fallBackCubemap = fallback,
        };
        // Overrides run before the view is added, so the mediator meets the changed values from
        // the start.
        set?.Invoke(view);
        var mediator = rig.Add(view, "Reflections").SceneObject.Get<ARReflectionViewMediator>();
        rig.Get<InitRealtimeReflectionsSignal>().Dispatch();
        return mediator;
    }

    /// <summary>
    /// The ReflectionProbe sits on a child and not beside the interface component; a probe on the
    /// interface's own object is logged as an error, as a later test shows.
    /// </summary>
    static SceneObject Template()
    {
        var template = SceneObject.Template("Probe");
        var probe = template.Add(new ZelvoARReflectionProbeInterface());
        probe.reflectionProbe = template.Child("Reflection").Add(new ReflectionProbe());
        return template;
    }

    /// <summary>
    /// The height comes last, although it is the middle coordinate, so that most calls can leave it
    /// out.
    /// </summary>
    void MoveTo(float x, float z = 0, float y = 0) => rig.Get<UpdateARProbePositionSignal>().Dispatch(new(x, y, z));

    /// <summary>
    /// Sorted by X and then Z, because a dictionary promises no order and the tests compare whole
    /// sequences.
    /// </summary>
    static ARReflectionViewMediator.Cell[] Cells(ARReflectionViewMediator probes) => [.. probes.probeDictionary!.Keys.OrderBy(cell => (cell.X, cell.Z))];

    [Fact]
    public void Realtime_probes_are_boxes_of_three_product_sizes_on_a_grid_standing_on_the_ground()
    {
        var probes = Started(realtime: true);

        MoveTo(0, y: 0.3f);

        var probe = Assert.Single(probes.probeDictionary!.Values);
        var reflection = probe.reflectionProbe!;
        Assert.Equal(new Vector3(3, 2, 3), reflection.Size);
        // The box is 2 m high and stands on the ground at 0.3 m, so its centre lies at 0.3 + 1 =
        // 1.3 m.
        Assert.Equal(new Vector3(0, 1.3f, 0), reflection.Transform.Position);
        Assert.Same(fallback, reflection.CustomCubemap);
        // Cells are 3 − 0.5 = 2.5 m apart: cell (1, −2) has its centre at x = 2.5 and z = −5, on
        // the height of the ground.
        Assert.Equal(new Vector3(2.5f, 0.3f, -5), probes.CentreOf(new(1, -2)));
    }

    [Theory]
    [InlineData(0.4f, new[] { 0 })]
    [InlineData(1f, new[] { 0, 1 })]
    [InlineData(-1f, new[] { -1, 0 })]
    [InlineData(3.5f, new[] { 1, 2 })]
    public void A_product_a_sixth_of_a_box_off_its_cell_s_centre_gets_the_neighbour_s_probe_too(float x, int[] cellsAlongX)
    {
        // A sixth of the 3 m box is 0.5 m. At x = 0.4 the product stays within that of cell 0; at
        // 3.5 its cell is 1, centred at 2.5, and being 1 m off centre it brings in cell 2.
        var probes = Started(realtime: true);

        MoveTo(x);

        Assert.Equal(cellsAlongX.Select(i => new ARReflectionViewMediator.Cell(i, 0)), Cells(probes));
    }

    [Fact]
    public void Moving_on_keeps_only_the_block_around_the_product_and_tells_the_service_which_probes_went()
    {
        var probes = Started(realtime: true);
        MoveTo(0);
        // No request is open yet, so this answer must be dropped. If it were kept, "first" would
        // turn up among the removed ids below.
        rig.Get<OnARProbeAddedSignal>().Dispatch("first");
        probes.AddCubemapForNearestProbe();
        rig.Get<OnARProbeAddedSignal>().Dispatch("origin");

        MoveTo(5, z: 5);
        MoveTo(7.5f, z: 7.5f);
        // Cell (2, 2) survives the move to (3, 3) because it is a direct neighbour; from (5, 5)
        // both are two or more cells away and go.
        Assert.Equal([new(2, 2), new(3, 3)], Cells(probes));
        MoveTo(12.5f, z: 12.5f);

        Assert.Equal([new(5, 5)], Cells(probes));
        // The two later probes were removed before the service had named them, so their ids are
        // still empty strings.
        Assert.Equal(["origin", "", ""], removed);
    }

    [Fact]
    public void The_nearest_probe_not_yet_asked_for_goes_first_and_the_answers_go_to_the_requests_in_order()
    {
        var probes = Started(realtime: true);
        MoveTo(1);
        var (origin, neighbour) = (probes.probeDictionary![new(0, 0)], probes.probeDictionary[new(1, 0)]);

        probes.AddCubemapForNearestProbe();
        probes.AddCubemapForNearestProbe();
        // With only two probes, this third call finds none left to ask for and must add no
        // request.
        probes.AddCubemapForNearestProbe();

        // From x = 1 the origin's centre is 1 m away and the neighbour's 1.5 m, which fixes the
        // order.
        Assert.Equal([Vector3.Zero, new(2.5f, 0, 0)], requests.Select(request => request.position));
        Assert.All(requests, request => Assert.Equal(new Vector3(3, 2, 3), request.extends));
        // An answer carries an id but no position, so matching it to a probe rests on the order of
        // the requests alone.
        rig.Get<OnARProbeAddedSignal>().Dispatch("a");
        rig.Get<OnARProbeAddedSignal>().Dispatch("b");
        Assert.Equal(("a", "b"), (origin.anchorID, neighbour.anchorID));
        Assert.Equal(0, probes.emptyProbes);
    }

    /// <summary>The renderer mirrors, for an object, the smallest probe whose box holds its centre.</summary>
    [Fact]
    public void A_delivered_cube_map_is_what_the_product_mirrors_and_the_one_it_replaces_is_destroyed()
    {
        var probes = Started(realtime: true);
        MoveTo(0);
        probes.AddCubemapForNearestProbe();
        rig.Get<OnARProbeAddedSignal>().Dispatch("kitchen");
        var (first, second) = (new Texture(2, 1), new Texture(2, 1));

        rig.Get<OnARProbeUpdatedSignal>().Dispatch("kitchen", first);
        // No probe has this id, so the texture must be neither taken over nor destroyed; the next
        // line delivers the same one to the right probe.
        rig.Get<OnARProbeUpdatedSignal>().Dispatch("elsewhere", second);
        rig.Get<OnARProbeUpdatedSignal>().Dispatch("kitchen", second);
        rig.Test.Step();

        var mirrored = ReflectionProbe.All.ToArray().Single(probe => probe.Bounds.Contains(new Vector3(0, 0.5f, 0)));
        Assert.Same(second, mirrored.CustomCubemap);
        Assert.True(first.IsDestroyed);
        // The fallback was replaced as well, but it is the view's own texture and shared by its
        // probes, so it must outlive them.
        Assert.False(fallback.IsDestroyed);
    }

    [Fact]
    public void The_timer_asks_once_the_interval_has_passed_and_only_while_a_probe_waits()
    {
        var probes = Started(realtime: true, view => view.minAddingInverval = 0.5f);
        // More than the interval passes with no probe waiting; the first probe is therefore asked
        // for almost at once after the move.
        rig.Test.Wait(1);
        Assert.Empty(requests);

        MoveTo(0);
        rig.Test.Wait(0.05f);
        Assert.Single(requests);

        rig.Test.Wait(0.4f);
        // The second probe appears at most 0.45 s after the first request, inside the interval of
        // 0.5 s, and has to wait; 0.2 s later the interval is over.
        MoveTo(1);
        Assert.Single(requests);
        rig.Test.Wait(0.2f);
        Assert.Equal(2, requests.Count);
        // Neither request has been answered, so emptyProbes counts the probes not yet asked for,
        // not those without a cube map.
        Assert.Equal(0, probes.emptyProbes);
    }

    [Fact]
    public void Without_realtime_one_probe_of_a_metre_with_the_fallback_follows_the_product()
    {
        var probes = Started(realtime: false);

        MoveTo(4, z: 1);
        MoveTo(6, z: 2);
        rig.Test.Wait(2);

        var probe = Assert.Single(probes.probeDictionary!.Values);
        // Outside realtime mode the single probe sits at the product's position itself, not at a
        // cell's centre, and is moved instead of replaced.
        Assert.Equal(new Vector3(6, 0, 2), probe.Transform.Position);
        Assert.Equal((Vector3.One, fallback), (probe.reflectionProbe!.Size, probe.reflectionProbe.CustomCubemap));
        Assert.Empty(requests);
    }

    [Fact]
    public void Disabled_probes_mirror_nothing_and_still_follow_the_product_until_they_are_enabled()
    {
        var probes = Started(realtime: true);
        MoveTo(0);

        rig.Get<DisableRealtimeReflectionsSignal>().Dispatch();
        MoveTo(1);
        // Disabling takes the probes out of the renderer's list while the dictionary goes on
        // growing, so enabling brings back the one added meanwhile too.
        Assert.Equal(0, ReflectionProbe.All.Length);
        Assert.Equal(2, probes.probeDictionary!.Count);

        rig.Get<EnableRealtimeReflectionsSignal>().Dispatch();
        Assert.Equal(2, ReflectionProbe.All.Length);
    }

    [Fact]
    public void Ending_destroys_every_probe_tells_the_service_and_stops_following_and_asking()
    {
        var probes = Started(realtime: true, view => view.useLightEstimation = true);
        MoveTo(1);

        rig.Get<DeinitRealtimeReflectionsSignal>().Dispatch();
        MoveTo(3);
        // Light estimation is on in the view, so an intensity still at 1 shows that the mediator
        // no longer listens.
        rig.Get<UpdateARLightingSignal>().Dispatch(Color.White, 0.2f);
        rig.Test.Wait(2);

        Assert.Empty(probes.probeDictionary!);
        Assert.Equal(2, removed.Count);
        Assert.Empty(requests);
        Assert.Equal(1, probes.currentIntensity);
        Assert.True(probes.realtimeReflectionProbeParent.IsAlive());
    }

    [Fact]
    public void Light_estimates_set_the_intensity_of_present_and_later_probes()
    {
        var probes = Started(realtime: true, view => view.useLightEstimation = true);
        MoveTo(0);

        rig.Get<UpdateARLightingSignal>().Dispatch(Color.White, 0.4f);
        MoveTo(1);

        // The first probe had to be updated in place; the second was created after the estimate
        // and had to start with it.
        Assert.All(probes.probeDictionary!.Values, probe => Assert.Equal(0.4f, probe.reflectionProbe!.Intensity));
    }

    [Fact]
    public void A_template_without_the_probe_component_and_a_probe_on_its_own_object_are_logged()
    {
        var bare = Started(realtime: true, view => view.reflectionProbeTemplate = SceneObject.Template("Bare"));
        MoveTo(0);
        // A copy without the component is not entered in the dictionary, so later moves and
        // requests do not meet a half-built probe.
        Assert.Empty(bare.probeDictionary!);
        Assert.True(rig.Test.Log.Contains("Failed to add reflection probe. ZelvoARReflectionProbeInterface is null.", LogLevel.Warning));

        var probe = new SceneObject("Flat").Add(new ZelvoARReflectionProbeInterface());
        probe.reflectionProbe = probe.SceneObject.Add(new ReflectionProbe());
        probe.Init(Vector3.One);
        Assert.True(rig.Test.Log.Contains(ZelvoARReflectionProbeInterface.ProbeOnOwnObject, LogLevel.Error));
    }

    [Fact]
    public void The_scale_bridge_sends_one_signal_at_each_crossing_of_the_largest_scale()
    {
        var scaled = new SceneObject("Stove").Transform;
        List<string> sent = [];
        rig.Get<EnableRealtimeReflectionsSignal>().AddListener(() => sent.Add("on"));
        rig.Get<DisableRealtimeReflectionsSignal>().AddListener(() => sent.Add("off"));
        rig.Add(new EnableDisableRealtimeReflectionDependingOnScaleView { scaleMaxValueForRealtimeReflection = 2, scaledTransform = scaled });

        // A scale of 2 equals the maximum and still counts as allowed, so "off" comes at 2.5, 3
        // repeats nothing, and 1.5 sends "on". The start at 1 sends nothing either.
        foreach (var scale in new[] { 1, 2, 2.5f, 3, 1.5f })
        {
            scaled.LocalScale = new(scale);
            rig.Test.Step();
        }

        Assert.Equal(["off", "on"], sent);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_manipulation_bridge_forwards_the_ground_position_only_with_realtime_probes(bool estimated, int forwarded)
    {
        rig.Get<ARConfigurationModel>().arConfig = new() { useRealtimeReflections = true };
        // Realtime reflections are on in both cases, so light estimation alone decides whether the
        // position is passed on.
        rig.Get<ARConfigurationModel>().arCameraConfig = new() { enableLightEstimation = estimated };
        var positions = rig.Record(rig.Get<UpdateARProbePositionSignal>());
        rig.Add(new RealtimeReflectionObjectManipulationBridgeView());

        rig.Get<OnObjectGroundPositionManipulatedSignal>().Dispatch(new(1, 0, 2));

        Assert.Equal(forwarded, positions.Count);
    }
}
