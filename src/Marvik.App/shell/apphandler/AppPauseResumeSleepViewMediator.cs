/*
 * Folds the focus and pause callbacks into one active flag. Each callback stores its own half and
 * calls Check, which goes on to UpdateAppState only when the combined result differs from
 * isAppActive.
 */
using Zelvo.Ioc;

namespace Zelvo.AppHandler;

/// <summary>The app counts as active while it has focus or is not paused; each change goes out as a signal.</summary>
public sealed class AppPauseResumeSleepViewMediator(
    AppPauseResumeSleepView view, OnLeavingAppSignal onLeavingAppSignal, OnReturningToAppSignal onReturningToAppSignal) : Mediator
{
    bool hasFocus;
    bool isPaused;
    /// <summary>
    /// Starts false, so the first callback that finds the app active dispatches the returning
    /// signal.
    /// </summary>
    bool isAppActive;

    protected override void OnRegister() => view.InitializeSleepTime();

    protected override void OnFocusChanged(bool focused)
    {
        Debug($"App focus changed to: {focused}.");
        hasFocus = focused;
        Check();
    }

    protected override void OnPauseChanged(bool paused)
    {
        Debug($"App paused changed to: {paused}.");
        isPaused = paused;
        Check();
    }

    void Check()
    {
        // Losing focus alone is not leaving: with hasFocus false and isPaused false this is still
        // true, and it turns false once isPaused is true as well.
        var active = hasFocus || !isPaused;
        if (active == isAppActive)
            return;

        isAppActive = active;
        if (SystemInfo.DeviceModel.Contains("HUAWEI", StringComparison.Ordinal))
        {
            // These devices report focus while still paused.
            Debug($"HUAWEI device: isPaused = {isPaused}, hasFocus = {hasFocus}");
            // With focus back but isPaused still true the flag falls back to false, so the
            // returning signal waits until the pause ends.
            isAppActive &= !isPaused;
        }

        UpdateAppState();
    }

    void UpdateAppState()
    {
        Debug($"UpdateAppState: isPaused = {isPaused}, hasFocus = {hasFocus} => isAppActive = {isAppActive}.");
        // Written before the dispatch, so that listeners reading AppRuntimeSettings.IsAppActive
        // find the new state.
        AppRuntimeSettings.SetAppStateChangesTo(isAppActive);
        if (isAppActive)
            onReturningToAppSignal.Dispatch();
        else
            onLeavingAppSignal.Dispatch();
    }

    void Debug(string line)
    {
        if (view.showDebugs)
            Log.Info(line);
    }
}
