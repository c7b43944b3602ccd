/*
 * Adds the scene view's mediator binding on top of the base context's bindings.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class SceneElementContext(SceneElementContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        SceneElementBindings.MapBindingsInElementContext(this);
    }
}
