using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// The state from start-up until a first real state is chosen. It touches no element, so those added meanwhile stay
/// inactive.
/// </summary>
public sealed class SafeStateViewMediator(SafeStateView view) : AStateViewMediator
{
    protected override void OnRegister()
    {
        aView = view;
        stateEnum = StateEnum.SafeState;
        base.OnRegister();
    }

    protected override Promise Enter(List<AbstractElement> currentElements) => Promises.Resolved();

    protected override Promise Exit(StateEnum newState) => Promises.Resolved();
}
