using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class SetOnlyDesiredElementCollectionInitializedCommand(
    List<AbstractElementSettingsAsset> newElementsList, Promise promise, IElementsModel elementsModel,
    AddElementsSignal addElementsSignal, RemoveElementsSignal removeElementsSignal) : Command
{
    public override void Execute()
    {
        Retain();
        var elementsToChange = elementsModel.GetElementsToChangeforDesiredElements(newElementsList);
        var removed = new Promise();
        removed.Then(() =>
        {
            addElementsSignal.Dispatch(elementsToChange.ElementsToAdd, promise);
            Release();
        });
        removeElementsSignal.Dispatch(elementsToChange.ElementsToRemove, removed);
    }
}
