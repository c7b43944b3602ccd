/*
 * Passes the loading signals on to the view, whose Init must first look up the animation; until
 * then starts and stops do nothing and a timed run resolves at once.
 */
using Zelvo.Ioc;

namespace Zelvo.LoadingModule;

public sealed class LoadingAnimationViewMediator(LoadingAnimationView view) : Mediator
{
    protected override void OnRegister() => view.Init();

    [ListensTo(typeof(StartLoadingAnimationSignal))]
    void OnStartLoadingAnimation() => view.StartLoadingAnimation();

    [ListensTo(typeof(StopLoadingAnimationSignal))]
    void OnStopLoadingAnimation() => view.StopLoadingAnimation();

    [ListensTo(typeof(RunLoadingAnimationForSeconds))]
    void OnRunForSeconds(float seconds, Promise promise) => view.RunAnimationForSeconds(seconds, promise);
}
