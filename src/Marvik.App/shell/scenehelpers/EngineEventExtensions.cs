/// <summary>
/// Invokes a callback or an engine event, and does nothing for null.
/// </summary>
public static class EngineEventExtensions
{
    public static void InvokeEngineActionIfNotNull(this Action? callback) => callback?.Invoke();

    public static void InvokeEngineEventWithoutArgs(this EngineEvent? engineEvent) => engineEvent?.Invoke();
}
