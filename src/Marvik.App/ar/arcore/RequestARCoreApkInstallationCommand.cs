/*
 * Obtains an installation status, from simulated flags or from a routine that polls the handset,
 * and settles arCoreApkInstalledResult with it. The status name is kept in _apkInstallationStatus,
 * which the failure message is built from, so it has to be written before
 * DispatchInstallationFailedOrUserDeclined is called. Success and failure each call Release once,
 * to balance the Retain in Execute.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>Asks the handset to install the session service and resolves on success; every other answer fails the promise.</summary>
public sealed class RequestARCoreApkInstallationCommand(
    ARCoreModel arCoreModel, IRoutineRunner routineRunner, bool onlyRequestInstallationOncePerAppStart, Promise arCoreApkInstalledResult) : Command
{
    /// <summary>
    /// Usually the name of an ApkInstallationStatus, but a plain reason when no routine could be
    /// started.
    /// </summary>
    public string _apkInstallationStatus = "";

    public override void Execute()
    {
        // Holds the command while the user deals with the installation, which can outlast Execute
        // by many frames.
        Retain();
        var simulated = arCoreModel.editorTestParameters.apkInstallationStatusErrors;
        if (simulated?.testAnyApkInstallationStatusError == true)
        {
            TestEditorApkInstallation(simulated);
            return;
        }

        // Without a routine nothing would poll the request, so the promise is failed at once with
        // this reason.
        if (routineRunner.StartRoutine(Install()) is null)
        {
            _apkInstallationStatus = "no routine runner is active";
            DispatchInstallationFailedOrUserDeclined();
        }
    }

    IEnumerator<Wait> Install()
    {
        // The policy is passed on inverted: once per app start gives userRequested false,
        // otherwise true.
        var request = ARCoreDevice.RequestApkInstallation(userRequested: !onlyRequestInstallationOncePerAppStart);
        while (!request.IsComplete)
            yield return Wait.Frame;

        _apkInstallationStatus = request.Result.ToString();
        switch (request.Result)
        {
            case ApkInstallationStatus.Success:
                DispatchSuccess();
                break;
            // The known failures are listed so that the default case is left for values this code
            // does not know. Both fail the promise, but only the default logs a warning.
            case ApkInstallationStatus.Uninitialized or ApkInstallationStatus.Requested or ApkInstallationStatus.Error
                or ApkInstallationStatus.ErrorDeviceNotCompatible or ApkInstallationStatus.ErrorAndroidVersionNotSupported
                or ApkInstallationStatus.ErrorUserDeclined:
                DispatchInstallationFailedOrUserDeclined();
                break;
            default:
                Log.Warning(this, $"ApkInstallationStatus = '{request.Result}' not implemented.");
                DispatchInstallationFailedOrUserDeclined();
                break;
        }
    }

    public void DispatchSuccess()
    {
        arCoreApkInstalledResult.Resolve();
        Release();
    }

    public void DispatchInstallationFailedOrUserDeclined()
    {
        arCoreApkInstalledResult.ReportFail(new InvalidOperationException("AR Core apk installation: " + _apkInstallationStatus));
        Release();
    }

    public void TestEditorApkInstallation(ApkInstallationStatusErrors group)
    {
        if (!group.testAnyApkInstallationStatusError)
        {
            DispatchSuccess();
            return;
        }

        TestApkInstallationErrors(group);
    }

    public void TestApkInstallationErrors(ApkInstallationStatusErrors group)
    {
        // A declined installation is tested before the other flags, so it wins when several are
        // set. It goes through the simulated prompt instead of the chain below.
        if (group.ApkInstallationStatus_ErrorUserDeclined)
        {
            ShowEditorARCoreInstallationPrompt();
            return;
        }

        // The first set flag in this order wins: with Requested and Error both set, the status is
        // Requested. The last value needs no test, because the caller has made sure that some flag
        // is set and the declined one is handled above.
        _apkInstallationStatus = (group.ApkInstallationStatus_Uninitialized ? ApkInstallationStatus.Uninitialized
            : group.ApkInstallationStatus_Requested ? ApkInstallationStatus.Requested
            : group.ApkInstallationStatus_Error ? ApkInstallationStatus.Error
            : group.ApkInstallationStatus_ErrorDeviceNotCompatible ? ApkInstallationStatus.ErrorDeviceNotCompatible
            : ApkInstallationStatus.ErrorAndroidVersionNotSupported).ToString();
        DispatchInstallationFailedOrUserDeclined();
    }

    /// <summary>The simulated prompt has no window of its own: the simulated user declines at once.</summary>
    public void ShowEditorARCoreInstallationPrompt() => ARCoreInstallationPromptUserDecision(install: false);

    /// <summary>
    /// Takes the user's answer to the prompt: true resolves the promise as a real success would,
    /// false fails it.
    /// </summary>
    public void ARCoreInstallationPromptUserDecision(bool install)
    {
        if (install)
        {
            DispatchSuccess();
            return;
        }

        // nameof gives the same text as ToString on the handset path, so a simulated refusal also
        // reads "AR Core apk installation: ErrorUserDeclined".
        _apkInstallationStatus = nameof(ApkInstallationStatus.ErrorUserDeclined);
        DispatchInstallationFailedOrUserDeclined();
    }
}
