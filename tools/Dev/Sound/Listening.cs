namespace Kerbline.Dev.Sound;

/// <summary>Plays clips through the game's own mixer, voices and limiter, as the speakers would get them.</summary>
public static class Listening
{
    /// <summary>Interleaved stereo.</summary>
    public static float[] Mix(float seconds, params (Heard Sound, float Pitch)[] voices)
    {
        var mixer = new Mixer();
        foreach ((Heard sound, float pitch) in voices)
            mixer.Add(VoiceOf(sound, pitch));
        return Pull(mixer, seconds);
    }

    /// <summary>The same voices summed with no limiter, by giving each a mixer of its own.</summary>
    public static float[] Unlimited(float seconds, params (Heard Sound, float Pitch)[] voices)
    {
        float[] sum = new float[Frames(seconds) * 2];
        foreach (var voice in voices)
        {
            float[] alone = Mix(seconds, voice);
            for (int i = 0; i < sum.Length; i++)
                sum[i] += alone[i];
        }
        return sum;
    }

    public static float[] Left(float[] stereo) => [.. stereo.Where((_, index) => index % 2 == 0)];

    /// <summary>One channel of a clip's own samples, -1 to 1.</summary>
    public static float[] Channel(SoundClip clip, int channel)
    {
        ReadOnlySpan<short> samples = clip.Samples;
        var result = new float[samples.Length / clip.Channels];
        for (int i = 0; i < result.Length; i++)
            result[i] = samples[i * clip.Channels + channel] / (float)short.MaxValue;
        return result;
    }

    private static Voice VoiceOf(Heard sound, float pitch)
    {
        _ = sound.Clip.Samples;
        return new Voice(sound.Clip)
        {
            LeftGain = sound.Volume,
            RightGain = sound.Volume,
            Pitch = pitch,
            Loop = sound.Clip.Loops,
        };
    }

    private static float[] Pull(Mixer mixer, float seconds)
    {
        // The device asks for small buffers; so does this, so that the voices glide as they would.
        const int BufferFrames = 512;
        float[] output = new float[Frames(seconds) * 2];
        for (int start = 0; start < output.Length; start += BufferFrames * 2)
            mixer.Mix(output.AsSpan(start, Math.Min(BufferFrames * 2, output.Length - start)));
        return output;
    }

    private static int Frames(float seconds) => (int)(seconds * SoundClip.SampleRate);
}
