namespace Kerbline.Platform.Audio;

/// <summary>The ears of the scene. Of several that are running, the one enabled last hears.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Running = [];

    /// <summary>The volume of everything, 0 to 1. Sounds play on unheard at 0.</summary>
    public static float Volume { get; set; } = 1;

    public static SoundListener? Current => Running.Count > 0 ? Running[^1] : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
