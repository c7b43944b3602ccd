using Zelvo.ARCore.Sdk;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>The adapter's camera: the session's background renderer on the AR camera, with the material for the colour space.</summary>
public sealed class ARCoreCameraView : AARCameraView
{
    public ARCoreBackgroundRenderer? backgroundRenderer;

    public void Init(SceneObject cameraObject, Material? backgroundMaterial)
    {
        AssignCameraAudioListenerAndPhysicsRaycasterReferences(cameraObject);
        backgroundRenderer = cameraObject.FindInChildren<ARCoreBackgroundRenderer>(includeInactive: true);
        if (!backgroundRenderer.IsAlive())
        {
            Log.Error(this, $"There is no ARCoreBackgroundRenderer  component found on cameraSceneObject '{cameraObject.Name}'.");
            return;
        }

        backgroundRenderer.BackgroundMaterial = backgroundMaterial;
    }

    public void Deinit() => backgroundRenderer.OrNull()?.BackgroundMaterial?.Set(Shaders.MainTex, (Texture?)null);

    public override void EnableARCameraBackground() => SetBackground(true);

    public override void DisableARCameraBackground() => SetBackground(false);

    /// <summary>Plane tracking is switched by the mediator through the session service.</summary>
    public override void StartPlaneTracking() { }

    /// <inheritdoc cref="StartPlaneTracking"/>
    public override void StopPlaneTracking() { }

    void SetBackground(bool enabled)
    {
        // Without a renderer the camera has no background to switch; that was logged at initialisation.
        if (backgroundRenderer.OrNull() is { } renderer)
            renderer.Enabled = enabled;
    }
}
