using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Base of the adapters' camera mediators: the adapter runs the session on the manager's requests and always resolves the
/// start and stop promises; the base switches the camera and its parts.
/// </summary>
public abstract class AARCameraViewMediator : Mediator
{
    [Inject] public ARComponentsModel arComponentsModel { get; set; } = null!;

    /// <summary>Filled by <see cref="AssignConcreteViewAndModelToAbstractClass"/>.</summary>
    protected AARCameraView abstractArCameraView = null!;

    /// <inheritdoc cref="abstractArCameraView"/>
    protected AARSDKModel abstractModel = null!;

    protected abstract void AssignConcreteViewAndModelToAbstractClass();

    /// <summary>Switch the camera and its parts on, enable the session, resolve with true once it runs.</summary>
    [ListensTo(typeof(StartARSignal))]
    protected abstract void OnStartARSignal(Promise<bool> startARPromise);

    /// <summary>Switch the camera and its parts off, reset and disable the session, resolve with false once it stopped.</summary>
    [ListensTo(typeof(StopARSignal))]
    protected abstract void OnStopARSignal(Promise<bool> stopARPromise, bool turnOffARCamAudioListener);

    /// <summary>Reset the session's tracking, then dispatch <see cref="OnResetArTrackingFinishedSignal"/>.</summary>
    [ListensTo(typeof(ResetArTrackingFrameworkSpecificSignal))]
    protected abstract void OnResetArTrackingFrameworkSpecificSignal();

    [ListensTo(typeof(StartPlaneTrackingSignal))]
    protected abstract void OnStartPlaneTrackingSignal();

    [ListensTo(typeof(StopPlaneTrackingSignal))]
    protected abstract void OnStopPlaneTrackingSignal();

    [ListensTo(typeof(StartImageTrackingSignal))]
    protected abstract void OnStartImageTrackingSignal();

    [ListensTo(typeof(StopImageTrackingSignal))]
    protected abstract void OnStopImageTrackingSignal();

    /// <summary>A concrete mediator calls this first in its own registration, then initialises its view.</summary>
    protected override void OnRegister() => AssignConcreteViewAndModelToAbstractClass();

    /// <summary>Camera, background, listener, in this order.</summary>
    protected void DoEnableARCameraAndComponents(bool cameraBackground, bool arCamera, bool audioListener)
    {
        DoEnableARCamera(arCamera);
        DoEnableCameraBackground(cameraBackground);
        DoEnableAudioListener(audioListener);
    }

    /// <summary>What every stop does to the rig: camera, background and audio listener go off.</summary>
    protected void DisableARCameraAndComponents() => DoEnableARCameraAndComponents(false, false, false);

    [ListensTo(typeof(DoEnableARCameraSignal))]
    protected void DoEnableARCamera(bool enable)
    {
        if (enable && !abstractModel.isEnabled)
        {
            abstractArCameraView.EnableARCamera();
            abstractArCameraView.DoEnablePhysicsRaycasterIfExist(true);
        }
        else if (!enable && abstractModel.isEnabled)
        {
            abstractArCameraView.DisableARCamera();
            abstractArCameraView.DoEnablePhysicsRaycasterIfExist(false);
        }

        abstractModel.isEnabled = enable;
    }

    [ListensTo(typeof(DoEnableCameraBackgroundSignal))]
    protected void DoEnableCameraBackground(bool enable)
    {
        if (enable)
            abstractArCameraView.EnableARCameraBackground();
        else
            abstractArCameraView.DisableARCameraBackground();
    }

    [ListensTo(typeof(DoEnableAudioListenerSignal))]
    protected void DoEnableAudioListener(bool enable)
    {
        if (enable)
            abstractArCameraView.EnableAudioListener();
        else
            abstractArCameraView.DisableAudioListener();
    }

    [ListensTo(typeof(StartPlaneTrackingSignal))]
    protected void StartPlaneTracking()
    {
        abstractArCameraView.StartPlaneTracking();
        abstractModel.isPlaneTracking = true;
    }

    [ListensTo(typeof(StopPlaneTrackingSignal))]
    protected void StopPlaneTracking()
    {
        abstractArCameraView.StopPlaneTracking();
        abstractModel.isPlaneTracking = false;
    }
}
