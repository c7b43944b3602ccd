using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Any tap on a tappable collider counts alike; which one is not passed on.</summary>
public sealed class OnEditObjectColliderTappedCommand(OnAnyEditObjectColliderTappedSignal onAnyTapped) : Command
{
    public override void Execute() => onAnyTapped.Dispatch();
}
