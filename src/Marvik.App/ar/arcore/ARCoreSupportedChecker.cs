/*
 * Runs the availability check as a routine, turns its result into a text and shows that as a
 * toast. When the service is missing or too old it also starts an installation request, whose
 * outcome is not awaited.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARCore;

/// <summary>For test scenes: asks whether the session service is there and shows the verdict as a toast, requesting installation where it helps.</summary>
public sealed class ARCoreSupportedChecker : Component
{
    public bool onlyRequestInstallationOncePerAppStart;

    public void CheckSupport() => StartRoutine(Check());

    IEnumerator<Wait> Check()
    {
        // The check is asynchronous, so the routine polls it once a frame and the app keeps
        // running meanwhile.
        var check = ARCoreDevice.CheckApkAvailability();
        while (!check.IsComplete)
            yield return Wait.Frame;

        var name = check.Result.ToString();
        Log.Info($"ApkAvailabilityStatus: {name} ");
        var text = check.Result switch
        {
            ApkAvailabilityStatus.UnknownError or ApkAvailabilityStatus.UnknownChecking or ApkAvailabilityStatus.UnknownTimedOut =>
                $"Error '{name}': Failed to check whether device supports ARCore.",
            ApkAvailabilityStatus.UnsupportedDeviceNotCapable => $"Error '{name}': Sorry your device does not support ARCore.",
            ApkAvailabilityStatus.SupportedNotInstalled or ApkAvailabilityStatus.SupportedApkTooOld => $"ARCore Status '{name}': requesting installation",
            ApkAvailabilityStatus.SupportedInstalled => $"=)  Everything's fine: '{name}'",
            _ => "",
        };
        // The flag is inverted on its way in: with the once-per-start policy on, userRequested is
        // false. The toast below appears without waiting for the installation.
        if (check.Result is ApkAvailabilityStatus.SupportedNotInstalled or ApkAvailabilityStatus.SupportedApkTooOld)
            ARCoreDevice.RequestApkInstallation(userRequested: !onlyRequestInstallationOncePerAppStart);

        ShowAndroidToastMessage(text);
    }

    public void ShowAndroidToastMessage(string text) => AndroidToast.Show(text);
}
