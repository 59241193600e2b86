namespace Kerbline.Platform.Audio;

/// <summary>
/// Plays one clip, in real time whatever the time scale. It keeps its own playing state, so the game behaves the same
/// with and without a sound device. Hiding its node stops it.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Even a sound straight to one side reaches the other ear.</summary>
    private const float WidestPan = 0.8f;

    [NotCloned]
    private Voice? _voice;

    [NotCloned]
    private float _elapsed;

    [NotCloned]
    private bool _paused;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>Whether the sound comes from its node's place (3-D) or is heard the same everywhere (2-D).</summary>
    public bool Positional { get; set; }

    /// <summary>Within this many metres a positional sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this many metres a positional sound is silent.</summary>
    public float MaxDistance { get; set; } = 250;
    public RollOff RollOff { get; set; }

    [field: NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>Goes on from where it was paused; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;

        if (!_paused)
            Restart(Clip);
        (IsPlaying, _paused) = (true, false);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        (IsPlaying, _paused) = (false, true);
        _voice?.Paused = true;
    }

    public void Stop()
    {
        _voice?.Stopped = true;
        (_voice, _elapsed, IsPlaying, _paused) = (null, 0, false, false);
    }

    protected override void OnCreate()
    {
        if (Mixer.Output is not null)
            Clip?.Prefetch();
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying || Clip is null)
            return;

        if (_voice is not null)
            Steer(_voice);

        _elapsed += Time.RealDelta * Pitch;
        if (_elapsed < Clip.Length)
            return;

        // The voice is left to reach its own end: it runs a little behind the game.
        _elapsed %= Clip.Length;
        IsPlaying = Loop;
    }

    protected internal override void OnPause(bool minimised) => _voice?.Paused = minimised || _paused;

    protected override void OnDisable() => Stop();

    private void Restart(SoundClip clip)
    {
        Stop();
        if (Mixer.Output is not { } mixer)
            return;

        _voice = new Voice(clip);
        Steer(_voice);
        mixer.Add(_voice);
    }

    private void Steer(Voice target)
    {
        var (nearness, pan) = Positional && SoundListener.Current is { } ears ? HeardFrom(ears.Node) : (1, 0);
        var gain = Scalar.Clamp01(Volume) * Scalar.Clamp01(SoundListener.Volume) * nearness;
        target.LeftGain = gain * MathF.Sqrt(1 - pan);
        target.RightGain = gain * MathF.Sqrt(1 + pan);
        target.Pitch = Pitch;
        target.Loop = Loop;
        target.Paused = GameLoop.IsPaused;
    }

    private (float Nearness, float Pan) HeardFrom(Node ears)
    {
        var offset = Node.Position - ears.Position;
        var distance = MathF.Max(offset.Length(), MinDistance);
        var linear = Scalar.Clamp01((MaxDistance - distance) / (MaxDistance - MinDistance));
        var nearness = RollOff == RollOff.Linear ? linear : linear * MinDistance / distance;
        return (nearness, WidestPan * Vector3.Dot(offset, ears.Right) / distance);
    }
}
