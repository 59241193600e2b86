namespace Kerbline.Platform.Scenes;

/// <summary>What a <see cref="Routine"/> yields to say when it wants to go on. It never goes on in the same frame.</summary>
public readonly struct Wait
{
    private readonly double _gameTime;
    private readonly double _realTime;
    private readonly Func<bool>? _condition;

    private Wait(double gameTime = 0, double realTime = 0, Func<bool>? condition = null, bool forPhysicsStep = false) =>
        (_gameTime, _realTime, _condition, IsForPhysicsStep) = (gameTime, realTime, condition, forPhysicsStep);

    public static Wait NextFrame => default;

    /// <summary>Goes on at the end of the next physics step, even one of this frame.</summary>
    public static Wait PhysicsStep => new(forPhysicsStep: true);

    internal bool IsForPhysicsStep { get; }

    internal bool IsOver =>
        Time.GameClock >= _gameTime && Time.RealClock >= _realTime && (_condition?.Invoke() ?? true);

    public static Wait Seconds(float seconds) => new(gameTime: Time.GameClock + seconds);

    public static Wait RealSeconds(float seconds) => new(realTime: Time.RealClock + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
