namespace Zelvo.Voz;

/// <summary>The 3D room: its entry activates the elements current when the previous state had finished its exit.</summary>
public sealed class Room3DStateViewMediator(Room3DStateView view) : ActivatingStateViewMediator(view, StateEnum.Room3DState)
{
    protected override List<AbstractElement> ElementsToActivateOnEntry() => currentElements;
}
