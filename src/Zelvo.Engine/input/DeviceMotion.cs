namespace Zelvo.Engine;

/// <summary>
/// The handset's motion sensor as the app reads it: whether there is one, whether it is switched on, and the acceleration
/// of the user's hand without gravity, in g along the device's axes. A host with such a sensor reports to it; without one,
/// there is none.
/// </summary>
public static class DeviceMotion
{
    sealed class State
    {
        public bool supported;
        public bool enabled;
        public Vector3 userAcceleration;
    }

    static readonly PerWorld<State> state = new(() => new());

    public static bool IsSupported => state.Value.supported;

    /// <summary>Switching it on does nothing on a device without the sensor.</summary>
    public static bool Enabled
    {
        get => state.Value.enabled;
        set => state.Value.enabled = value && state.Value.supported;
    }

    /// <summary>Zero while switched off.</summary>
    public static Vector3 UserAcceleration => Enabled ? state.Value.userAcceleration : Vector3.Zero;

    /// <summary>For the host: the device has the sensor (or has not).</summary>
    public static void ReportSupported(bool supported)
    {
        state.Value.supported = supported;
        if (!supported)
            state.Value.enabled = false;
    }

    /// <summary>For the host: the latest reading.</summary>
    public static void ReportUserAcceleration(Vector3 acceleration) => state.Value.userAcceleration = acceleration;
}
