namespace Kerbline.Platform.Rendering;

/// <summary>Gives off particles of one style. Playing and stopping reach the emitters below it too.</summary>
public sealed class ParticleEmitter : Visual
{
    /// <summary>Faster than this, in metres a second, the emitter has been put somewhere else and leaves no trail.</summary>
    const float TeleportSpeed = 400;

    // Not the game's random source: what is only seen must not change what happens.
    static readonly Random random = new(1);
    static readonly ParticleStyle plain = new();

    ParticleSeed[] seeds = [];
    double clock;
    float playTime;
    float owed;
    bool burstDue;
    Vector3? lastPosition;
    Vector3 velocity;

    public ParticleStyle Style { get; set; } = plain;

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

    /// <summary>Removes the particles in the air.</summary>
    public void Clear() => Reach(Node, static emitter => emitter.Count = 0);

    /// <summary>Gives off particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(age: 0);
    }

    /// <summary>One of the <see cref="Count"/> living particles, oldest first.</summary>
    public Particle ParticleAt(int index)
    {
        var particle = seeds[index].At(clock, Style);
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

    protected override void OnCreate() => (seeds, Count) = ([], 0);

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
        var delta = Style.RealTime ? Time.RealDelta : Time.Delta;
        if (delta <= 0 || (!IsPlaying && Count == 0))
            return;

        clock += delta;
        RemoveDead();
        if (IsPlaying)
            Advance(delta);
    }

    void Begin()
    {
        (IsPlaying, burstDue) = (true, true);
        (playTime, owed) = (-Style.Delay, 0);
        (lastPosition, velocity) = (null, Vector3.Zero);
    }

    void Advance(float delta)
    {
        var position = Node.Position;
        velocity = (position - (lastPosition ?? position)) / delta;
        if (velocity.Length() > TeleportSpeed)
            velocity = Vector3.Zero;
        lastPosition = position;

        playTime += delta;
        if (playTime < 0)
            return;
        if (burstDue)
            Emit(Style.Burst);
        burstDue = false;

        owed += (Style.Rate + Style.RatePerMetre * velocity.Length()) * RateScale * delta;
        var due = (int)owed;
        owed -= due;
        // Spread over the frame, or a fast emitter would leave clumps.
        for (var i = due - 1; i >= 0; i--)
            Spawn(age: delta * i / due);

        if (playTime < Style.Duration)
            return;
        playTime -= Style.Duration;
        IsPlaying = burstDue = Style.Looping;
    }

    void Spawn(float age)
    {
        var style = Style;
        if (Count >= style.MaxParticles)
            return;
        if (seeds.Length < style.MaxParticles)
            Array.Resize(ref seeds, style.MaxParticles);

        var heading = PickHeading(style);
        var inBox = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
        var position = inBox * style.Box + heading * style.Radius.Pick(random);
        var launch = heading * style.Speed.Pick(random);
        if (style.WorldSpace)
        {
            position = Vector3.Transform(position, Node.WorldMatrix) - velocity * age;
            launch = Vector3.Transform(launch, Node.Rotation) + velocity * style.InheritVelocity;
        }

        seeds[Count++] = new(
            clock - age,
            style.Lifetime.Pick(random),
            position,
            launch,
            style.Size.Pick(random),
            style.Rotation.Pick(random),
            style.Spin.Pick(random),
            style.Tints.Count == 0 ? Tint : Tint * style.Tints[random.Next(style.Tints.Count)]
        );
    }

    static Vector3 PickHeading(ParticleStyle style)
    {
        var ahead = float.Lerp(1, MathF.Cos(float.DegreesToRadians(style.Cone)), random.NextSingle());
        var aside = MathF.Sqrt(Math.Max(0, 1 - ahead * ahead));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return Vector3.Transform(
            new(cos * aside, sin * aside, ahead),
            Quaternion.FromTo(Vector3.UnitZ, style.Direction)
        );
    }

    void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
            if (clock - seeds[i].Birth < seeds[i].Lifetime)
                seeds[kept++] = seeds[i];
        Count = kept;
    }

    static void Reach(Node node, Action<ParticleEmitter> act)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
            act(emitter);
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].IsActive)
                Reach(node.Children[i], act);
    }

    static bool IsBusyBelow(Node node)
    {
        if (node.Get<ParticleEmitter>() is { IsPlaying: true } or { Count: > 0 })
            return true;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].IsActive && IsBusyBelow(node.Children[i]))
                return true;
        return false;
    }
}
