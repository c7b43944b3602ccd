using Zelvo.Ioc;

namespace Zelvo.Blending;

/// <summary>Turns the curtain signals into fades of the view; the curtain starts hidden, as the service does.</summary>
public sealed class BlendingViewMediator(BlendingView view) : Mediator
{
    protected override void OnRegister() => view.HideAtOnce();

    [ListensTo(typeof(ShowBlendeSignal))]
    void OnShow(Promise promise) => view.FadeIn(promise.Resolve);

    [ListensTo(typeof(HideBlendeSignal))]
    void OnHide(Promise promise) => view.FadeOut(promise.Resolve);

    [ListensTo(typeof(ShowBlendeInstantSignal))]
    void OnShowInstant(Promise promise)
    {
        view.ShowAtOnce();
        promise.Resolve();
    }

    [ListensTo(typeof(HideBlendeInstantSignal))]
    void OnHideInstant(Promise promise)
    {
        view.HideAtOnce();
        promise.Resolve();
    }

    [ListensTo(typeof(AbortCurrentFadeSignal))]
    void OnAbort() => view.AbortFade();
}
