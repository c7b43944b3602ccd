/*
 * Ties a component set's presence in the shared model to the view's lifetime.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class Model3DElementViewMediator(Model3DElementView view, IModel3DElementsModel<IModel3DElementComponents> model) : Mediator
{
    /// <summary>
    /// The instance added on register is kept so that removal hands back the same one without a new
    /// lookup.
    /// </summary>
    IModel3DElementComponents? registered;

    protected override void OnRegister()
    {
        registered = view.SceneObject.Get<IModel3DElementComponents>();
        model.AddModel3DElementComponents(registered);
    }

    protected override void OnRemove()
    {
        model.RemoveModel3DElementComponents(registered!);
        registered = null;
    }
}
