/*
 * Polls Escape on each update and dispatches the signal on every platform; only the log line
 * depends on the platform and, on Android, on showDebugs.
 */
using Zelvo.Ioc;

namespace Zelvo.AppHandler;

public sealed class AndroidBackButtonViewMediator(AndroidBackButtonView view, OnAndroidBackButtonPressedSignal onBackButtonPressed) : Mediator
{
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;

        if (!SystemInfo.IsAndroid)
            Log.Info(this, "< Esc > simulates a back button press on Android.");
        else if (view.showDebugs)
            Log.Info("< Back > button on Android pressed.");

        onBackButtonPressed.Dispatch();
    }
}
