using System.Runtime.InteropServices;

namespace ZanyxMerge.Platform;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) as a request to quit, like closing the window: the system's default would
/// end the process at once, losing the board played since the last save. The handler runs on a thread of
/// the runtime's own, so it only raises <see cref="Requested"/>; the host's main loop sees it at the next
/// frame and shuts down there, where saving is safe.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal; those that are missing cannot be sent either.
            }
        }
    }

    /// <summary>A quit signal arrived.</summary>
    public bool Requested => _requested;

    /// <summary>The signal that arrived, for the log; null before one did.</summary>
    public PosixSignal? Signal { get; private set; }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is being handled falls through to the default: the process ends.
        if (_requested) return;
        context.Cancel = true;
        Signal = context.Signal;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
