using Zelvo.ARCore.Sdk;

namespace Zelvo.ARTest;

/// <summary>The tracking line that the ARCore test panel and its overlay show.</summary>
static class ArCoreTestStatus
{
    static readonly List<DetectedPlane> all = [], fresh = [], updated = [];

    public static string Line()
    {
        ARCoreDevice.GetTrackables(all, TrackableQueryFilter.All);
        ARCoreDevice.GetTrackables(fresh, TrackableQueryFilter.New);
        ARCoreDevice.GetTrackables(updated, TrackableQueryFilter.Updated);
        return $"Session: Status={ARCoreDevice.Status}. " + $"DetectedPlanes: all={all.Count}, new={fresh.Count}, updated={updated.Count}.";
    }
}
