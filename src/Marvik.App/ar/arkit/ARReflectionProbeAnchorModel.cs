namespace Zelvo.ARKit;

/// <summary>The ids of the environment probes the session announced and the app has not removed.</summary>
public sealed class ARReflectionProbeAnchorModel
{
    public readonly List<string> activeReflectionProbes = [];
}
