using System.Runtime.InteropServices;

namespace Tumblewords.Engine.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C in the console) and SIGHUP taken as a request to close, the same as the
/// window's close button: the run ends after the frame in hand and saves what a close saves,
/// instead of the process dying between two frames. While one is held, a signal no longer ends the
/// process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                requested = true;
            }));
        }
    }

    /// <summary>True once a signal has come: the host's loop ends at its next check.</summary>
    public bool Requested => requested;

    public void Dispose() => registrations.ForEach(r => r.Dispose());
}
