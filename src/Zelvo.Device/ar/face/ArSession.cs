namespace Zelvo.AR;

/// <summary>The AR session: it runs while this component is enabled and the service is ready.</summary>
public sealed class ArSession : Component
{
    static SimulatedArService Service => SimulatedArService.Current;

    public static ArSessionState State => Service.State;

    /// <summary>Asks the handset what it offers; <see cref="State"/> holds the answer once the routine has finished.</summary>
    public static IEnumerator<Wait> CheckAvailability() => Service.CheckAvailability();

    /// <summary>Forgets everything tracked; the managers report the removals with their next change event.</summary>
    public void Reset() => Service.Reset();

    protected override void OnEnable() => Service.SessionEnabled(true);

    protected override void OnDisable() => Service.SessionEnabled(false);
}
