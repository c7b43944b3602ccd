namespace Zelvo.Ioc;

/// <summary>
/// The bindings of one branch of the scene, made by its <see cref="ContextView"/> as that wakes. The constructor adds the
/// core components, maps the bindings, registers the views below that woke before, and launches. The first context of a
/// world is the root; the bindings made cross-context in any context are shared by all of them.
/// </summary>
public abstract class Context : IDisposable, ISharedByCopies
{
    static readonly PerWorld<Context?> root = new();

    readonly List<CommandBinder> commandBinders = [];

    protected Context(ContextView view)
    {
        ContextView = view;
        view.Context = this;
        root.Value ??= this;
        AddCoreComponents();
        MapBindings();
        AcceptsViews = true;
        Mediation.RegisterWaiting(this);
        Launch();
    }

    /// <summary>The current world's first context; once that is disposed, the next one made takes its place.</summary>
    public static Context? Root => root.Value;

    public bool IsRoot => root.Value == this;
    public bool IsDisposed { get; private set; }
    public ContextView ContextView { get; }
    public InjectionBinder InjectionBinder { get; } = new();

    /// <summary>The one bound in the injection binder, which a context may bind anew in its core step.</summary>
    public CommandBinder CommandBinder => InjectionBinder.GetInstance<CommandBinder>();

    public MediationBinder MediationBinder => InjectionBinder.GetInstance<MediationBinder>();

    internal bool AcceptsViews { get; private set; }

    /// <summary>Unhooks the commands of this context from their signals. Its cross-context bindings stay.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        (IsDisposed, AcceptsViews) = (true, false);
        foreach (var binder in commandBinders)
            binder.UnbindAll();

        if (IsRoot)
            root.Value = null;
    }

    /// <summary>Binds the binders, this context, its view and the signal of the launch step.</summary>
    protected virtual void AddCoreComponents()
    {
        InjectionBinder.Bind<InjectionBinder>().ToValue(InjectionBinder);
        InjectionBinder.Bind<Context>().ToValue(this);
        InjectionBinder.Bind<ContextView>().ToValue(ContextView);
        InjectionBinder.Bind<CommandBinder>().ToSingleton();
        InjectionBinder.Bind<MediationBinder>().ToSingleton();
        InjectionBinder.Bind<ContextStartedSignal>().ToSingleton();
    }

    protected virtual void MapBindings() { }

    /// <summary>Dispatches the <see cref="ContextStartedSignal"/>.</summary>
    protected virtual void Launch() => InjectionBinder.GetInstance<ContextStartedSignal>().Dispatch();

    internal void Adopt(CommandBinder binder) => commandBinders.Add(binder);

    /// <summary>Injects the view, then makes, injects and registers each of its mediators.</summary>
    internal void Register(View view)
    {
        view.Context = this;
        InjectionBinder.Inject(view);
        var mediators = MediationBinder.MediatorsOf(view.GetType());
        if (mediators.Count == 0)
            return;

        // The view is given to its mediators as its own type and as each base type up to View.
        Dictionary<Type, object?> theView = [];
        for (var type = view.GetType(); type != typeof(Component); type = type.BaseType!)
            theView[type] = view;

        foreach (var mediatorType in mediators)
        {
            var mediator = (Mediator)InjectionBinder.Create(mediatorType, view.GetType(), theView);
            view.SceneObject.Add(mediator);
            mediator.Register(view, InjectionBinder);
        }
    }
}
