using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>Turns the signals that would end the process on the spot into a request to quit, so that the game can save.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _interrupts;

    /// <param name="requestQuit">Called from another thread.</param>
    public QuitSignals(Action requestQuit)
    {
        _registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];

        PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
        {
            // Pressing Ctrl+C again still ends a game that hangs.
            context.Cancel = signal != PosixSignal.SIGINT || Interlocked.Increment(ref _interrupts) == 1;
            requestQuit();
        });
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
