using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Turns SIGINT and SIGTERM into a quit request that the host's main loop reads, so the run ends after the
/// frame in progress, quit hooks run and storage closes, instead of the process dying mid-write.
/// Dispose it when the run ends to give the signals back their default action.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    volatile bool requested;

    public QuitSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>True once either signal has arrived.</summary>
    public bool Requested => requested;

    // Runs on a thread-pool thread: only sets the flag the main thread polls.
    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
