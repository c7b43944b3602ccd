/*
 * Holds the parts of the AR camera rig and switches each on or off for the camera mediator, while
 * an adapter's subclass supplies the background and plane switches. The reference lookup has to
 * run on the rig before the switches have anything to act on. A part that is absent or destroyed
 * is skipped, so a rig may lack some of them.
 */
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The adapter's AR camera: switches the camera, its listener and ray caster, and the SDK's background and planes.</summary>
public abstract class AARCameraView : View
{
    public SceneObject? arCamParent;
    public Camera? arCamera;
    public AudioListener? audioListener;
    public PhysicsRaycaster? physicsRaycaster;

    public abstract void EnableARCameraBackground();

    public abstract void DisableARCameraBackground();

    public abstract void StartPlaneTracking();

    public abstract void StopPlaneTracking();

    /// <summary>Finds the camera, listener and ray caster of the rig, inactive ones too.</summary>
    public void AssignCameraAudioListenerAndPhysicsRaycasterReferences(SceneObject arCamParent)
    {
        this.arCamParent = arCamParent;
        arCamera = arCamParent.FindInChildren<Camera>(includeInactive: true);
        audioListener = arCamParent.FindInChildren<AudioListener>(includeInactive: true);
        // Looks only on the camera's own object, so a ray caster elsewhere in the rig is not
        // found, and without a camera this is null.
        physicsRaycaster = arCamera.OrNull()?.SceneObject.Find<PhysicsRaycaster>();
    }

    public void EnableARCamera() => SetCamera(true);

    public void DisableARCamera() => SetCamera(false);

    public void EnableAudioListener()
    {
        // Only switching on reports a missing listener; switching off leaves nothing to do.
        if (!audioListener.IsAlive())
        {
            Log.Error(this, "No audio listener was found on the AR camera.");
            return;
        }

        audioListener.Enabled = true;
    }

    public void DisableAudioListener()
    {
        if (audioListener.IsAlive())
            audioListener.Enabled = false;
    }

    public void DoEnablePhysicsRaycasterIfExist(bool enable)
    {
        if (physicsRaycaster.IsAlive())
            physicsRaycaster.Enabled = enable;
    }

    void SetCamera(bool enable)
    {
        if (arCamera.IsAlive())
            arCamera.Enabled = enable;
    }
}
