namespace Kerbline.Platform.Animation;

/// <summary>
/// Plays one clip at a time, chosen by name or by parameters. A finished clip holds its last pose. Hiding the node puts
/// its pose and its parameters back, and showing it starts from <see cref="Entry"/>. It runs in real time unless told.
/// </summary>
public sealed class StateMachine : Component
{
    private const float BeforeStart = -1;

    private readonly Dictionary<string, (Clip Clip, string? Next)> _states = [];
    private readonly Dictionary<(string Parameter, int Value), string> _transitions = [];
    private readonly Dictionary<string, int> _parameters = [];
    private float _time;

    /// <summary>The state that plays whenever the node is shown.</summary>
    public string? Entry { get; set; }

    public bool InGameTime { get; set; }
    public string? Current { get; private set; }

    /// <summary>Adds a state, which goes on to <paramref name="next"/> when its clip ends.</summary>
    public StateMachine State(string name, Clip clip, string? next = null)
    {
        _states[name] = (clip, next);
        return this;
    }

    /// <summary>Enters a state, from any other, when a parameter takes a value.</summary>
    public StateMachine When(string parameter, int value, string state)
    {
        _transitions[(parameter, value)] = state;
        return this;
    }

    public StateMachine When(string parameter, bool value, string state) => When(parameter, value ? 1 : 0, state);

    public StateMachine When(string trigger, string state) => When(trigger, 1, state);

    public int GetInt(string parameter) => _parameters.GetValueOrDefault(parameter);

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public void SetInt(string parameter, int value)
    {
        if (_parameters.TryGetValue(parameter, out int old) && old == value)
            return;

        _parameters[parameter] = value;
        Follow(parameter, value);
    }

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetTrigger(string trigger) => Follow(trigger, 1);

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var entered))
        {
            Log.Missing("animation state", $"{Node.Path}: {state}");
            return;
        }
        Leave();
        (Current, _time) = (state, BeforeStart);
        entered.Clip.Pose(Node, 0);
    }

    protected override void OnEnable()
    {
        if (Current is null && Entry is not null)
            Play(Entry);
    }

    protected override void OnDisable()
    {
        Leave();
        _parameters.Clear();
    }

    protected internal override void OnFrame()
    {
        if (Current is not { } state || _time >= 1)
            return;

        (Clip clip, string? next) = _states[state];
        float before = _time;
        float now = MathF.Max(before, 0) + (InGameTime ? Time.Delta : Time.RealDelta) / MathF.Max(clip.Seconds, 1e-4f);
        _time = clip.Loops ? now % 1 : MathF.Min(now, 1);
        clip.Pose(Node, _time);
        clip.FireEvents(Node, before, now);
        if (clip.Loops && now >= 1)
            clip.FireEvents(Node, BeforeStart, now % 1);
        else if (next is not null && Current == state && _time >= 1)
            Play(next);
    }

    private void Follow(string parameter, int value)
    {
        if (_transitions.TryGetValue((parameter, value), out string? state))
            Play(state);
    }

    private void Leave()
    {
        if (Current is not null)
            _states[Current].Clip.Rest(Node);
        Current = null;
    }
}
