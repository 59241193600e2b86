namespace Kerbline.Platform.Scenes;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which does not. All in seconds.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a hitch slows the game instead of making it jump.</summary>
    public const float LongestFrame = 0.09f;

    // Keeps a frame of exactly one step from falling a rounding error short of it.
    private const double StepTolerance = 1e-7;

    private static double _physicsTime;
    private static float _frameDelta;

    // How far the frames have run past the last physics step, kept apart from the clock: a difference of two large
    // clock readings would round differently as the hours pass, and the steps would fall differently in the frames.
    private static double _pastStep;

    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    public static int FrameCount { get; private set; }
    public static bool InPhysicsStep { get; private set; }

    /// <summary>Game time since the last frame; inside a physics step, the step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : _frameDelta;

    public static float RealDelta { get; private set; }
    public static float Now => (float)GameClock;
    public static float RealNow => (float)RealClock;

    /// <summary>How far this frame lies past the last physics step, as a share of one step.</summary>
    public static float StepBlend => Scalar.Clamp01((float)(_pastStep / PhysicsStep));

    /// <summary>
    /// <see cref="Now"/> and <see cref="RealNow"/> to full precision, for timers that must not depend on how long the
    /// game has been running: a float reading loses its fractions as the hours pass, and a timer that compares two
    /// such readings would fire a step early or late depending on when it was started.
    /// </summary>
    public static double GameClock => InPhysicsStep ? _physicsTime : FrameTime;

    /// <inheritdoc cref="GameClock"/>
    public static double RealClock { get; private set; }
    private static double FrameTime => _physicsTime + _pastStep;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealClock += realSeconds;
        RealDelta = MathF.Min(realSeconds, LongestFrame);
        _frameDelta = RealDelta * Scale;
        _pastStep += _frameDelta;
    }

    /// <summary>Enters the next physics step that is due, or leaves the last one when none is.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = Scale > 0 && _pastStep >= PhysicsStep - StepTolerance;
        if (InPhysicsStep)
        {
            _physicsTime += PhysicsStep;
            _pastStep -= PhysicsStep;

            // Frames that add up to a step end on it, not a rounding error beside it.
            if (Math.Abs(_pastStep) < StepTolerance)
                _pastStep = 0;
        }
        return InPhysicsStep;
    }
}
