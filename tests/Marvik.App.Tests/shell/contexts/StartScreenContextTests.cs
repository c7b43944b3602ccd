/*
 * Checks how the start screen's context is put together and launched. One test walks
 * VozStartScreenContext.Steps beside a table of probes and runs the steps by hand on an added
 * context, so a step that moves, vanishes or binds too early is reported by name. The other wakes
 * a VozStartScreenContextView on a scene object and records which signals its launch dispatches.
 * Both make a ShellWorld with RootLists first, because the start screen's bindings lean on what
 * the root context offers.
 */
using Marvik.Shell;
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.ImageUtilityModule;
using Zelvo.Imprint;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LaunchConfig;
using Zelvo.LinkModule;
using Zelvo.Room3D;
using Zelvo.RoutingModule.Api;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;
using Zelvo.TransformAnchorProperty.Impl;
using Zelvo.Voz;
using Zelvo.Voz.DebugPanel;

namespace Marvik.App.Tests.Shell.Contexts;

public sealed class StartScreenContextTests
{
    /// <summary>Each step in its order, with what is there only once it has run.</summary>
    static readonly (string Step, Func<Context, bool> HasRun)[] order =
    [
        ("VozBindings.MapCoreBindings", Bound<IElementsModel>),
        ("VozBindings.MapBindings", Mediates<InitVozView, InitVozViewMediator>),
        ("VozDebugPanelBindings.MapBindings", Mediates<VozDebugPanelView, VozDebugPanelViewMediator>),
        ("PropertyViewBindings.MapCoreBindings", context => Bound<TransformAnchorModel>(context) && Bound<GoToPreviousPropertyModel>(context)),
        ("Room3DPropertyBindings.MapCoreBindings", Bound<Room3DElementsModel>),
        ("GoToPreviousPropertyBindings.MapBindings", Mediates<GoToSituationBeforeLastTriggerView, GoToSituationBeforeLastTriggerViewMediator>),
        ("StateArBindings.MapCoreBindings", Bound<IAppStateModel>),
        ("StateArBindings.MapBindings", Mediates<SafeStateView, SafeStateViewMediator>),
        ("BlendingBindings.MapCoreBindings", Bound<BlendingService>),
        ("ImageUtilityBindings.MapBindings", Mediates<Zelvo.ImageUtilityModule.TakeScreenshotView, Zelvo.ImageUtilityModule.TakeScreenshotViewMediator>),
        ("IModel3DElementsModel", Bound<IModel3DElementsModel<IModel3DElementComponents>>),
        ("Model3DConfigView", Mediates<Model3DConfigView, Model3DConfigViewMediator>),
        ("ARErrorDialogView", Mediates<ARErrorDialogView, ARErrorDialogViewMediator>),
        ("ChangeLanguageToggleView", Mediates<ChangeLanguageToggleView, ChangeLanguageToggleViewMediator>),
        ("MarvikImpressumView", Mediates<MarvikImpressumView, MarvikImpressumViewMediator>),
        ("ProductRoom3DLabelView", Mediates<ProductRoom3DLabelView, ProductRoom3DLabelViewMediator>),
        ("TakeScreenshotI18NView", Mediates<TakeScreenshotI18NView, TakeScreenshotI18NViewMediator>),
        ("LinkHandlerView", Mediates<LinkHandlerView, LinkHandlerViewMediator>),
        ("StoveConfigBindings.MapUIBindings", Mediates<StoveConfigUIView, StoveConfigUIViewMediator>),
        ("RoutingVozModuleBindings.MapCoreBindings", context => context.CommandBinder.GetBinding<ChangeRoutingAndVozStateSignal>() is not null),
        ("LaunchConfigStandardBindings.MapCoreBindings", Bound<LaunchConfigModel>),
        ("ARSDKManagerModuleBindings.MapCoreBindings", Bound<ARStateModel>),
        ("ARSDKManagerModuleBindings.MapBindings", Mediates<ARLightingView, ARLightingViewMediator>),
        ("ARDebugViewBindings.MapBindings", Mediates<ChangeARPlaneMaterialDebugView, ChangeARPlaneMaterialDebugViewMediator>),
        ("ARNoteBindings.MapCoreBindings", Bound<Zelvo.ARNote.ShowARNoteSignal>),
        ("ARFrameworkBindings.MapBindings", Mediates<Zelvo.ARFramework.ARFrameworkInitView, Zelvo.ARFramework.ARFrameworkInitViewMediator>),
        ("TransformAnchorPropertyBindings.MapBindingsInElementContext", Mediates<TransformAnchorView, TransformAnchorViewMediator>),
    ];

    [Fact]
    public void The_binding_steps_run_in_their_order_and_each_binds_its_own_module()
    {
        using var world = new ShellWorld(RootLists);
        var context = ShellWorld.AddContext();

        // The names are compared before the steps are paired, because Zip ends with the shorter
        // sequence and would pass silently over a step added or removed at the end.
        Assert.Equal(order.Select(each => each.Step), VozStartScreenContext.Steps.Select(step => step.Name));
        foreach (var ((name, hasRun), (_, map)) in order.Zip(VozStartScreenContext.Steps))
        {
            // The probe is asked on both sides of its step. The false answer here rules out an
            // earlier step as the source of the binding, so the true answer below can be put down
            // to this step.
            Assert.False(hasRun(context), $"{name} is bound before it ran.");
            map(context);
            Assert.True(hasRun(context), $"{name} bound nothing of its own.");
        }

        // A step can make the binding its probe asks for and still log an error, which the probes
        // would not notice.
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_launch_makes_the_element_context_then_enters_the_safe_state_and_skips_the_framework_s_launch()
    {
        using var world = new ShellWorld(RootLists);
        var screen = new SceneObject("StartScreen");
        // Inactive while it is put together, so that its components wake with the SetActive(true)
        // below and not one by one as they are added.
        screen.SetActive(false);

        // Ahead of the context view on its object, so they wake first and wait for its context.
        screen.Add<SafeStateView>();
        var probe = screen.Add<LaunchProbe>();
        var view = screen.Add(new VozStartScreenContextView());
        screen.SetActive(true);
        var context = view.Context!;

        // The whole list is compared, so this also proves that ContextStartedSignal was not
        // dispatched: the probe would have added "started" to the trace.
        Assert.Equal(["init element context", "change to SafeState"], probe.Trace);
        // A dispatched signal does not prove that its command did the work, so the results are
        // looked up too: an ElementContextView under the element parent, and SafeState as the
        // current state.
        var elements = context.InjectionBinder.GetInstance<IElementsModel>();
        Assert.NotNull(elements.GetElementParent()!.SceneObject.Find<ElementContextView>());
        Assert.Equal(StateEnum.SafeState, context.InjectionBinder.GetInstance<IAppStateModel>().GetCurrentState()?.stateEnum);
        Assert.Empty(world.Errors);
    }

    /// <summary>The root context's lists that the start screen's bindings and mediators lean on.</summary>
    static void RootLists(Context context)
    {
        CommonUtilityModuleBindings.MapCoreBindings(context);
        InternationalisationModuleBindings.MapCoreBindings(context);
        RoutingModuleBindings.MapCoreBindings(context);
    }

    /// <summary>
    /// Asks for the binding and not for an instance, so a probe does not depend on whether the
    /// bound type could already be built at that point in the steps.
    /// </summary>
    static bool Bound<T>(Context context) => context.InjectionBinder.GetBinding<T>() is not null;

    /// <summary>
    /// An unmapped view gives a null binding, and comparing with true turns that null into false. A
    /// view without a mapping and a view mapped to some other mediator therefore both count as not
    /// yet run.
    /// </summary>
    static bool Mediates<TView, TMediator>(Context context) where TView : View where TMediator : Mediator =>
        context.MediationBinder.GetBinding<TView>()?.Mediators.Contains(typeof(TMediator)) == true;

    /// <summary>Registered with the start screen's context before it launches, so it hears the whole launch.</summary>
    sealed class LaunchProbe : View
    {
        [Inject] InitElementContextSignal init = null!;
        [Inject] ChangeStateSignal change = null!;
        [Inject] ContextStartedSignal started = null!;

        /// <summary>
        /// Signals in the order of their dispatch, as one line of text each.
        /// </summary>
        public List<string> Trace { get; } = [];

        /// <summary>
        /// Runs after injection, when the three signals are set. The listeners have to be in place
        /// before the launch dispatches anything, which is why the probe is added ahead of the
        /// context view.
        /// </summary>
        [PostConstruct]
        void Listen()
        {
            init.AddListener(() => Trace.Add("init element context"));
            change.AddListener((state, _) => Trace.Add($"change to {state}"));
            started.AddListener(() => Trace.Add("started"));
        }
    }
}
