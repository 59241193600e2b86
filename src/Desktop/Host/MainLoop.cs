using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Host;

/// <summary>Runs frames in the window until the player, the game or the system asks it to close.</summary>
internal sealed class MainLoop : IDisposable
{
    private static readonly TimeSpan NapWhileMinimized = TimeSpan.FromMilliseconds(50);
    private static readonly PosixSignal[] ClosingSignals =
    [
        PosixSignal.SIGTERM,
        PosixSignal.SIGINT,
        PosixSignal.SIGHUP,
    ];

    private readonly List<PosixSignalRegistration> _registrations;
    private volatile bool _signalled;

    /// <summary>From now on a signal only ends the loop, so that the game closes, and saves, in its usual way.</summary>
    public MainLoop() =>
        _registrations = [.. ClosingSignals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    public void Run(GameWindow window)
    {
        long lastFrame = Stopwatch.GetTimestamp();
        while (!_signalled && !window.CloseRequested && !GameLoop.QuitRequested)
        {
            GameLoop.SetPaused(window.IsMinimized);
            if (GameLoop.IsPaused)
            {
                window.Idle(NapWhileMinimized);
                continue;
            }

            long now = Stopwatch.GetTimestamp();
            window.ReadInput();
            GameLoop.Frame((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            window.Draw();
            window.Show();
        }
    }

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());

    private void OnSignal(PosixSignalContext signal)
    {
        // A second signal is left to end a game that does not answer the first.
        signal.Cancel = !_signalled;
        _signalled = true;
    }
}
