using Zelvo.AR;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.ARFramework;

/// <summary>
/// Answers whether the handset can run an AR session: makes the one "ARSession" object of the app run on first use, runs the
/// availability check and resolves the promise, or fails it with "ARFramework_NeedsInstall" or "ARFramework_Unsupported".
/// The session is made switched off and a check never switches it: a session that was started keeps running.
/// </summary>
public sealed class CheckARFrameworkSupportCommand(IRoutineRunner routineRunner, ARFrameworkModel arFrameworkModel, Promise arFrameworkSupportedPromise) : Command
{
    public const string NeedsInstall = "ARFramework_NeedsInstall";
    public const string Unsupported = "ARFramework_Unsupported";

    /// <summary>The session of the app run, once a check has made it.</summary>
    static readonly PerWorld<ArSession?> arSessionAlreadyCreated = new();

    public override void Execute()
    {
        Retain();
        if (routineRunner.StartRoutine(CheckSupport()) is null)
            Answer(false, Unsupported);
    }

    IEnumerator<Wait> CheckSupport()
    {
        if (arSessionAlreadyCreated.Value.OrNull() is null)
        {
            var holder = new SceneObject("ARSession");
            arSessionAlreadyCreated.Value = holder.Add(new ArSession { Enabled = false });
            holder.Add<ArInput>();
            holder.KeepAcrossScenes();
        }

        arFrameworkModel.arSession = arFrameworkModel.arSession.OrNull() ?? arSessionAlreadyCreated.Value;
        yield return Wait.Frame;
        yield return Wait.For(ArSession.CheckAvailability());
        while (ArSession.State == ArSessionState.Installing)
            yield return Wait.Frame;

        switch (ArSession.State)
        {
            case ArSessionState.Ready or ArSessionState.SessionInitializing or ArSessionState.SessionTracking:
                Answer(true, null);
                break;
            case ArSessionState.NeedsInstall:
                Answer(false, NeedsInstall);
                break;
            default:
                Answer(false, Unsupported);
                break;
        }
    }

    void Answer(bool supported, string? token)
    {
        (arFrameworkModel.arSupportChecked, arFrameworkModel.arSupported) = (true, supported);
        if (supported)
            arFrameworkSupportedPromise.Resolve();
        else
            arFrameworkSupportedPromise.ReportFail(new InvalidOperationException(token));

        Release();
    }
}
