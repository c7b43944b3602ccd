namespace Zelvo.InputModule.Api;

/// <summary>
/// How components reach the touch input module. Each call finds the module anew through the current event system; when
/// there is none, or its module is of another kind, it logs that and does nothing.
/// </summary>
public static class InputModuleUtility
{
    static readonly PerWorld<IStandardInputModule?> found = new();

    /// <summary>The module found by the last call.</summary>
    public static IStandardInputModule? inputModule => found.Value;

    /// <summary>Screen pixels per millimetre.</summary>
    public static float PIXEL_TO_MM_DIVISOR => Screen.Dpi / 2.54f / 10;

    public static void Register(Component listener, int sortOrder) =>
        Resolve("registerAsGlobalGesture")?.Register(listener, sortOrder);

    /// <summary>
    /// Registers at the end of the current frame, for a component that is being enabled: in its first frame the event
    /// system may not have chosen its module yet. The caller runs it as a routine of one of its components.
    /// </summary>
    public static IEnumerator<Wait> LateInit(Component listener, int sortOrder)
    {
        yield return Wait.EndOfFrame;
        Register(listener, sortOrder);
    }

    public static void RemoveGlobalListener(Component listener) =>
        Resolve("remove a Listener from InputModule")?.Remove(listener);

    public static void RegisterGlobalPointerDown(IPointerDownHandler pointerDownHandler) =>
        Resolve("RegisterGlobalPointerDown")?.RegisterGlobalPointerDown(pointerDownHandler);

    public static void RemoveGlobalPointerDownHandler() =>
        Resolve("remove GlobalPointerDown from InputModule")?.RemoveGlobalPointerDown();

    static IStandardInputModule? Resolve(string attempt)
    {
        if (EventSystem.Current is not { } eventSystem)
        {
            Log.Info(typeof(InputModuleUtility), $"Tried to {attempt} but EventSystem.current is null");
            return null;
        }

        if (eventSystem.CurrentInputModule is not IStandardInputModule module)
        {
            Log.Info(typeof(InputModuleUtility), $"Tried to {attempt} but InputModule is not of Type IStandardInputModule");
            return null;
        }

        return found.Value = module;
    }
}
