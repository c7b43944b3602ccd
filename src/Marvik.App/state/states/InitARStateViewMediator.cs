using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.Voz;

/// <summary>
/// Its entry initialises the AR session when nothing has yet, and completes with the initialisation's result; a failure
/// fails the entry, so that the state machine's fallback runs. Leaving does no AR work: the session stays as initialised.
/// </summary>
public sealed class InitARStateViewMediator(
    InitARStateView view, InitARSignal initARSignal, LoadImageElementsDatabaseSignal loadImageElementsDatabaseSignal,
    ARConfigurationModel arConfigurationModel, ARStateModel arStateModel) : AStateViewMediator
{
    public const string Failed = "Init AR Failed.";

    /// <summary>The entry in progress, or the last one.</summary>
    Promise enterPromise = new();

    protected override void OnRegister()
    {
        aView = view;
        stateEnum = StateEnum.InitARState;
        base.OnRegister();
    }

    protected override Promise Enter(List<AbstractElement> currentElements)
    {
        enterPromise = new Promise();
        switch (arStateModel.currentArState)
        {
            case ARState.NOT_INITED:
                initARSignal.Dispatch();
                if (arConfigurationModel.useImageTracking)
                    loadImageElementsDatabaseSignal.Dispatch();
                break;
            case ARState.INITING:
                Log.Warning(this, "Already trying to initialize.");
                break;
            default:
                enterPromise.Resolve();
                break;
        }

        return enterPromise;
    }

    protected override Promise Exit(StateEnum newState)
    {
        var exited = Promises.Resolved();
        HideBlendeOnEnterIfNeeded();
        return exited;
    }

    /// <summary>A result with no entry open settles nothing: a settled promise ignores it.</summary>
    [ListensTo(typeof(InitARSucceededSignal))]
    void OnInitARSucceeded() => enterPromise.Resolve();

    [ListensTo(typeof(InitArFailedSignal))]
    void OnInitARFailed(string errorMsg) => enterPromise.ReportFail(new InvalidOperationException(Failed));
}
