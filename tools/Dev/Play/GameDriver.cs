using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kerbline.Platform.Net;

namespace Kerbline.Dev.Play;

/// <summary>
/// Plays the real game as fast as it will run, through the same input that a window feeds. The wall clock moves with
/// the frames, and a request is answered by the next frame, so a seed always plays out the same.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = Time.PhysicsStep;

    /// <summary>A Monday morning, for runs that do not care about the date.</summary>
    public static readonly DateTimeOffset SomeMorning = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private const float Patience = 20;
    private const float TapPatience = 5;
    private static readonly TimeSpan LongestReply = TimeSpan.FromSeconds(20);

    private readonly GameSession _session;

    /// <summary>Opens the data folder. The game does not run until <see cref="Start"/>.</summary>
    public GameDriver(string dataFolder, int seed = 1, DateTimeOffset? now = null)
    {
        Rng.Seed(seed);
        WallClock.Provider = Clock = new ManualClock(now ?? SomeMorning);
        _session = new GameSession(dataFolder);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public ManualClock Clock { get; }

    /// <summary>
    /// Whether each frame waits for what the game builds ahead of need, such as the stages of its photographs, so that
    /// it is ready on the same frame in every run. Off by default: most runs never look at it.
    /// </summary>
    public bool WaitsForWorkAhead { get; set; }

    /// <summary>
    /// Whether each frame waits for the replies to the game's requests, so that each is answered by the next frame. On
    /// by default; off, the game runs on while a server takes its time, as it does in a window.
    /// </summary>
    public bool WaitsForReplies { get; set; } = true;

    public GarageScene Garage => Screen.Garage;

    /// <summary>Loads the first scene and runs its first frame.</summary>
    public void Start()
    {
        _session.Start();
        Frame();
    }

    /// <summary>
    /// All the time that frames have spent waiting for replies and background work, which in a window arrive while
    /// the game goes on, so that a measure of frames can leave it out.
    /// </summary>
    public TimeSpan Waited { get; private set; }

    public void Frame() => Frame(FrameSeconds);

    /// <summary>
    /// Runs one short frame that ends on a physics step, so that the next frames fall on the steps as they did when
    /// the game began. A slowed moment, such as a crash's, leaves every later frame between two steps.
    /// </summary>
    public void AlignWithPhysicsSteps()
    {
        if (Time.StepBlend > 0)
            Frame((1 - Time.StepBlend) * FrameSeconds);
    }

    /// <summary>Lets real time pass.</summary>
    public void Wait(float seconds)
    {
        for (int frames = Scalar.Round(seconds / FrameSeconds); frames > 0; frames--)
            Frame();
    }

    /// <summary>Runs until a node is on the screen; see <see cref="Screen"/> for paths.</summary>
    public void Until(string path, float seconds = Patience) =>
        Until(() => Screen.Shows(path), seconds, $"\"{path}\" to show");

    public void UntilGone(string path, float seconds = Patience) =>
        Until(() => !Screen.Shows(path), seconds, $"\"{path}\" to go");

    public void Until(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new PlayException($"Waited {seconds} s for {what}. {Screen.Describe()}");
            Frame();
        }
    }

    /// <summary>Clicks a control once it has come to rest. Fails if it stays hidden or covered.</summary>
    public void Tap(string path)
    {
        Vector2? before = null;
        Vector2 point = default;
        Until(IsAtRest, TapPatience, $"a click to reach \"{path}\"");
        TapAt(point);

        bool IsAtRest()
        {
            Vector2? now = Gui.InputBlocked ? null : Screen.PointOn(path);
            bool atRest = now is { } here && before is { } there && Vector2.Distance(here, there) < 1;
            (before, point) = (now, now ?? default);
            return atRest;
        }
    }

    /// <summary>Clicks a point of the interface's world, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        MovePointerTo(point);
        InputFeed.PressPointer();
        InputFeed.ReleasePointer();
        Deliver();
    }

    /// <summary>Drags from one point of the interface's world to another.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        MovePointerTo(from);
        InputFeed.PressPointer();
        Deliver();
        int frames = Math.Max(Scalar.Round(seconds / FrameSeconds), 1);
        for (int frame = 1; frame <= frames; frame++)
        {
            MovePointerTo(Vector2.Lerp(from, to, (float)frame / frames));
            Frame();
        }
        InputFeed.ReleasePointer();
        Deliver();
    }

    public void Press(Key key, float seconds = 0)
    {
        InputFeed.Press(key);
        Deliver();
        Wait(seconds);
        InputFeed.Release(key);
        Deliver();
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Deliver();
    }

    private void Frame(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        if (WaitsForReplies)
            Http.WaitForReplies(LongestReply);
        BackgroundWork.WaitForAll(LongestReply);
        if (WaitsForWorkAhead)
            BackgroundWork.WaitForAllAhead(LongestReply);
        Waited += Stopwatch.GetElapsedTime(start);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.Frame(seconds);
        Stepped?.Invoke();
    }

    /// <summary>Closes the game as its window would.</summary>
    public void Dispose() => _session.Dispose();

    private static void MovePointerTo(Vector2 point) => InputFeed.MovePointer(Gui.ToWindow(point));

    private void Deliver()
    {
        do Frame();
        while (!InputFeed.IsIdle);
    }
}
