namespace Kerbline.Game.Core;

/// <summary>
/// Runs an action once after a delay. The runner outlives scenes, and so do its actions; a wait that should end with a
/// component is run on that component instead.
/// </summary>
public sealed class DelayInvoke : Component
{
    private static DelayInvoke? instance;

    /// <summary>The runner, which is made on first use.</summary>
    public static DelayInvoke init() => instance ??= Scene.Keep(Scene.Spawn(nameof(DelayInvoke))).Add<DelayInvoke>();

    /// <summary>
    /// A delay in game time always ends on a later frame. One in real time that is zero or less runs inside this call.
    /// </summary>
    public static Routine delayDo(Action? action, float delayTime, bool ignoreTimeScale = false) =>
        init().Run(ignoreTimeScale ? startIgnoreTimeScale(action, delayTime) : start(action, delayTime));

    public static void stopCoroutine(Routine? handle) => handle?.Stop();

    /// <summary>The wait in game time, not yet started.</summary>
    public static IEnumerator<Wait> start(Action? action, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        action?.Invoke();
    }

    /// <summary>The wait in real time, not yet started.</summary>
    public static IEnumerator<Wait> startIgnoreTimeScale(Action? action, float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.RealSeconds(delayTime);
        action?.Invoke();
    }
}
