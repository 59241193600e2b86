namespace Kerbline.Platform.Audio;

/// <summary>Keeps stereo sound under a ceiling by ducking at once and recovering slowly. Quiet sound is untouched.</summary>
public sealed class Limiter
{
    public const float Ceiling = 0.95f;

    /// <summary>Longer than a period of the deepest bass, which a faster recovery would distort.</summary>
    private const int HoldFrames = SoundClip.SampleRate / 40;
    private const float RecoveryPerFrame = 1 / (0.15f * SoundClip.SampleRate);

    private float _gain = 1;
    private int _hold;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (_hold > 0)
                _hold--;
            else
                _gain += (1 - _gain) * RecoveryPerFrame;

            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (peak * _gain > Ceiling)
                (_gain, _hold) = (Ceiling / peak, HoldFrames);

            stereo[i] *= _gain;
            stereo[i + 1] *= _gain;
        }
    }
}
