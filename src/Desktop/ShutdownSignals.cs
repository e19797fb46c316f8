using System.Runtime.InteropServices;

namespace Ventshade.Desktop;

/// <summary>
/// Turns the signals that end a program from outside (a terminal's Ctrl+C, kill, a closed terminal) into a
/// normal quit, so the game saves on its way out as it does when its window is closed. A second signal while
/// the first is still being honoured ends the program at once, for a game that no longer answers.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly Action _requestQuit;
    private int _received;

    private ShutdownSignals(Action requestQuit) => _requestQuit = requestQuit;

    /// <summary>The first signal that asked the game to quit, or null.</summary>
    public PosixSignal? Received { get; private set; }

    public static ShutdownSignals Install(Action requestQuit)
    {
        var signals = new ShutdownSignals(requestQuit);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows only some of them; the window's close button still saves there.
            }
        }
        return signals;
    }

    // Runs on a thread of its own: it only raises the flag the main loop looks at between frames (the log is
    // written on the main thread, once the run has ended).
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return; // not cancelled: the default action ends the program
        context.Cancel = true;
        Received = context.Signal;
        _requestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
