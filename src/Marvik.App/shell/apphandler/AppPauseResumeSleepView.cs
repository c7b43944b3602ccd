using Zelvo.Ioc;

namespace Zelvo.AppHandler;

/// <summary>Sets the screen's sleep timeout; its mediator turns focus and pause into leaving and returning.</summary>
public sealed class AppPauseResumeSleepView : View
{
    /// <summary>The engine's values: -1 never sleep, -2 the system's setting, any other number seconds.</summary>
    public enum ScreenSleepTimeOut { UNSET = 0, NEVER_SLEEP = -1, SYSTEM_SLEEP = -2 }

    /// <summary>Once initialised, the timeout as the engine reads it back.</summary>
    public ScreenSleepTimeOut screenSleepTimeOutBehaviour = ScreenSleepTimeOut.NEVER_SLEEP;

    public bool showDebugs;

    public void Init() => InitializeSleepTime();

    public void InitializeSleepTime()
    {
        switch (screenSleepTimeOutBehaviour)
        {
            case ScreenSleepTimeOut.SYSTEM_SLEEP: SetSleepTimeOutFromSystem(); break;
            case ScreenSleepTimeOut.NEVER_SLEEP: SetSleepTimeOutToNever(); break;
            case ScreenSleepTimeOut.UNSET: SetNewSleepTimeOut(); break;
        }
    }

    public void SetSleepTimeOutToNever()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        SetNewSleepTimeOut();
    }

    public void SetSleepTimeOutFromSystem()
    {
        Screen.SleepTimeout = Screen.SystemSleepSetting;
        if (Screen.SleepTimeout != Screen.SystemSleepSetting)
            WarningSystemSleepTimeNotSet();
        else
            screenSleepTimeOutBehaviour = ScreenSleepTimeOut.SYSTEM_SLEEP;
    }

    public void SetNewSleepTimeOut() => screenSleepTimeOutBehaviour = (ScreenSleepTimeOut)Screen.SleepTimeout;

    public void WarningSystemSleepTimeNotSet() => Log.Warning(this, "System Sleep Time could not be set. Make sure no other plugin requires "
        + "another ScreenSleepTimeout(e.g. NeverSleep) and that you have system permission access added.");
}
