using Zelvo.ARCore.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARTest;

/// <summary>
/// The ARCore test scene's life: escape quits, the screen sleeps only while nothing is tracked, a missing permission or a
/// session error is told in a toast and quits half a second later, and a hint shows while no plane is tracked.
/// </summary>
public sealed class ARCoreBaseTestController : Component
{
    const int SleepSeconds = 15;

    public SceneObject? SearchingForPlaneUI;
    public bool m_IsQuitting;
    readonly List<DetectedPlane> allPlanes = [];

    protected override void OnUpdate()
    {
        if (Input.IsHeld(Key.Escape))
            Application.Quit();

        var status = ARCoreDevice.Status;
        Screen.SleepTimeout = status == SessionStatus.Tracking ? Screen.NeverSleep : SleepSeconds;
        if (!m_IsQuitting && status.IsError())
        {
            AndroidToast.Show(status == SessionStatus.ErrorPermissionNotGranted
                ? "Camera permission is needed to run this application."
                : "ARCore encountered a problem connecting.  Please start the app again.");
            m_IsQuitting = true;
            After(Wait.Seconds(0.5f), Application.Quit);
        }

        ARCoreDevice.GetTrackables(allPlanes, TrackableQueryFilter.All);
        SearchingForPlaneUI?.SetActive(!allPlanes.Any(plane => plane.TrackingState == TrackableState.Tracking));
    }
}
