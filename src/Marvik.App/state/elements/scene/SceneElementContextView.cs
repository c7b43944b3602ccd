using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The root of a scene that carries scene element views of its own.</summary>
public sealed class SceneElementContextView : ContextView
{
    protected override Context CreateContext() => new SceneElementContext(this);
}
