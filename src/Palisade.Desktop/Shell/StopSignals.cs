using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>Turns the system's requests to end into a flag, so that the game can save first.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(
            signals, signal => PosixSignalRegistration.Create(signal, context => _requested = context.Cancel = true));
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
