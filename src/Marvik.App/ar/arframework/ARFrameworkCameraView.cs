using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// The AR-framework adapter's camera view. Whichever comes second of the rig's references and the mediator's registration
/// resolves the init promise, so initialisation succeeds exactly when both are ready.
/// </summary>
public sealed class ARFrameworkCameraView : AARCameraView
{
    public Promise? initPromise;
    public bool mediatorRegistered;

    public void Init()
    {
        mediatorRegistered = true;
        initPromise?.Resolve();
    }

    public void InitCameraView(SceneObject cameraReference, Promise promise)
    {
        initPromise = promise;
        AssignCameraAudioListenerAndPhysicsRaycasterReferences(cameraReference);
        if (mediatorRegistered)
            promise.Resolve();
    }

    // The framework's camera background stays as the AR camera template has it.
    public override void EnableARCameraBackground() => Log.Info(this, "Why in View not mediator");

    public override void DisableARCameraBackground() => Log.Info(this, "Why in View not mediator");

    public override void StartPlaneTracking() => Log.Info(this, "Why in View not mediator");

    public override void StopPlaneTracking() => Log.Info(this, "Why in View not mediator");
}
