using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>The stove sample's only context.</summary>
public sealed class StoveSampleContextView : ContextView
{
    protected override Context CreateContext() => new StoveSampleContext(this);
}
