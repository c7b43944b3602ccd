/*
 * Creates the "ElementParent" scene object, gives it the element context and then hands its
 * transform to the elements model as parent.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class InitElementContextCommand(IElementsModel elementsModel) : Command
{
    public override void Execute()
    {
        var elementParent = new SceneObject("ElementParent");
        elementParent.Add<ElementContextView>();
        elementsModel.SetElementParent(elementParent.Transform);
    }
}
