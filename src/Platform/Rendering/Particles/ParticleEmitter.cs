namespace Kerbline.Platform.Rendering;

/// <summary>Gives off particles of one style. Playing and stopping reach the emitters below it too.</summary>
public sealed class ParticleEmitter : Visual
{
    /// <summary>Faster than this, in metres a second, the emitter has been put somewhere else and leaves no trail.</summary>
    private const float TeleportSpeed = 400;

    // Not the game's random source: what is only seen must not change what happens.
    private static readonly Random Dice = new(1);
    private static readonly ParticleStyle Plain = new();

    private ParticleSeed[] _seeds = [];
    private double _clock;
    private float _playTime;
    private float _owed;
    private bool _burstDue;
    private Vector3? _lastPosition;
    private Vector3 _velocity;

    public ParticleStyle Style { get; set; } = Plain;

    /// <summary>Whether it starts by itself whenever its node becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the style's rates.</summary>
    public float RateScale { get; set; } = 1;

    /// <summary>Multiplies the colour of the particles still to come.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it is giving off particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The number of living particles.</summary>
    public int Count { get; private set; }

    /// <summary>Whether it or an emitter below it is playing or still has particles in the air.</summary>
    public bool IsBusy => IsBusyBelow(Node);

    /// <summary>Starts a new round. Particles in the air fly on.</summary>
    public void Play() => Reach(Node, static emitter => emitter.Begin());

    /// <summary>Gives off no more. Particles in the air fly on.</summary>
    public void Stop() => Reach(Node, static emitter => emitter.IsPlaying = false);

    /// <summary>Gives off particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(age: 0);
    }

    /// <summary>One of the <see cref="Count"/> living particles, oldest first.</summary>
    public Particle ParticleAt(int index)
    {
        var particle = _seeds[index].At(_clock, Style);
        if (Style.WorldSpace)
            return particle;

        var toWorld = Node.WorldMatrix;
        return particle with
        {
            Position = Vector3.Transform(particle.Position, toWorld),
            Velocity = Vector3.TransformNormal(particle.Velocity, toWorld),
            Size = particle.Size * toWorld.X.Length(),
        };
    }

    protected override void OnCreate() => (_seeds, Count) = ([], 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsPlaying, Count) = (false, 0);
    }

    protected internal override void OnLateFrame()
    {
        float delta = Style.RealTime ? Time.RealDelta : Time.Delta;
        if (delta <= 0 || (!IsPlaying && Count == 0))
            return;

        _clock += delta;
        RemoveDead();
        if (IsPlaying)
            Advance(delta);
    }

    private void Begin()
    {
        (IsPlaying, _burstDue) = (true, true);
        (_playTime, _owed) = (-Style.Delay, 0);
        (_lastPosition, _velocity) = (null, Vector3.Zero);
    }

    private void Advance(float delta)
    {
        var position = Node.Position;
        _velocity = (position - (_lastPosition ?? position)) / delta;
        if (_velocity.Length() > TeleportSpeed)
            _velocity = Vector3.Zero;
        _lastPosition = position;

        _playTime += delta;
        if (_playTime < 0)
            return;
        if (_burstDue)
            Emit(Style.Burst);
        _burstDue = false;

        _owed += (Style.Rate + Style.RatePerMetre * _velocity.Length()) * RateScale * delta;
        int due = (int)_owed;
        _owed -= due;
        // Spread over the frame, or a fast emitter would leave clumps.
        for (int i = due - 1; i >= 0; i--)
            Spawn(age: delta * i / due);

        if (_playTime < Style.Duration)
            return;
        _playTime -= Style.Duration;
        IsPlaying = _burstDue = Style.Looping;
    }

    private void Spawn(float age)
    {
        var style = Style;
        if (Count >= style.MaxParticles)
            return;
        if (_seeds.Length < style.MaxParticles)
            Array.Resize(ref _seeds, style.MaxParticles);

        var heading = PickHeading(style);
        var inBox = new Vector3(Dice.NextSingle(), Dice.NextSingle(), Dice.NextSingle()) - new Vector3(0.5f);
        var position = inBox * style.Box + heading * style.Radius.Pick(Dice);
        var launch = heading * style.Speed.Pick(Dice);
        if (style.WorldSpace)
        {
            position = Vector3.Transform(position, Node.WorldMatrix) - _velocity * age;
            launch = Vector3.Transform(launch, Node.Rotation) + _velocity * style.InheritVelocity;
        }

        _seeds[Count++] = new(
            _clock - age,
            style.Lifetime.Pick(Dice),
            position,
            launch,
            style.Size.Pick(Dice),
            style.Rotation.Pick(Dice),
            style.Spin.Pick(Dice),
            style.Tints.Count == 0 ? Tint : Tint * style.Tints[Dice.Next(style.Tints.Count)]
        );
    }

    private static Vector3 PickHeading(ParticleStyle style)
    {
        float ahead = float.Lerp(1, MathF.Cos(float.DegreesToRadians(style.Cone)), Dice.NextSingle());
        float aside = MathF.Sqrt(Math.Max(0, 1 - ahead * ahead));
        var (sin, cos) = MathF.SinCos(Dice.NextSingle() * MathF.Tau);
        return Vector3.Transform(
            new(cos * aside, sin * aside, ahead),
            Quaternion.FromTo(Vector3.UnitZ, style.Direction)
        );
    }

    private void RemoveDead()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
            if (_clock - _seeds[i].Birth < _seeds[i].Lifetime)
                _seeds[kept++] = _seeds[i];
        Count = kept;
    }

    private static void Reach(Node node, Action<ParticleEmitter> act)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
            act(emitter);
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i].IsActive)
                Reach(node.Children[i], act);
    }

    private static bool IsBusyBelow(Node node)
    {
        if (node.Get<ParticleEmitter>() is { IsPlaying: true } or { Count: > 0 })
            return true;
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i].IsActive && IsBusyBelow(node.Children[i]))
                return true;
        return false;
    }
}
