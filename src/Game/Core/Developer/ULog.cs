/*
 * Connects the platform log to a file and to a scrolling list on the screen. The static log
 * methods pass messages to the platform log, whose Written event brings them to Mirror once a
 * console has started. Mirror queues text for the file and, except for warnings, for the screen;
 * OnFrame writes the file queue and handles scrolling, and OnDraw shows the list. Both queues are
 * static and so shared between consoles. While IsDebug is false, new entries are dropped and
 * nothing is written or drawn.
 */
using System.Net.Sockets;
using PlatformLog = Kerbline.Platform.Scenes.Log;

namespace Kerbline.Game.Core;

/// <summary>A debug console for a scene to carry: it mirrors the platform log into a file, and most of it on the screen.</summary>
public sealed class ULog : ImmediateGui
{
    private const string FileName = "VessaLog.txt";
    private const int MostLines = 26;
    private const float ListWidth = 800;
    private const float FontSize = 25;
    private const float DragGain = 5;
    private const float SlowestFlick = 5;
    private const float WheelStep = 96;

    private static readonly Vector2 Sheet = new(790, 2000);
    private static readonly Queue<string> mLines = [];
    private static readonly Queue<string> mWriteTxt = [];

    public static bool IsDebug = true;

    public bool isOutputScreen = true;
    public float inertiaDuration = 0.5f;

    private string outpath = "";
    private float scrollVelocity;
    private float timeTouchPhaseEnded;
    private float lastDeltaPos;

    public static IReadOnlyCollection<string> Lines => mLines;

    private float scrollPosition
    {
        get;
        // Clamping here lets the scrolling code add any amount. With a screen 1080 high the range
        // is 0 to 920; on one taller than the sheet it is only 0.
        set => field = Math.Clamp(value, 0, MathF.Max(Sheet.Y - ScreenSize.Y, 0));
    }

    private static string Stamp => $"{WallClock.Now:d} {WallClock.Now:T}";

    public static void Log(string log) => WhenDebugging(() => PlatformLog.Info(log));

    public static void LogWarning(string warning) => WhenDebugging(() => PlatformLog.Warning(warning));

    public static void LogError(string error) => WhenDebugging(() => PlatformLog.Error(error));

    public static void LogException(Exception e) =>
        WhenDebugging(() =>
        {
            PlatformLog.Fault(e);
            // Socket exceptions are queued for the file here as well, under a stamp that names no
            // kind.
            if (e is SocketException)
                QueueForFile($"{Stamp} : ", e.Message, e.StackTrace);
        });

    public static void ShowLog(params object?[] objs) =>
        WhenDebugging(() =>
        {
            // Drops the oldest entry to keep at most 26. An entry can itself span several lines,
            // as a stack trace does.
            if (mLines.Count == MostLines)
                mLines.Dequeue();
            mLines.Enqueue(string.Join(", ", objs));
        });

    protected override void OnStart()
    {
        outpath = Path.Combine(DataFolder.Root, FileName);
        // Starts each run of the console with an empty file. Deleting a file that does not exist
        // raises no error.
        File.Delete(outpath);
        PlatformLog.Written += Mirror;
    }

    /// <summary>
    /// Mirror is static and would outlive this console; left subscribed, it would record each entry
    /// twice once another console starts.
    /// </summary>
    protected override void OnDestroy() => PlatformLog.Written -= Mirror;

    protected override void OnFrame()
    {
        if (!IsDebug)
            return;

        WriteQueuedLines();
        Scroll();
    }

    protected override void OnDraw()
    {
        if (!IsDebug)
            return;

        if (isOutputScreen)
            DrawScrollText(
                new Rect(0, 0, ListWidth, ScreenSize.Y),
                Sheet,
                scrollPosition,
                string.Join('\n', mLines),
                FontSize
            );
        // Drawn after the text so that it lies on top, and outside the condition so that it can
        // bring a hidden list back.
        if (DrawButton(new Rect(0, 0, 100, 100), "Show"))
            isOutputScreen = !isOutputScreen;
    }

    private static void WhenDebugging(Action action)
    {
        if (IsDebug)
            action();
    }

    private static void Mirror(LogEntry entry)
    {
        if (!IsDebug)
            return;

        QueueForFile($"{Stamp}   {entry.Kind} : ", entry.Message, entry.StackTrace);
        if (entry.Kind == LogKind.Warning)
            return;

        ShowLog(entry.Message);
        // Takes a second place in the list even when there is no trace, so 26 places hold 13
        // mirrored entries.
        ShowLog(entry.StackTrace);
    }

    private static void QueueForFile(string prefix, string message, string? stackTrace)
    {
        if (message != "")
            mWriteTxt.Enqueue(prefix + message);
        if (!string.IsNullOrEmpty(stackTrace))
            mWriteTxt.Enqueue(stackTrace);
    }

    private void WriteQueuedLines()
    {
        try
        {
            // A line leaves the queue only after it has been appended. When writing fails, it
            // stays first and the order is kept.
            for (; mWriteTxt.TryPeek(out string? line); mWriteTxt.Dequeue())
                File.AppendAllLines(outpath, [line]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The lines stay queued for the next frame. Logging the failure would only queue more.
        }
    }

    private void Scroll()
    {
        scrollPosition -= Pointer.Wheel * WheelStep;
        // Three cases: a held pointer drags the list at five times its movement, a quick release
        // sets the glide speed, and other frames let the glide run down.
        if (Pointer.IsHeld)
        {
            lastDeltaPos = Pointer.Delta.Y;
            scrollPosition += DragGain * lastDeltaPos;
        }
        else if (Pointer.WasReleased && MathF.Abs(lastDeltaPos) > SlowestFlick)
        {
            // Half the last movement divided by the frame's real time: a movement of 20 in 0.02
            // seconds gives about 500 per second.
            scrollVelocity = MathF.Truncate(lastDeltaPos * 0.5f / Time.RealDelta);
            timeTouchPhaseEnded = Time.Now;
        }
        else
        {
            // The speed falls in a straight line from the release: after 0.25 of 0.5 seconds, 500
            // has become 250. The duration is a divisor and must be above zero.
            scrollPosition +=
                Scalar.Lerp(scrollVelocity, 0, (Time.Now - timeTouchPhaseEnded) / inertiaDuration) * Time.Delta;
        }
    }
}
