namespace Kerbline.Content.Tracks;

/// <summary>A light rig: switching its node on gives the scene its sky, fog and light.</summary>
public sealed class Weather : Component
{
    public Atmosphere Atmosphere { get; set; } = new();

    // A copy, because the race goes on to tint the current one.
    protected override void OnEnable() => Atmosphere.Current = Atmosphere with { };
}
