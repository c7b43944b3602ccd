using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>
/// A context view for sample scenes: its context runs the given binding lists in order, and the launch runs when the view
/// starts, once every view of the scene has woken and registered.
/// </summary>
public sealed class SampleContextView : ContextView
{
    public Action<Context>[] bindingLists = [];
    public Action<Context>? launch;

    protected override Context CreateContext() => new SampleContext(this);

    protected override void OnStart() => launch?.Invoke(Context!);

    sealed class SampleContext(SampleContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            base.MapBindings();
            foreach (var list in view.bindingLists)
                list(this);
        }
    }
}
