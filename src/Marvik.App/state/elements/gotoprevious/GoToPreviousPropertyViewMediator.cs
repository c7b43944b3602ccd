/*
 * Ties the default back button to an element's property: initialising dispatches the show request
 * and deinitialising the hide request, each before the base class handles its step.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class GoToPreviousPropertyViewMediator(
    GoToPreviousPropertyView view, ShowGoToPreviousButtonSignal showButton, HideGoToPreviousButtonSignal hideButton) : APropertyViewMediator
{
    protected override void AssignInjectedPropertyView() => propertyView = view;

    protected override void OnInit(Promise promise)
    {
        showButton.Dispatch();
        base.OnInit(promise);
    }

    protected override void OnDeinit()
    {
        hideButton.Dispatch();
        base.OnDeinit();
    }
}
