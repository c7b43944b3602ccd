using Zelvo.Ioc;

namespace Marvik.Testing;

/// <summary>A context view whose context runs the given binding lists, in order, as its binding step.</summary>
public sealed class BindingContextView : ContextView
{
    public Action<Context>[] BindingLists { get; set; } = [];

    /// <summary>A context on a new object in the active scene.</summary>
    public static Context Create(params Action<Context>[] bindingLists) =>
        new SceneObject("Context").Add(new BindingContextView { BindingLists = bindingLists }).Context!;

    protected override Context CreateContext() => new BindingContext(this);

    sealed class BindingContext(BindingContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            foreach (var list in view.BindingLists)
                list(this);
        }
    }
}
