namespace Zelvo.InputModule.Api;

public static class InputModuleListener
{
    /// <summary>
    /// Leaves the touch input module as a global listener. When the app closes, the event system may go before the
    /// listener does, and takes its module and every registration with it: then there is nothing left to leave.
    /// </summary>
    public static void LeaveInputModule(this Component listener)
    {
        if (EventSystem.Current.IsAlive())
            InputModuleUtility.RemoveGlobalListener(listener);
    }
}
