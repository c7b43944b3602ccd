/*
 * Holds flags that stand in for handset answers in the two installation commands. Each command
 * reads its own group from arCoreModel.editorTestParameters and takes the simulated path only if
 * the group exists and its testAny property is true. When several flags are set, the order of
 * tests in the command decides which one counts.
 */
namespace Zelvo.ARCore;

/// <summary>
/// Handset answers to simulate instead of asking the handset, one group of flags for each question; with no flag set the
/// handset itself is asked.
/// </summary>
[Serializable]
public sealed class EditorARCoreErrorTestParameters
{
    /// <summary>
    /// Null has the same effect as a group with no flag set: CheckARCoreApkAvailabilityCommand asks
    /// the handset.
    /// </summary>
    public ApkAvailabilityStatusErrors? apkAvailabilityStatusErrors;
    public ApkInstallationStatusErrors? apkInstallationStatusErrors;
    public ARCoreSessionStatusErrors? arCoreSessionStatusErrors;
}

[Serializable]
public sealed class ApkAvailabilityStatusErrors
{
    public bool ApkAvailabilityStatus_UnknownError;
    public bool ApkAvailabilityStatus_UnknownChecking;
    public bool ApkAvailabilityStatus_UnknownTimedOut;
    public bool ApkAvailabilityStatus_UnsupportedDeviceNotCapable;
    public bool ApkAvailabilityStatus_SupportedNotInstalled;
    public bool ApkAvailabilityStatus_SupportedApkTooOld;

    /// <summary>
    /// These four end the availability check in failure. They take precedence over the two
    /// installable statuses when flags from both groups are set.
    /// </summary>
    public bool apkNotAvailable => ApkAvailabilityStatus_UnknownError || ApkAvailabilityStatus_UnknownChecking
        || ApkAvailabilityStatus_UnknownTimedOut || ApkAvailabilityStatus_UnsupportedDeviceNotCapable;

    /// <summary>
    /// These two lead on to an installation request, so the final answer then depends on
    /// ApkInstallationStatusErrors or the handset.
    /// </summary>
    public bool apkAvailableRequestApkInstallation => ApkAvailabilityStatus_SupportedNotInstalled || ApkAvailabilityStatus_SupportedApkTooOld;

    public bool testAnyApkAvailabilityError => apkNotAvailable || apkAvailableRequestApkInstallation;
}

/// <summary>
/// Each flag makes the installation fail with the status it names; success has no flag.
/// </summary>
[Serializable]
public sealed class ApkInstallationStatusErrors
{
    public bool ApkInstallationStatus_Uninitialized;
    public bool ApkInstallationStatus_Requested;
    public bool ApkInstallationStatus_Error;
    public bool ApkInstallationStatus_ErrorDeviceNotCompatible;
    public bool ApkInstallationStatus_ErrorAndroidVersionNotSupported;
    public bool ApkInstallationStatus_ErrorUserDeclined;

    /// <summary>
    /// A new flag must be added here as well as to the chain in
    /// RequestARCoreApkInstallationCommand. Left out here, it would not start the simulation when
    /// set alone; left out there, it would be reported as ErrorAndroidVersionNotSupported, the
    /// chain's last resort.
    /// </summary>
    public bool testAnyApkInstallationStatusError => ApkInstallationStatus_Uninitialized || ApkInstallationStatus_Requested
        || ApkInstallationStatus_Error || ApkInstallationStatus_ErrorDeviceNotCompatible
        || ApkInstallationStatus_ErrorAndroidVersionNotSupported || ApkInstallationStatus_ErrorUserDeclined;
}

/// <summary>Kept for scenes that set it; no simulation reads it.</summary>
[Serializable]
public sealed class ARCoreSessionStatusErrors
{
    public bool SessionStatus_ErrorApkNotAvailable;
    public bool SessionStatus_ErrorPermissionNotGranted;
    public bool SessionStatus_ErrorSessionConfigurationNotSupported;
    public bool SessionStatus_FatalError;

    public bool anySessionStatusErrorToTest => SessionStatus_ErrorApkNotAvailable || SessionStatus_ErrorPermissionNotGranted
        || SessionStatus_ErrorSessionConfigurationNotSupported || SessionStatus_FatalError;
}
