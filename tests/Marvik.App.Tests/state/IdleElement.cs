using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State;

/// <summary>An element that stands for one on stage: its initialisation and deinitialisation succeed at once, its other steps do nothing.</summary>
sealed class IdleElement : AbstractElement
{
    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    protected override Promise Init(AStateViewMediator? currentState) => Resolved();

    protected override Promise Deinit() => Resolved();

    protected override void Activate() { }

    protected override void Deactivate() { }

    static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }
}
