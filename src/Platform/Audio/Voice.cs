namespace Kerbline.Platform.Audio;

/// <summary>
/// One clip sounding in a <see cref="Mixer"/>. The game sets its properties from the main loop; the mixer's thread
/// glides towards them, so no change clicks.
/// </summary>
public sealed class Voice(SoundClip clip)
{
    /// <summary>The share of the way to a new gain or pitch covered per frame: settled in about 15 ms.</summary>
    private const float Glide = 0.006f;
    private const float Inaudible = 1e-4f;
    private const float SampleScale = 1f / short.MaxValue;

    private double _position;
    private float _left;
    private float _right;
    private float _pitch;
    private bool _started;

    public SoundClip Clip => clip;
    public float LeftGain { get; set; } = 1;
    public float RightGain { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Paused { get; set; }

    /// <summary>Once set, the voice fades out and leaves the mixer.</summary>
    public bool Stopped { get; set; }

    /// <summary>Adds the next frames to interleaved stereo output. False when the voice is over.</summary>
    internal bool MixInto(Span<float> output)
    {
        if (!clip.IsReady)
            return !Stopped;

        var held = Paused || Stopped;
        var (wantLeft, wantRight) = held ? (0, 0) : (LeftGain, RightGain);
        var wantPitch = Pitch > 0 ? Pitch : 0;
        if (!_started)
        {
            // No glide at the very start: it would blunt the clip's own attack.
            (_left, _right, _pitch, _started) = (wantLeft, wantRight, wantPitch, true);
        }

        if (_left + _right + wantLeft + wantRight > Inaudible)
            return Resample(output, wantLeft, wantRight, wantPitch);

        (_left, _right, _pitch) = (0, 0, wantPitch);
        return held ? !Stopped : Advance(output.Length / 2 * _pitch, clip.Samples.Length / clip.Channels);
    }

    private bool Resample(Span<float> output, float wantLeft, float wantRight, float wantPitch)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var frames = samples.Length / channels;
        for (var i = 0; i < output.Length; i += 2)
        {
            _left += (wantLeft - _left) * Glide;
            _right += (wantRight - _right) * Glide;
            _pitch += (wantPitch - _pitch) * Glide;

            var frame = (int)_position;
            var between = (float)(_position - frame);
            var here = frame * channels;
            var next = (frame + 1 < frames ? frame + 1 : 0) * channels;
            var last = channels - 1;
            output[i] += float.Lerp(samples[here], samples[next], between) * SampleScale * _left;
            output[i + 1] += float.Lerp(samples[here + last], samples[next + last], between) * SampleScale * _right;

            if (!Advance(_pitch, frames))
                return false;
        }
        return true;
    }

    private bool Advance(double step, int frames)
    {
        _position += step;
        if (_position < frames)
            return true;
        _position %= frames;
        return Loop;
    }
}
