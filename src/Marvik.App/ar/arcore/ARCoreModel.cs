using Zelvo.ARCore.Sdk;

namespace Zelvo.ARCore;

/// <summary>
/// The session adapter's state: the one session configuration and session it keeps, the templates and materials of its
/// visuals, the last accepted hit that anchors are made on, and the installation policy. It owns nothing it points to.
/// </summary>
public sealed class ARCoreModel : AARSDKModel
{
    public ARCoreSessionConfig? arCoreSessionConfig;
    ARCoreSession? arCoreSession;
    public bool isSessionInitializedAndValid;
    public bool isSessionDeinitializeCompleted;
    public SceneObject? featurePointTemplate;
    public SceneObject? planeVisualizerTemplate;
    public Material? planeMaterial;
    public Material? cameraBackgroundMaterialOfActiveColorSpace;
    public TrackableHit lastHit;
    public ARCoreTrackable? lastPlaneTrackable;
    public ARCoreSessionConfig? previousArCoreSessionConfig;
    public bool onlyRequestInstallationOncePerAppStart = true;
    public bool alreadyRequestedApkInstallationOnce;
    public EditorARCoreErrorTestParameters editorTestParameters = new();

    /// <summary>The kept session; one that has been destroyed counts as none.</summary>
    public ARCoreSession? session => arCoreSession.OrNull();

    public void SaveARCoreSessionConfig(ARCoreSessionConfig config)
    {
        if (arCoreSessionConfig is not null)
        {
            Log.Error(this, "There is already an ARCoreSessionConfig saved in ARCoreModel, cannot save another and Updating ARCoreSessionConfig must be implemented.");
            return;
        }

        arCoreSessionConfig = config;
    }

    public void SaveARCoreSessionWithConfigInModel(ARCoreSession newSession)
    {
        if (session is not null)
        {
            Log.Error(this, "There is already an ARCoreSession saved in ARCoreModel, cannot save another and Updating ARCoreSession must be implemented.");
            return;
        }

        arCoreSession = newSession;
        newSession.SessionConfig = GetARCoreSessionConfig();
    }

    public ARCoreSessionConfig? GetARCoreSessionConfig()
    {
        if (arCoreSessionConfig is null)
            Log.Warning(this, "There is no ARCoreSessionConfig saved in model, will return null.");

        return arCoreSessionConfig;
    }

    public void RemoveARCoreSession() => arCoreSession = null;

    public void UpdateSessionInitializedAndValid() => isSessionInitializedAndValid = true;

    public void UpdateSessionDeinitializeCompleted() => (isSessionInitializedAndValid, isSessionDeinitializeCompleted) = (false, true);
}
