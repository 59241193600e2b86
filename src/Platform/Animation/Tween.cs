namespace Kerbline.Platform.Animation;

/// <summary>
/// A change spread over time, in game time unless told otherwise. It is keyed by any target, runs while that target is
/// hidden, and ends without completing when it is killed or its target is destroyed.
/// </summary>
public sealed class Tween
{
    /// <summary>A number of rounds for <see cref="Looped"/>.</summary>
    public const int Forever = int.MaxValue;

    private static readonly List<Tween> Running = [];

    private readonly object? _target;
    private readonly float _seconds;
    private readonly Action<float>? _apply;
    private Easing _easing = Ease.OutQuad;
    private Action? _started;
    private Action? _updated;
    private Action? _completed;
    private float _elapsed;
    private int _rounds = 1;
    private bool _backAndForth;
    private bool _realTime;

    private Tween(object? target, float seconds, Action<float>? apply)
    {
        (_target, _seconds, _apply) = (target, seconds, apply);
        Running.Add(this);
    }

    public bool IsActive
    {
        get => field && _target is not SceneObject { IsAlive: false };
        private set;
    } = true;

    /// <summary>Calls <paramref name="apply"/> each frame with the eased share of the way, 0 to 1.</summary>
    public static Tween Run(object? target, float seconds, Action<float> apply) => new(target, seconds, apply);

    public static Tween Timer(object? target, float seconds, Action done) =>
        new Tween(target, seconds, null).Then(done);

    public static Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        Run(target, seconds, t => set(float.Lerp(from, to, t)));

    /// <summary>Takes a property to a value, from wherever it stands once the tween's delay has passed.</summary>
    public static Tween Property<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> blend
    )
    {
        T from = to;
        return Run(target, seconds, t => set(blend(from, to, t))).OnStart(() => from = get());
    }

    /// <summary>Ends every tween of a target where it stands.</summary>
    public static void KillAll(object target)
    {
        foreach (Tween tween in Running)
        {
            if (target.Equals(tween._target))
                tween.Kill();
        }
    }

    /// <summary>Replaces the default easing, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Easing easing)
    {
        _easing = easing;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Ignores the time scale, as anything must that moves while the game is paused.</summary>
    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    public Tween Looped(int rounds = Forever, bool backAndForth = false)
    {
        (_rounds, _backAndForth) = (rounds, backAndForth);
        return this;
    }

    public Tween OnStart(Action action)
    {
        _started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _updated += action;
        return this;
    }

    /// <summary>Runs on completion. Starting the next tween here makes a chain.</summary>
    public Tween Then(Action? action)
    {
        _completed += action;
        return this;
    }

    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the completion actions.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        Kill();
        Show(_rounds - 1, 1);
        _completed?.Invoke();
    }

    internal static void AdvanceAll()
    {
        // Tweens started by a callback below take their first step on the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Tween tween = Running[i];
            if (tween.IsActive && !Log.Guard(tween, static t => t.Advance()))
                tween.Kill();
        }
        Running.RemoveAll(static tween => !tween.IsActive);
    }

    private void Advance()
    {
        float step = _realTime ? Time.RealDelta : Time.Delta;
        _elapsed += step;
        if (step == 0 || _elapsed < 0)
            return;

        if (_elapsed >= _seconds * _rounds)
            Complete();
        else
            Show((int)(_elapsed / _seconds), _elapsed % _seconds / _seconds);
    }

    private void Show(int round, float share)
    {
        (Action? started, _started) = (_started, null);
        started?.Invoke();
        _apply?.Invoke(_easing(_backAndForth && round % 2 == 1 ? 1 - share : share));
        _updated?.Invoke();
    }
}
