using System.Runtime.InteropServices;

namespace Varnholt.Desktop;

/// <summary>
/// Catches the signals that ask a program to end. Left to the runtime, they would end it without saving. A frame that
/// does not end, such as one held by a load that runs long, must not hold the quit: when the loop has not taken up a
/// signal in time, the process ends without it. Each frame has already written what changed in it.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    private static readonly (PosixSignal Signal, int Number)[] Signals =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGHUP, 1),
    ];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;
    private volatile bool takenUp;

    public QuitSignals()
    {
        // A plain loop: the library's own code over a list of tuples is in no native image, and would be compiled
        // here, on the main thread, before the window begins to open.
        registrations = new PosixSignalRegistration[Signals.Length];
        for (var each = 0; each < Signals.Length; each++)
            registrations[each] = PosixSignalRegistration.Create(Signals[each].Signal, Take);
    }

    public bool Received => received;

    /// <summary>The loop has ended, and the quit goes its usual way, however long its last save takes.</summary>
    public void TakeUp() => takenUp = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Take(PosixSignalContext context)
    {
        context.Cancel = true;
        if (received)
            return;
        received = true;
        var number = Array.Find(Signals, signal => signal.Signal == context.Signal).Number;
        new Thread(() => EndUnlessTakenUp(number)) { IsBackground = true, Name = "Quit patience" }.Start();
    }

    private void EndUnlessTakenUp(int signal)
    {
        Thread.Sleep(Patience);
        if (takenUp)
            return;
        Console.Error.WriteLine(
            $"The game was still busy {Patience.TotalSeconds} s after the signal to quit, and ends without waiting."
        );
        Environment.Exit(128 + signal);
    }
}
