namespace Kerbline.Platform.Audio;

/// <summary>
/// Sums voices into stereo behind a limiter. Voices are added from the main loop; <see cref="Mix"/> is called by the
/// sound device's thread, so a long frame never starves the speakers.
/// </summary>
public sealed class Mixer
{
    private readonly Lock _gate = new();
    private readonly List<Voice> _arrivals = [];
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();

    /// <summary>The mixer that feeds the speakers. With none, nothing is mixed and no clip is ever synthesised.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Starts the voice; one whose clip is not made yet starts as soon as it is.</summary>
    public void Add(Voice voice)
    {
        voice.Clip.Request();
        lock (_gate)
            _arrivals.Add(voice);
    }

    /// <summary>Fills the buffer with the next interleaved stereo frames.</summary>
    public void Mix(Span<float> output)
    {
        lock (_gate)
        {
            _voices.AddRange(_arrivals);
            _arrivals.Clear();
        }

        output.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].MixInto(output))
                _voices.RemoveAt(i);
        }
        _limiter.Process(output);
    }
}
