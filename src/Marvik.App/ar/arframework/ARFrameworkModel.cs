using Zelvo.AR;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>The AR-framework adapter's handles on the session and the managers it built on the AR camera rig.</summary>
public sealed class ARFrameworkModel : AARSDKModel
{
    public SceneObject? cameraSceneObject;
    public ArSession? arSession;
    public SessionOrigin? arSessionOrigin;
    public CameraBackground? arCameraBackground;
    public RaycastManager? arRaycastManager;
    public PlaneManager? arPlaneManager;
    public CameraFeed? arCameraManager;
    public ReferencePointManager? arReferencePointManager;
    public PointCloudManager? arPointCloudManager;
    public TrackedImageManager? arTrackedImageManager;

    /// <summary>Square metres a plane must exceed before the first one counts as found; 0 counts the first at once.</summary>
    public float minAreaPlaneFoundToTriggerPlaneFound;

    /// <summary>A support check has finished at least once.</summary>
    public bool arSupportChecked;

    /// <summary>The answer of the last finished check.</summary>
    public bool arSupported;
}
