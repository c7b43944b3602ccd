using Marvik.Scenes;
using Zelvo.Engine.UI;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.SlideShow;

/// <summary>
/// The default back button's lists in one context, with touches and an overlay canvas; going back is only counted, as the
/// state machine's answer to it is not what these tests are about.
/// </summary>
sealed class BackButtonWorld : IDisposable
{
    public BackButtonWorld()
    {
        Context = BindingContextView.Create(
            context => context.InjectionBinder.Bind<GoToSituationBeforeLastButtonOrTriggerSignal>().ToSingleton().CrossContext(),
            GoToPreviousPropertyBindings.MapCoreBindings, GoToPreviousPropertyBindings.MapBindings,
            GoToPreviousPropertyBindings.MapBindingsInElementContext);
        var events = new SceneObject("EventSystem");
        events.Add<EventSystem>();
        events.Add<StandardTouchInputModule>();
        Canvas = Stage.Active.Overlay("Canvas");
        Get<GoToSituationBeforeLastButtonOrTriggerSignal>().AddListener(curtain => GoneBack.Add(curtain));
        Test.Step();
    }

    public TestWorld Test { get; } = new();
    public Context Context { get; }
    public SceneObject Canvas { get; }
    public List<BlendeSettingsValueObject> GoneBack { get; } = [];

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public Button Button(string name) => Canvas.IconButton(name, Icons.ChevronLeft, Looks.Quiet);

    /// <summary>The default button's view, registering with its context as it is added.</summary>
    public GoToSituationBeforeLastTriggerView BackView(Button? button, bool visibleOnStart = false) =>
        new SceneObject("BackButtonView").Add(new GoToSituationBeforeLastTriggerView { button = button, isVisibleOnStart = visibleOnStart });

    public GoToPreviousPropertyView Property(string name)
    {
        var view = new SceneObject(name).Add<GoToPreviousPropertyView>();
        view.Init(new SceneObject(name + "Element").Add<TestElement>(), new Promise());
        return view;
    }

    public BackButtonWorld Step()
    {
        Test.Step();
        return this;
    }

    public void Dispose() => Test.Dispose();
}
