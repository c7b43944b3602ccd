namespace Zelvo.Voz;

/// <summary>A plain 3D presentation: its entry activates the elements current at that moment.</summary>
public sealed class NotARStateViewMediator(NotARStateView view) : ActivatingStateViewMediator(view, StateEnum.NotARState)
{
    protected override List<AbstractElement> ElementsToActivateOnEntry() => elementsModel.GetCurrentElements();
}
