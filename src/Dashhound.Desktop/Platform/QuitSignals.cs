using System.Runtime.InteropServices;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// A polite stop from outside (logging out, Ctrl+C in a terminal, a service manager's stop) ends the game
/// as its own quit does: the frame loop finishes, a run's coins are banked and the saved data is closed.
/// Only a kill that cannot be caught skips that, and the pending coins cover it.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();

    QuitSignals() { }

    public static QuitSignals Register(IApplicationControl quit)
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    DebugLog.Log($"Asked to stop ({context.Signal}); closing the game");
                    quit.Quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
