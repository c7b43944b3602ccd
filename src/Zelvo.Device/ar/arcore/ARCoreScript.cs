namespace Zelvo.ARCore.Sdk;

/// <summary>What the simulated handset answers, for a test or a demo to set: availability, installation and the session's status.</summary>
public sealed class ARCoreScript
{
    /// <summary>Null: as the simulated service's availability says.</summary>
    public ApkAvailabilityStatus? Availability { get; set; }

    /// <summary>What an installation request ends in; success makes the service ready.</summary>
    public ApkInstallationStatus InstallationAnswer { get; set; } = ApkInstallationStatus.Success;

    /// <summary>Frames an availability check or installation request takes to answer.</summary>
    public int AnswerFrames { get; set; } = 1;

    /// <summary>Overrides the status of a live session.</summary>
    public SessionStatus? ForcedStatus { get; set; }

    public bool CameraPermissionGranted { get; set; } = true;

    /// <summary>The user-requested flag of every installation request, in order.</summary>
    public List<bool> InstallationRequests { get; } = [];

    /// <summary>How often a configuration was applied to a running session.</summary>
    public int ConfigurationsApplied { get; internal set; }
}
