using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Host;

/// <summary>Runs frames in the window until the player, the game or the system asks it to close.</summary>
internal sealed class MainLoop(GameWindow window)
{
    private static readonly TimeSpan NapWhileMinimized = TimeSpan.FromMilliseconds(50);

    private volatile bool _signalled;

    public void Run()
    {
        // A signal only ends the loop, so that the game closes, and saves, in its usual way.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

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

    private void OnSignal(PosixSignalContext signal)
    {
        // A second signal is left to end a game that does not answer the first.
        signal.Cancel = !_signalled;
        _signalled = true;
    }
}
