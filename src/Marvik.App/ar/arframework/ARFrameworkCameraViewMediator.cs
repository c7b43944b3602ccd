/*
 * Carries start, stop, reset and tracking requests to the view's camera parts and to the session
 * and managers whose handles sit in ARFrameworkModel. On registration it tells the view that its
 * mediator is ready, which can complete the camera's initialisation. Each handler reads the
 * component it needs from the model at the moment of the request, so a manager built or replaced
 * later is picked up. One that is missing or destroyed is skipped, and the request is still
 * answered.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>Runs the framework's session with the AR camera and switches its managers, answering every request at once.</summary>
public sealed class ARFrameworkCameraViewMediator(
    ARFrameworkCameraView view, ARFrameworkModel arFrameworkModel, ARConfigurationModel arConfigurationModel,
    OnResetArTrackingFinishedSignal onResetArTrackingFinishedSignal) : AARCameraViewMediator
{
    protected override void OnRegister()
    {
        base.OnRegister();
        // Init resolves the init promise at once if the view already holds the camera, so the base
        // registration has to be done before this call.
        view.Init();
    }

    protected override void AssignConcreteViewAndModelToAbstractClass() => (abstractArCameraView, abstractModel) = (view, arFrameworkModel);

    protected override void OnStartARSignal(Promise<bool> startARPromise)
    {
        DoEnableARCameraAndComponents(cameraBackground: true, arCamera: true, audioListener: true);
        view.DoEnablePhysicsRaycasterIfExist(true);
        SetEnabled(arFrameworkModel.arSession, true);
        startARPromise.Resolve(true);
    }

    /// <param name="turnOffARCamAudioListener">Every stop turns the listener off, whoever asks.</param>
    protected override void OnStopARSignal(Promise<bool> stopARPromise, bool turnOffARCamAudioListener)
    {
        DisableARCameraAndComponents();
        view.DoEnablePhysicsRaycasterIfExist(false);
        // The reset comes while the session is still enabled; without a session both steps are
        // skipped and the promise still resolves.
        arFrameworkModel.arSession.OrNull()?.Reset();
        SetEnabled(arFrameworkModel.arSession, false);
        stopARPromise.Resolve(false);
    }

    protected override void OnResetArTrackingFrameworkSpecificSignal()
    {
        arFrameworkModel.arSession.OrNull()?.Reset();
        onResetArTrackingFinishedSignal.Dispatch();
    }

    protected override void OnStartPlaneTrackingSignal()
    {
        SetPlaneTracking(true);
        arFrameworkModel.isPlaneTracking = true;
    }

    protected override void OnStopPlaneTrackingSignal()
    {
        SetPlaneTracking(false);
        arFrameworkModel.isPlaneTracking = false;
    }

    protected override void OnStartImageTrackingSignal() => SetImageTracking(true);

    protected override void OnStopImageTrackingSignal() => SetImageTracking(false);

    void SetPlaneTracking(bool on)
    {
        SetEnabled(arFrameworkModel.arRaycastManager, on);
        SetEnabled(arFrameworkModel.arReferencePointManager, on);
        SetEnabled(arFrameworkModel.arPlaneManager, on);
    }

    void SetImageTracking(bool on)
    {
        SetEnabled(arFrameworkModel.arTrackedImageManager, on);
        // Extended image tracking drives the same three managers as plane tracking. It bypasses
        // the plane handlers, so isPlaneTracking is left as they set it.
        if (arConfigurationModel.imageTrackingConfig?.useExtendedTracking == true)
            SetPlaneTracking(on);
    }

    /// <summary>
    /// A handle is null when the configuration did not ask for that kind of tracking.
    /// </summary>
    static void SetEnabled(Component? component, bool enabled)
    {
        if (component.IsAlive())
            component.Enabled = enabled;
    }
}
