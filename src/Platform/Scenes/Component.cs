namespace Kerbline.Platform.Scenes;

/// <summary>Behaviour or data on a node. To be cloned, a component needs a constructor without parameters.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private bool _created;
    private bool _started;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");
    public string Name => Node.Name;

    /// <summary>A disabled component gets no frame or physics steps, but its waits go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Routines remember this number and die when it changes.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Takes the first step at once. On a node that is not live, nothing runs at all.</summary>
    public Routine Run(IEnumerator<Wait> steps) => new(this, steps);

    /// <summary>Runs an action after some game time, on a later frame at the earliest.</summary>
    public Routine After(float seconds, Action action) => Run(WaitThen(Wait.Seconds(seconds), action));

    public Routine AfterRealTime(float seconds, Action action) => Run(WaitThen(Wait.RealSeconds(seconds), action));

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => $"{GetType().Name} on {_node?.Path}";

    /// <summary>The creation step: once, when the node is first live, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first-frame step: once, before the first physics step or frame in which the component runs.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only a component that was created gets this.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} cannot go on a second node.");

    internal void Detach() => _node = null;

    /// <summary>For a part of the interface: a setting has changed that can move a box.</summary>
    private protected void LayoutChanged() => _node?.LayoutChanged();

    /// <summary>For a part of the interface: sets a setting that can move a box, and tells of a real change.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        LayoutChanged();
    }

    /// <summary>Catches up with the node's state. Any callback may change that state, and so call this again.</summary>
    internal void Sync()
    {
        if (!_created && IsAlive && _node is { IsLive: true })
        {
            _created = true;
            Log.Guard(this, static c => c.OnCreate());
        }
        SetRunning(IsAlive && Enabled && _node is { IsLive: true });
    }

    internal void StartOnce()
    {
        if (_started)
            return;

        _started = true;
        Log.Guard(this, static c => c.OnStart());
    }

    private protected override void TearDown()
    {
        SetRunning(false);
        if (_created)
        {
            _created = false;
            Log.Guard(this, static c => c.OnDestroy());
        }
        IsAlive = false;
        StopAllRoutines();
        _node?.Remove(this);
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (!running)
        {
            Log.Guard(this, static c => c.OnDisable());
            return;
        }
        Callbacks.Enlist(this);
        Log.Guard(this, static c => c.OnEnable());
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
