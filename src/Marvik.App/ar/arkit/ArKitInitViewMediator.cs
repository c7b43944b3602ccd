using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>Has the init view set the adapter up and reports its camera view's first frame, or failure, as the rig's result.</summary>
public sealed class ArKitInitViewMediator(
    ArKitInitView arKitInitView, ArKitModel arKitModel, ResetArTrackingSignal resetArTrackingSignal, ARStateModel arStateModel) : ASDKInitViewMediator
{
    protected override void OnRegister()
    {
        view = arKitInitView;
        base.OnRegister();
    }

    protected override void InitARCamera(SceneObject arCameraGO)
    {
        if (arConfigurationModel.arConfig is { } config)
            config.useRealtimeReflections = arKitInitView.arConfig.useRealtimeReflections;

        arKitInitView.InitARCamera(arCameraGO)
            .Then(InitARSDKSucceeded)
            .Fail(exception => InitARSDKFailed(exception.Message));
    }

    protected override void SaveSessionARConfigInARSDKsModel() => arKitModel.SaveSession(arKitInitView.currentWorlTrackingSessionConfig);

    /// <summary>A stopped or paused session has nothing to lose; a reset would only run it again.</summary>
    protected override void OnLeavingAppSignal()
    {
        if (arStateModel.currentArState == ARState.RUNNING)
            resetArTrackingSignal.Dispatch();
    }

    protected override void OnReturningToAppSignal() { }
}
