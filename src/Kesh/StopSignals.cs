using System.Runtime.InteropServices;

namespace Kesh;

/// <summary>
/// Turns Ctrl+C and the system's requests to end into a flag, so that the game can save before it stops.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool received;

    public StopSignals() => registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }
            .Select(signal => PosixSignalRegistration.Create(signal, context => received = context.Cancel = true)),
    ];

    public bool IsReceived => received;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
