using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>The context of a sample scene: the binding lists it is given, run in order.</summary>
public sealed class SampleContextView : ContextView
{
    public Action<Context>[] BindingLists { get; init; } = [];

    protected override Context CreateContext() => new SampleContext(this);

    sealed class SampleContext(SampleContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            foreach (var list in view.BindingLists)
                list(this);
        }
    }
}
