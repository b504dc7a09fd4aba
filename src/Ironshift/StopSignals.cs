using System.Runtime.InteropServices;
using Ironshift.Platform.Core;

namespace Ironshift;

/// <summary>Turns the signals that ask a program to stop into the game's own quit, so it saves and closes as the window's close does.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private StopSignals(GameHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The frame in progress finishes; the run loop then ends and the host closes the store.
                context.Cancel = true;
                host.Log.Info($"{context.Signal} received; the game is stopping.");
                host.RequestQuit();
            }));
        }
    }

    public static StopSignals Listen(GameHost host) => new(host);

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
