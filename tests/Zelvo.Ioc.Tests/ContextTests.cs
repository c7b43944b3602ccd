/*
 * Checks how a context wires up views, mediators, commands and signals. The small views, mediators
 * and commands at the top write a line to an injected Trace at each stage of their life, and the
 * tests compare those lines with an expected order. A test opens a TestWorld, builds a context
 * through Contexts.Make or a Probe, and then adds views to scene objects; mediation happens inside
 * the adding call, so the trace can be read straight afterwards. Trace has to be bound in a
 * context that the mediator's context can reach, or the mediator cannot be built. Disposing the
 * TestWorld fails the test if an exception was logged and not taken.
 */
namespace Zelvo.Ioc.Tests;

public sealed class PingSignal : Signal<string>;

abstract class PanelBase : View;

sealed class PanelView : PanelBase
{
    /// <summary>
    /// The setter writes to the trace it has just been given, so its line marks the moment of
    /// injection. The null! initializer fills the backing field without running the setter and adds
    /// no line.
    /// </summary>
    [Inject]
    Trace Trace
    {
        get => field;
        set
        {
            field = value;
            value.Add("view injected");
        }
    } = null!;

    [PostConstruct]
    void Ready() => Trace.Add("view post-construct");
}

abstract class ListeningMediator : Mediator
{
    /// <summary>
    /// The attribute stands on the virtual base method only. PanelMediator overrides it without
    /// repeating the attribute, so a "heard" line shows that the listener is found through the base
    /// class and still calls the override.
    /// </summary>
    [ListensTo(typeof(PingSignal))]
    protected virtual void OnPing(string text) { }
}

sealed class PanelMediator : ListeningMediator
{
    readonly PanelView view;
    readonly Trace trace;

    /// <summary>
    /// Asks for the view under its own type, its base class and View. The line says True only if
    /// all three parameters hold the same object.
    /// </summary>
    public PanelMediator(PanelView view, PanelBase asBase, View asView, Trace trace)
    {
        (this.view, this.trace) = (view, trace);
        trace.Add($"mediator made, one view: {view == asBase && view == asView}");
    }

    /// <summary>
    /// The setter relies on trace, which the constructor has stored by then; filling members before
    /// construction was complete would fail here.
    /// </summary>
    [Inject]
    public PingSignal Ping
    {
        get => field;
        set
        {
            field = value;
            trace.Add("mediator injected");
        }
    } = null!;

    protected override void OnPing(string text) => trace.Add($"heard {text}");

    protected override void OnRegister()
    {
        trace.Add($"registered on the view's object: {SceneObject == view.SceneObject}");
        // Dispatches from inside registration: "heard at registration" can appear only if the
        // OnPing listener is attached before OnRegister runs.
        Ping.Dispatch("at registration");
    }

    protected override void OnRemove() => trace.Add("removed");
}

/// <summary>
/// The text is the value the signal was dispatched with, while the trace comes from the bindings.
/// </summary>
sealed class PingCommand(string text, Trace trace) : Command
{
    public override void Execute() => trace.Add($"command {text}");
}

sealed class MarkView : View;

sealed class MarkMediator(Trace trace) : Mediator
{
    protected override void OnRegister() => trace.Add($"mediated {Name}");
}

/// <summary>
/// Differs from MarkMediator only in its wording, so that a trace line tells which context's
/// binding mediated the view.
/// </summary>
sealed class OtherMarkMediator(Trace trace) : Mediator
{
    protected override void OnRegister() => trace.Add($"other mediated {Name}");
}

/// <summary>
/// Has an injected member but no mediator bound to it in these tests, which separates injection
/// from mediation.
/// </summary>
sealed class PlainView : View
{
    [Inject] public Trace? Trace { get; set; }
}

public sealed class ContextTests
{
    /// <summary>
    /// Leaves binding Trace to the caller. PingSignal must be a singleton, because tests fetch it
    /// from the binder and expect to reach the very signal the mediator listens to.
    /// </summary>
    static void MapPanel(Context context)
    {
        context.InjectionBinder.Bind<PingSignal>().ToSingleton();
        context.MediationBinder.Bind<PanelView>().To<PanelMediator>();
    }

    [Fact]
    public void A_view_registers_inside_the_call_that_adds_it_in_the_fixed_order()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        Contexts.Make(trace, MapPanel);

        new SceneObject("Panel").Add(new PanelView());

        Assert.Equal(
        [
            "view injected",
            "view post-construct",
            "mediator made, one view: True",
            "mediator injected",
            "registered on the view's object: True",
            "heard at registration",
        ], trace.Lines);
    }

    [Fact]
    public void The_context_is_made_in_steps_and_mediates_the_views_that_woke_before_it()
    {
        var trace = new Trace();
        // Early and the MarkView on Main are added ahead of the Probe, so they wake with no
        // context and are picked up between the binding step and the launch. Late is added after
        // the Probe and is mediated by itself once the launch is over.
        using var world = new TestWorld(new SceneCatalog().Add("Main", scene =>
        {
            scene.Add("Early").Add(new MarkView());
            var main = scene.Add("Main");
            main.Add(new MarkView());
            main.Add(new Probe
            {
                Core = _ => trace.Add("core"),
                Bindings = context =>
                {
                    context.InjectionBinder.Bind<Trace>().ToValue(trace);
                    context.MediationBinder.Bind<MarkView>().To<MarkMediator>();
                    trace.Add("bindings");
                },
                Launching = _ => trace.Add("launch"),
            });
            main.Child("Late").Add(new MarkView());
        }));

        Stage.Load("Main");

        Assert.Equal(["core", "bindings", "mediated Early", "mediated Main", "launch", "mediated Late"], trace.Lines);
    }

    [Theory]
    [InlineData(false, "second")]
    [InlineData(true, "")]
    public void The_own_launch_step_dispatches_the_started_signal_unless_the_context_replaces_it(bool replaced, string expected)
    {
        using var world = new TestWorld();
        var trace = new Trace();

        // With replaced false, base.Launch dispatches ContextStartedSignal and the bound command
        // runs. With true, ProbeContext.Launch skips the base call, so the command never gets its
        // signal.
        new SceneObject("Context").Add(new Probe
        {
            Bindings = context =>
            {
                context.InjectionBinder.Bind<Trace>().ToValue(trace);
                context.CommandBinder.Bind<ContextStartedSignal>().To<SecondStep>();
            },
            SkipsBaseLaunch = replaced,
        });

        Assert.Equal(expected, string.Join(" ", trace.Lines));
    }

    [Fact]
    public void A_view_belongs_to_the_nearest_context_above_it_else_to_the_root()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        // This overload shares the trace across contexts, which lets the child below build
        // OtherMarkMediator without binding a Trace of its own.
        var root = Contexts.Make(trace, context =>
        {
            context.MediationBinder.Bind<MarkView>().To<MarkMediator>();
        });
        var child = root.ContextView.SceneObject.Child("Child").Add(new Probe
        {
            Bindings = context => context.MediationBinder.Bind<MarkView>().To<OtherMarkMediator>(),
        }).Context!;

        child.ContextView.SceneObject.Child("Inner").Add(new MarkView());
        root.ContextView.SceneObject.Child("Outer").Add(new MarkView());
        // Hidden has no context above it and so falls to the root. It is inactive when its view is
        // added, so no line may appear until SetActive(true) wakes it.
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        hidden.Add(new MarkView());
        var plain = child.ContextView.SceneObject.Child("Plain").Add(new PlainView());
        Assert.Equal(["other mediated Inner", "mediated Outer"], trace.Lines);

        hidden.SetActive(true);

        Assert.Equal("mediated Hidden", trace.Lines[^1]);
        Assert.Same(trace, plain.Trace);
        Assert.Null(plain.SceneObject.Find<Mediator>());
        Assert.Same(root, Context.Root);
        Assert.False(child.IsRoot);
    }

    [Fact]
    public void A_context_made_inside_the_launch_of_another_joins_the_root()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var root = new SceneObject("Root").Add(new Probe
        {
            Bindings = context => context.InjectionBinder.Bind<Trace>().ToValue(trace).CrossContext(),
            Launching = context => context.ContextView.SceneObject.Child("Child").Add(new Probe
            {
                Bindings = child => child.MediationBinder.Bind<MarkView>().To<MarkMediator>(),
            }),
        });

        root.SceneObject.FindChild("Child")!.Child("Inner").Add(new MarkView());

        Assert.Equal(["mediated Inner"], trace.Lines);
        Assert.Same(root.Context, Context.Root);
    }

    [Fact]
    public void A_command_bound_in_the_binding_step_hears_the_signal_before_a_mediator_does()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, context =>
        {
            MapPanel(context);
            // The command is bound before any mediator exists, so it is ahead of the mediator's
            // listener, which is attached only when the panel is added.
            context.CommandBinder.Bind<PingSignal>().To<PingCommand>();
        });
        new SceneObject("Panel").Add(new PanelView());

        context.InjectionBinder.GetInstance<PingSignal>().Dispatch("now");

        // Adding the panel already sent one ping from OnRegister, so only the last two lines
        // belong to the dispatch under test.
        Assert.Equal(["command now", "heard now"], trace.Lines.TakeLast(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mediator_is_removed_once_whether_its_view_goes_or_it_goes_alone(bool alone)
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, MapPanel);
        var view = new SceneObject("Panel").Add(new PanelView());
        var ping = context.InjectionBinder.GetInstance<PingSignal>();
        // Drops the registration lines, so that the final comparison sees nothing but what removal
        // writes.
        trace.Clear();

        if (alone)
            view.Get<PanelMediator>().DestroyNow();
        else
            view.SceneObject.Destroy();

        world.World.Step(1 / 60f);

        // A listener left behind would add "heard after" to the trace.
        ping.Dispatch("after");
        Assert.Equal(!alone, view.IsDestroyed);
        // With alone true the view has outlived its mediator; destroying it now must not write
        // "removed" a second time.
        view.SceneObject.DestroyNow();

        Assert.Equal(["removed"], trace.Lines);
        Assert.Equal(0, ping.ListenerCount);
    }

    [Fact]
    public void A_copy_of_a_registered_view_registers_afresh_with_a_mediator_of_its_own()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        Contexts.Make(trace, MapPanel);
        var original = new SceneObject("Panel").Add(new PanelView());

        var copy = original.Instantiate();

        // Had the original's mediator been copied along with the view, the copy would hold two:
        // the copied one and the one made for it.
        var mediator = Assert.Single(copy.SceneObject.FindAll<PanelMediator>());
        Assert.NotSame(original.Get<PanelMediator>(), mediator);
        Assert.Equal(2, trace.Lines.Count(line => line.StartsWith("registered")));
    }

    [Fact]
    public void A_copy_leaves_out_the_injected_members_until_it_is_injected_afresh()
    {
        using var world = new TestWorld();
        // No context exists yet, so the trace is set by hand, and the null in the copy shows that
        // injected members are not carried over. The context made later injects both waiting views
        // and replaces the hand-set trace as well.
        var original = new SceneObject("Plain").Add(new PlainView { Trace = new Trace() });

        var copy = original.Instantiate();
        Assert.Null(copy.Trace);
        var trace = new Trace();
        Contexts.Make(trace);

        Assert.Same(trace, copy.Trace);
        Assert.Same(trace, original.Trace);
    }

    [Fact]
    public void Two_worlds_do_not_see_each_other_s_root_or_shared_bindings()
    {
        using var first = new TestWorld();
        var firstRoot = Contexts.Make(context => context.InjectionBinder.Bind<Trace>().ToValue(new Trace()).CrossContext());

        // Making a second world also makes it the current one, so Context.Root and the shared
        // bindings are looked up there until first.World.Enter() switches back.
        using var second = new TestWorld();
        Assert.Null(Context.Root);
        Assert.Null(new InjectionBinder().GetBinding<Trace>());
        var secondRoot = Contexts.Make();

        Assert.Same(secondRoot, Context.Root);
        first.World.Enter();
        Assert.Same(firstRoot, Context.Root);
    }
}
