/*
 * Settles arCoreApkResult by one of two routes: simulated flags from the model, or a routine that
 * polls the handset's answer. Both end in DispatchARCoreApkAvailable or
 * DispatchARCoreApkNotAvailable, either directly or after an installation request whose own
 * promise is forwarded to them. Those two methods also call Release, which balances the Retain in
 * Execute, so each run must reach exactly one of them.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>
/// Answers whether the handset's session service is there and current: resolves when it is, requests its installation
/// when it is missing or too old (once per app start by default), and fails with the reason otherwise.
/// </summary>
public sealed class CheckARCoreApkAvailabilityCommand(
    IRoutineRunner routineRunner, ARCoreModel arCoreModel, RequestARCoreApkInstallationSignal requestARCoreApkInstallationSignal,
    Promise arCoreApkResult) : Command
{
    const string errorApkAvailabilityMsg = "ARCore apk availability: ";
    public const string AlreadyRequested = "ARCore apk installation was already requested and denied.";

    /// <summary>
    /// Name of the latest availability answer. It must be set before DispatchARCoreApkNotAvailable
    /// is called with null, because the failure message is then built from it.
    /// </summary>
    public string status = "";

    public override void Execute()
    {
        // The answer can come many frames after Execute returns, so the command is held until one
        // of the two dispatch methods releases it.
        Retain();
        var simulated = arCoreModel.editorTestParameters.apkAvailabilityStatusErrors;
        if (simulated?.testAnyApkAvailabilityError == true)
        {
            TestEditorApkAvailability(simulated);
            return;
        }

        // A null routine means that no poll will ever answer, so the promise is failed here
        // instead of being left open.
        if (routineRunner.StartRoutine(CheckAvailability()) is null)
            DispatchARCoreApkNotAvailable(new InvalidOperationException("no routine runner is active"));
    }

    IEnumerator<Wait> CheckAvailability()
    {
        var check = ARCoreDevice.CheckApkAvailability();
        while (!check.IsComplete)
            yield return Wait.Frame;

        status = check.Result.ToString();
        switch (check.Result)
        {
            case ApkAvailabilityStatus.SupportedNotInstalled or ApkAvailabilityStatus.SupportedApkTooOld:
                RequestARCoreApkInstallationOnceThenDispatchPromise();
                break;
            case ApkAvailabilityStatus.SupportedInstalled:
                DispatchARCoreApkAvailable();
                break;
            // Takes the unknown answers and the incapable device: an installation request is made
            // only for the two statuses above.
            default:
                DispatchARCoreApkNotAvailable(null);
                break;
        }
    }

    public void DispatchARCoreApkAvailable()
    {
        arCoreApkResult.Resolve();
        Release();
    }

    public void DispatchARCoreApkNotAvailable(Exception? exception)
    {
        if (exception is not null)
            Log.Info("Exception apk installation of ARCore: " + exception);

        // The caller's exception wins. With null the reason comes from status, so an incapable
        // device gives a message ending in UnsupportedDeviceNotCapable.
        arCoreApkResult.ReportFail(exception ?? new InvalidOperationException($"{errorApkAvailabilityMsg} {status}"));
        Release();
    }

    public void RequestARCoreApkInstallationOnceThenDispatchPromise()
    {
        // Both flags are needed to refuse. With the policy on, the first call asks and the second
        // fails at once with AlreadyRequested; with it off, each call asks again.
        if (arCoreModel.onlyRequestInstallationOncePerAppStart && arCoreModel.alreadyRequestedApkInstallationOnce)
        {
            DispatchARCoreApkNotAvailable(new InvalidOperationException(AlreadyRequested));
            return;
        }

        // Set before the outcome is known, so a declined or failed request also uses up the one
        // allowed by the policy.
        arCoreModel.alreadyRequestedApkInstallationOnce = true;
        var installed = new Promise();
        // The handlers are attached before the dispatch because a simulated installation can
        // answer while the dispatch is still running.
        installed.Then(DispatchARCoreApkAvailable).Fail(DispatchARCoreApkNotAvailable);
        requestARCoreApkInstallationSignal.Dispatch(arCoreModel.onlyRequestInstallationOncePerAppStart, installed);
    }

    public void TestEditorApkAvailability(ApkAvailabilityStatusErrors group)
    {
        if (!group.testAnyApkAvailabilityError)
        {
            Log.Info("[Editor ARCore Test] ARCore ApkAvailabilityStatus = SupportedInstalled.");
            DispatchARCoreApkAvailable();
            return;
        }

        TestApkAvailabilityErrors(group);
    }

    public void TestApkAvailabilityErrors(ApkAvailabilityStatusErrors group)
    {
        // The unavailable group is tested first and, within it, the first set flag wins. With
        // UnknownError and SupportedApkTooOld both set, status becomes UnknownError and no
        // installation is requested.
        if (group.apkNotAvailable)
        {
            status = (group.ApkAvailabilityStatus_UnknownError ? ApkAvailabilityStatus.UnknownError
                : group.ApkAvailabilityStatus_UnknownChecking ? ApkAvailabilityStatus.UnknownChecking
                : group.ApkAvailabilityStatus_UnknownTimedOut ? ApkAvailabilityStatus.UnknownTimedOut
                : ApkAvailabilityStatus.UnsupportedDeviceNotCapable).ToString();
            DispatchARCoreApkNotAvailable(null);
            return;
        }

        status = (group.ApkAvailabilityStatus_SupportedNotInstalled ? ApkAvailabilityStatus.SupportedNotInstalled : ApkAvailabilityStatus.SupportedApkTooOld).ToString();
        Log.Info($"[Editor ARCore Test] ARCore apk available but '{status}'. Requesting apk installation...");
        // From here the normal request path runs, including the once-per-start policy; only the
        // availability answer was simulated.
        RequestARCoreApkInstallationOnceThenDispatchPromise();
    }
}
