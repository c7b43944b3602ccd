using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

/// <summary>
/// The one fade curtain of the app. Callers ask for it shown or hidden and get a promise that resolves once it is; a
/// request for the other side turns a running fade around and resolves those waiting for the first side at once. A show
/// that reaches the covered screen releases the unused assets before it reports.
/// </summary>
public sealed class BlendingService(
    ShowBlendeSignal showBlendeSignal, HideBlendeSignal hideBlendeSignal,
    ShowBlendeInstantSignal showBlendeInstantSignal, HideBlendeInstantSignal hideBlendeInstantSignal,
    AbortCurrentFadeSignal abortCurrentFadeSignal, UnloadUnusedAssetsSignal unloadUnusedAssetsSignal)
{
    List<Promise> onShownPromises = [];
    List<Promise> onHiddenPromises = [];

    /// <summary>The promise given to the view for the fade under way; a fade that was turned around never reports.</summary>
    Promise? currentFade;

    public BlendingStatus status { get; private set; } = BlendingStatus.HIDDEN;

    public event Action? onBlendeShownEvent;
    public event Action? onBlendeHiddenEvent;

    public Promise ShowBlende(bool instant)
    {
        var promise = new Promise();
        switch (status)
        {
            case BlendingStatus.SHOWN:
                promise.Resolve();
                break;
            case BlendingStatus.FADING_TO_SHOW:
                onShownPromises.Add(promise);
                break;
            default:
                var turnedAround = Fade(BlendingStatus.FADING_TO_SHOW, ref onHiddenPromises);
                onShownPromises.Add(promise);
                (instant ? (Signal<Promise>)showBlendeInstantSignal : showBlendeSignal).Dispatch(NewFade(OnShown));
                ResolveAll(turnedAround);
                break;
        }

        return promise;
    }

    public Promise HideBlende(bool instant)
    {
        var promise = new Promise();
        switch (status)
        {
            case BlendingStatus.HIDDEN:
                promise.Resolve();
                break;
            case BlendingStatus.FADING_TO_HIDE:
                onHiddenPromises.Add(promise);
                break;
            default:
                var turnedAround = Fade(BlendingStatus.FADING_TO_HIDE, ref onShownPromises);
                onHiddenPromises.Add(promise);
                (instant ? (Signal<Promise>)hideBlendeInstantSignal : hideBlendeSignal).Dispatch(NewFade(OnHidden));
                ResolveAll(turnedAround);
                break;
        }

        return promise;
    }

    /// <summary>
    /// Sets the new status and takes out those waiting for the other side, so that a request from one of their callbacks
    /// finds the service as it now is.
    /// </summary>
    /// <returns>Those waiting for a fade that is turned around.</returns>
    List<Promise> Fade(BlendingStatus fading, ref List<Promise> waitingForOtherSide)
    {
        List<Promise> turnedAround = [];
        if (status is BlendingStatus.FADING_TO_SHOW or BlendingStatus.FADING_TO_HIDE)
        {
            abortCurrentFadeSignal.Dispatch();
            turnedAround = TakeOut(ref waitingForOtherSide);
        }

        status = fading;
        return turnedAround;
    }

    Promise NewFade(Action onDone)
    {
        var fade = currentFade = new Promise();
        fade.Then(() =>
        {
            if (fade == currentFade)
                onDone();
        });
        return fade;
    }

    void OnShown()
    {
        status = BlendingStatus.SHOWN;
        var shown = TakeOut(ref onShownPromises);
        Log.Guard(onBlendeShownEvent);
        var released = new Promise();
        released.Then(() => ResolveAll(shown));
        unloadUnusedAssetsSignal.Dispatch(released);
    }

    void OnHidden()
    {
        status = BlendingStatus.HIDDEN;
        var hidden = TakeOut(ref onHiddenPromises);
        Log.Guard(onBlendeHiddenEvent);
        ResolveAll(hidden);
    }

    static List<Promise> TakeOut(ref List<Promise> waiting)
    {
        var taken = waiting;
        waiting = [];
        return taken;
    }

    static void ResolveAll(List<Promise> promises)
    {
        foreach (var promise in promises)
            promise.Resolve();
    }
}
