using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Starts the show animation as the template instance registers, and plays the reverting one as it goes.</summary>
public sealed class AnimatedModel3DElementViewMediator(AnimatedModel3DElementView view, IRoutineRunner routineRunner) : Mediator
{
    protected override void OnRegister()
    {
        view.Init(routineRunner);
        view.SetTriggerOnStart();
    }

    protected override void OnRemove() => view.SetTriggerOnDestroy();
}
