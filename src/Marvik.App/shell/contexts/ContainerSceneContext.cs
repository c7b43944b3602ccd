using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.Shell;

/// <summary>The container scene's context: the update screen's views and a product menu view; their commands and models come from the root context.</summary>
public sealed class ContainerSceneContext(ContainerSceneContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        UpdateContentModuleBindings.MapBindings(this);
        ProductMenuBindings.MapBindings(this);
    }
}
