using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Brings the session from nothing to started or stopped: asks the adapter for support, has it build the AR rig, then
/// starts the session (with auto start) or leaves it stopped. Every outcome ends in one <see cref="InitARSucceededSignal"/>
/// or <see cref="InitArFailedSignal"/>; a session that did not start, or an adapter that failed its promise, counts as a
/// failed initialisation, so that the next attempt starts over.
/// </summary>
public sealed class InitARCommand(
    CheckARSDKSupportSignal checkARSDKSupportSignal, InitARSDKSignal initARSDKSignal, OnInitARSDKSucceededSignal onInitARSDKSucceededSignal,
    OnInitARSDKFailedSignal onInitARSDKFailedSignal, StartARSignal startARSignal, StopARSignal stopARSignal,
    InitARSucceededSignal initARSucceededSignal, InitArFailedSignal initArFailedSignal, ARStateModel arStateModel,
    ARConfigurationModel arConfigurationModel) : Command
{
    public const string CameraFailed = "AR Camera initialisation faild. Ensure camera permission is granted.";
    public const string NotStarted = "The AR session did not start.";

    public override void Execute()
    {
        var refusal = arStateModel.currentArState switch
        {
            ARState.INITING => "InitARSDKFailed because currentARState is already INITING",
            ARState.INITED => "InitARSDKFailed because _currentARState is already INITED",
            ARState.RUNNING => "Error: _currentARState = RUNNING",
            ARState.NOT_RUNNING => "Error: _currentARState = NOT_RUNNING",
            _ => null,
        };
        if (refusal is not null)
        {
            initArFailedSignal.Dispatch(refusal);
            return;
        }

        // After an adapter's own reset the state reads NOT_INITED for the whole initialisation.
        arStateModel.currentArState = arStateModel.currentArState == ARState.RESETTING ? ARState.NOT_INITED : ARState.INITING;
        Retain();
        var supported = new Promise();
        supported.Then(BuildRig).Fail(NotSupported);
        checkARSDKSupportSignal.Dispatch(supported);
    }

    void NotSupported(Exception exception)
    {
        Log.Warning(this, "AR SDK not supported: " + exception);
        Failed(exception.Message);
    }

    void BuildRig()
    {
        onInitARSDKSucceededSignal.AddListener(RigReady);
        onInitARSDKFailedSignal.AddListener(RigFailed);
        initARSDKSignal.Dispatch(arConfigurationModel.arConfig ?? new ARConfigurationVO(), arConfigurationModel.autoStart);
    }

    void RigFailed()
    {
        StopListening();
        Failed(CameraFailed);
    }

    void RigReady()
    {
        StopListening();
        var answered = new Promise<bool>();
        if (arConfigurationModel.autoStart)
        {
            startARSignal.Dispatch(answered);
            answered.Then(running => Finish(running ? null : NotStarted, ARState.RUNNING));
        }
        else
        {
            // A stop from INITING only asks the adapter to keep the camera off; the command's own state is INITED.
            stopARSignal.Dispatch(answered, false);
            answered.Then(_ => Finish(null, ARState.INITED));
        }

        answered.Fail(exception => Failed($"The AR session failed to {(arConfigurationModel.autoStart ? "start" : "stop")}: {exception.Message}"));
    }

    void Finish(string? failure, ARState reached)
    {
        if (failure is not null)
        {
            Failed(failure);
            return;
        }

        arStateModel.currentArState = reached;
        Release();
        initARSucceededSignal.Dispatch();
    }

    void Failed(string reason)
    {
        arStateModel.currentArState = ARState.NOT_INITED;
        Release();
        initArFailedSignal.Dispatch(reason);
    }

    void StopListening()
    {
        onInitARSDKSucceededSignal.RemoveListener(RigReady);
        onInitARSDKFailedSignal.RemoveListener(RigFailed);
    }
}
