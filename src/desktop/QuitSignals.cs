using System.Runtime.InteropServices;

namespace Varnholt.Desktop;

/// <summary>
/// Catches the signals that ask a program to end. Left to the runtime, they would end it without saving.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Take))];

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Take(PosixSignalContext context) => context.Cancel = received = true;
}
