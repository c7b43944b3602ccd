/*
 * Ties the test panel's two buttons to show and hide requests on the blending service, and logs
 * once the promise of each request resolves. Removal takes off the same handlers that registration
 * added, so a button that outlives this mediator stops calling it.
 */
using Zelvo.Ioc;

namespace Zelvo.Blending;

public sealed class DebugBlendingViewMediator(DebugBlendingView view, BlendingService blendingService) : Mediator
{
    protected override void OnRegister()
    {
        view.showBlendeButton.AddButtonOnClickListenerIfButtonNotNull(Show);
        view.hideBlendeButton.AddButtonOnClickListenerIfButtonNotNull(Hide);
    }

    protected override void OnRemove()
    {
        view.showBlendeButton.RemoveButtonOnClickListenerIfButtonNotNull(Show);
        view.hideBlendeButton.RemoveButtonOnClickListenerIfButtonNotNull(Hide);
    }

    void Show() => blendingService.ShowBlende(false).Then(() => Log.Info("Blende is now Shown"));

    void Hide() => blendingService.HideBlende(false).Then(() => Log.Info("Blende is now Hidden"));
}
