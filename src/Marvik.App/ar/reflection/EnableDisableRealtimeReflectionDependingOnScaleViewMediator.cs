using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Sends one signal at each crossing of the largest scale; none at start while the product is small.</summary>
public sealed class EnableDisableRealtimeReflectionDependingOnScaleViewMediator(
    EnableDisableRealtimeReflectionDependingOnScaleView view, EnableRealtimeReflectionsSignal enableRealtimeReflectionsSignal,
    DisableRealtimeReflectionsSignal disableRealtimeReflectionsSignal) : Mediator
{
    public bool isReflectionEnabled = true;

    protected override void OnUpdate()
    {
        if (view.scaledTransform.OrNull() is not { } scaled)
            return;

        var tooLarge = scaled.LocalScale.X > view.scaleMaxValueForRealtimeReflection;
        if (tooLarge == !isReflectionEnabled)
            return;

        isReflectionEnabled = !tooLarge;
        if (tooLarge)
            disableRealtimeReflectionsSignal.Dispatch();
        else
            enableRealtimeReflectionsSignal.Dispatch();
    }
}
