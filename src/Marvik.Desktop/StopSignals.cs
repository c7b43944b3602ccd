using System.Runtime.InteropServices;

namespace Marvik.Desktop;

/// <summary>
/// SIGTERM and SIGINT end the app as closing its window does, so that it shuts down whole and takes its browser with it.
/// A second one, should that shutdown hang, ends the process at once.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int received;

    public StopSignals() => registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, On))];

    public bool Requested => Volatile.Read(ref received) > 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void On(PosixSignalContext signal) => signal.Cancel = Interlocked.Increment(ref received) == 1;
}
