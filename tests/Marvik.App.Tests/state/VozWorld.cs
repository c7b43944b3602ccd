/*
 * Gives the state tests one object that owns a bound context, a built curtain and a journal, and
 * turns signal dispatches into promises. The constructor runs the binding lists, builds the
 * curtain and then attaches its listeners; after that a test adds states, dispatches
 * InitElementContextSignal if it needs elements, and changes state. ChangeState, Add, Remove,
 * Trigger and GoBack go through Ask, which returns the promise without stepping, so a caller must
 * step frames if the answer is not immediate. States and elements made here write to the same
 * Journal, which makes the order across them testable.
 */
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.State;

/// <summary>
/// A world with the state machine bound as the start screen binds it, the real fade curtain, and test states and elements
/// that share one journal.
/// </summary>
sealed class VozWorld : IDisposable
{
    readonly TestWorld test = new();

    /// <summary>For touches and waits on the clock.</summary>
    public TestWorld Test => test;

    /// <param name="more">Binding lists of the modules under test, run last.</param>
    public VozWorld(params Action<Context>[] more)
    {
        // The order of the lists is kept: the lists passed in more run after the core and
        // neighbour bindings and can build on them.
        Context = BindingContextView.Create(
            [CommonUtilityModuleBindings.MapCoreBindings, BlendingBindings.MapCoreBindings, VozBindings.MapCoreBindings,
             VozBindings.MapBindings, MapNeighbours, .. more]);
        BlendingCurtain.Build(new SceneObject("Blending", ui: true));
        // Counts dispatches of the show signal, whatever its argument, and does not look at the
        // curtain's status.
        Get<ShowBlendeSignal>().AddListener(_ => CurtainShows++);
        Get<StateHasChangedSignal>().AddListener(() => Journal.Add("state has changed"));
    }

    public Context Context { get; }

    public List<string> Journal { get; } = [];

    /// <summary>How often the curtain began to fade in.</summary>
    public int CurtainShows { get; private set; }

    public BlendingService Curtain => Get<BlendingService>();
    public IAppStateModel States => Get<IAppStateModel>();
    public IElementsModel Elements => Get<IElementsModel>();
    public PreviousSituationsModel Situations => Get<PreviousSituationsModel>();
    /// <summary>
    /// Null as long as the model has no current state.
    /// </summary>
    public StateEnum? Current => States.GetCurrentState()?.stateEnum;

    public IEnumerable<string> Errors => Lines(LogLevel.Error);
    public IEnumerable<string> Warnings => Lines(LogLevel.Warning);
    public IEnumerable<string> Infos => Lines(LogLevel.Info);

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public TestStateView AddState(StateEnum state, Action<TestStateView>? setup = null)
    {
        var view = new TestStateView { state = state, journal = Journal };
        // Runs before the view is attached to a scene object, so that answers set here are in
        // place by the time the view joins the scene.
        setup?.Invoke(view);
        new SceneObject(state.ToString()).Add(view);
        return view;
    }

    /// <summary>
    /// The answers decide how the element's init and deinit promises behave; by default both are
    /// answered at once, so that no frames are needed for them.
    /// </summary>
    public TestElementSettings Asset(string name, Answer init = Answer.AtOnce, Answer deinit = Answer.AtOnce) =>
        new() { Name = name, journal = Journal, init = init, deinit = deinit };

    public Promise ChangeState(StateEnum state) => Ask(promise => Get<ChangeStateSignal>().Dispatch(state, promise));

    /// <summary>
    /// The assets are copied into a new collection for the signal, so the caller's array is not the
    /// one handed on.
    /// </summary>
    public Promise Add(params AbstractElementSettingsAsset[] assets) =>
        Ask(promise => Get<AddElementsSignal>().Dispatch([.. assets], promise));

    public Promise Remove(params AbstractElementSettingsAsset[] assets) =>
        Ask(promise => Get<RemoveElementsSignal>().Dispatch([.. assets], promise));

    /// <summary>
    /// Hides the curtain at the end unless told otherwise; a caller that passes false has to hide
    /// it before AssertSettled.
    /// </summary>
    public Promise Trigger(TriggerSettings settings, bool hideBlendingWhenFinished = true) =>
        Ask(promise => Get<TriggerVozStatesElementsSignal>().Dispatch(settings, promise, hideBlendingWhenFinished));

    public Promise GoBack(bool instantIn = false, bool instantOut = false) =>
        Ask(promise => Get<GoToSituationBeforeLastButtonOrTriggerWithCallbackSignal>().Dispatch(new(instantIn, instantOut), promise));

    /// <summary>
    /// Null when the asset has no current element, and also when its element is not a TestElement.
    /// </summary>
    public TestElement? ElementOf(AbstractElementSettingsAsset asset) =>
        Elements.GetCurrentElementsWithSettingsAssets().GetValueOrDefault(asset) as TestElement;

    /// <summary>The element of these settings while it is still being made, before it counts as current.</summary>
    public TestElement Loading(AbstractElementSettingsAsset asset) =>
        Elements.GetElementParent()!.SceneObject.FindAllInChildren<TestElement>(includeInactive: true)
            .Single(each => each.settingsAsset == asset);

    /// <summary>
    /// Names of the current elements only; one that is still loading is reached through Loading
    /// instead.
    /// </summary>
    public IEnumerable<string> Names => Elements.GetCurrentElementSettingsAssets().Select(each => each.Name);

    public VozWorld Step(int frames = 1)
    {
        test.Step(frames);
        return this;
    }

    /// <summary>
    /// Checks the condition before the first step, so a condition that already holds costs no
    /// frame. With limit 2 it is checked at frames 0, 1 and 2, and the assert fails at the third
    /// check after two steps. The limit keeps a promise that never settles from hanging the test
    /// run.
    /// </summary>
    public void StepUntil(Func<bool> condition, int limit = 240)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < limit, $"Not reached within {limit} frames.");
            Step();
        }
    }

    /// <summary>However the test went, the curtain ends hidden and no change, sequence or element work is left running.</summary>
    public void AssertSettled()
    {
        // Waits for the curtain first, since it may still be fading when a trigger's promise
        // resolves; the checks after it do not wait and must hold in that frame.
        StepUntil(() => Curtain.status == BlendingStatus.HIDDEN);
        Assert.False(States.GetIsStateChanging(), "a state change is still marked as running");
        Assert.False(States.GetIsStateSequenceInProgress(), "a sequence is still marked as running");
        Assert.Empty(Elements.GetCurrentlyLoadingElements());
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Creates the promise, hands it to the dispatch and returns it in whatever state it is then:
    /// settled if the listeners answered at once, otherwise pending.
    /// </summary>
    static Promise Ask(Action<Promise> dispatch)
    {
        var promise = new Promise();
        dispatch(promise);
        return promise;
    }

    /// <summary>
    /// Evaluated lazily, so each enumeration reads the log as it is at that time.
    /// </summary>
    IEnumerable<string> Lines(LogLevel level) => test.Log.Lines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>What neighbouring modules bind in the start screen: the state views' lists, the back button, routing.</summary>
    static void MapNeighbours(Context context)
    {
        var injection = context.InjectionBinder;
        StateArBindings.MapCoreBindings(context);
        StateArBindings.MapBindings(context, usePlaneTracking: true, useImageTracking: true);
        injection.Bind<ShowGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
        injection.Bind<HideGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
        injection.Bind<IRoutingStateModel>().To<RoutingStateModel>().ToSingleton().CrossContext();
        injection.Bind<SequenceRoutingSignal>().ToSingleton().CrossContext();
        injection.Bind<RoutingCompletedSignal>().ToSingleton().CrossContext();
        injection.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        // Pairs the test view with its mediator, so it must be bound before AddState attaches the
        // first view.
        context.MediationBinder.Bind<TestStateView>().To<TestStateViewMediator>();
    }
}
