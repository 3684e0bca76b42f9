using System.Runtime.InteropServices;

namespace FiveDays.Startup;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) ask the game to stop the way closing its window does: the frame loop
/// ends, the window's place is kept and the store is saved a last time. A second signal, while that
/// goes on, ends the process at once, as a player pressing Ctrl+C again expects.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly PosixSignalRegistration[] registrations;

    public StopSignals()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];
    }

    /// <summary>Cancelled once a stop signal arrives.</summary>
    public CancellationToken Token => stop.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        stop.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The process stays up until the game has shut down in order.
        context.Cancel = !stop.IsCancellationRequested;
        stop.Cancel();
    });
}
