/*
 * Checks how playing sounds are mixed into samples, and how scene sources feed that mixer. The
 * voice tests add clips of constant level to a mixer of their own and pull time through it with
 * the Mix helper, so no clock or speakers take part. The source tests run inside Isolated.Run,
 * because they set shared state such as Time.Scale, Mixer.Output and SoundListener.Volume, and
 * they advance by frames. With a constant level, expected loudness and length can be read straight
 * from the output.
 */
namespace Kerbline.Tests.Platform;

public class MixerTests
{
    private const int Rate = SoundClip.SampleRate;

    [Fact]
    public void Pitch_sets_speed_and_only_loops_go_on()
    {
        Mixer once = new(),
            looping = new();
        once.Add(new Voice(Steady(0.5f)) { Pitch = 2 });
        looping.Add(new Voice(Steady(0.5f)) { Pitch = 2, Loop = true });

        // Left and right are both counted, hence the halving. At pitch 2 the one-second clip lasts
        // Rate / 2 frames, and the rest must be silent.
        Assert.Equal(Rate / 2, Mix(once, 1).Count(sample => sample != 0) / 2);
        Assert.All(Mix(looping, 1), sample => Assert.Equal(0.5f, sample, 1e-3f));
    }

    [Fact]
    public void Limiter_holds_a_pile_of_sounds_and_lets_go_afterwards()
    {
        var mixer = new Mixer();
        mixer.Add(new Voice(Steady(0.3f)) { Loop = true });
        // Together the voices reach 0.3 + 10 * 0.9 = 9.3 during the first second. The ten then run
        // out, leaving two seconds for the limiter to recover to the loop's own 0.3.
        for (int i = 0; i < 10; i++)
            mixer.Add(new Voice(Steady(0.9f)));

        float[] heard = Mix(mixer, 3);

        Assert.Equal(Limiter.Ceiling, heard.Max(), 1e-3f);
        Assert.Equal(0.3f, heard[^1], 1e-2f);
    }

    [Fact]
    public void Stopping_fades_instead_of_clicking()
    {
        var mixer = new Mixer();
        var voice = new Voice(Steady(0.8f));
        mixer.Add(voice);
        float[] before = Mix(mixer, 0.1f);
        voice.Stopped = true;
        float[] heard = [.. before, .. Mix(mixer, 0.1f)];

        // Neighbouring entries are compared, so a cut from 0.8 straight to 0 would show as a step
        // of 0.8.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
        Assert.Equal(0, heard[^1], 1e-4f);
    }

    [Fact]
    public void A_clip_still_being_made_delays_nobody_and_then_plays_whole()
    {
        using var mayFinish = new ManualResetEventSlim();
        // The time limit keeps a failing test from hanging, and the empty result then fails the
        // length check.
        var slow = new SoundClip("slow", 1, () => mayFinish.Wait(10_000) ? Level(0.5f) : []);
        var mixer = new Mixer();
        mixer.Add(new Voice(slow));

        Assert.Equal(0, Mix(mixer, 0.5f).Max());
        mayFinish.Set();
        Assert.Equal(Rate, slow.Samples.Length);
        // The half second mixed earlier must not have used up any of the clip, so a full second is
        // still to be heard.
        Assert.Equal(Rate, Mix(mixer, 2).Count(sample => sample != 0) / 2);
    }

    [Fact]
    public void Without_speakers_a_source_keeps_real_time_and_synthesises_nothing() =>
        Isolated.Run(() =>
        {
            var clip = new SoundClip("unheard", 1, () => Level(1));
            SoundSource source = Scene.Spawn("Source").Add(new SoundSource { Clip = clip, Pitch = 2 });
            // Sources must keep time even while game time stands still. At pitch 2 the clip lasts
            // 0.5 s: 0.3 + 0.1 is still playing, another 0.2 is past the end, and the paused
            // second does not count.
            Time.Scale = 0;
            source.Play();
            Frames.RunFor(0.3f);
            source.Pause();
            Frames.RunFor(1);
            source.Play();
            Frames.RunFor(0.1f);
            Assert.True(source.IsPlaying);
            Frames.RunFor(0.2f);
            Assert.False(source.IsPlaying);
            Assert.False(clip.IsReady);
        });

    [Fact]
    public void A_positional_source_follows_side_distance_and_listener_volume() =>
        Isolated.Run(() =>
        {
            Mixer mixer = Mixer.Output = new();
            Scene.Spawn("Ears").Add<SoundListener>();
            Node car = Scene.Spawn("Car");
            car.Add(
                    new SoundSource
                    {
                        Clip = Steady(0.5f),
                        Loop = true,
                        Positional = true,
                        MinDistance = 5,
                    }
                )
                .Play();

            (float left, float right) = HeardAt(new(10, 0, 0));
            Assert.True(right > 2 * left && left > 0);
            Assert.Equal(0.5f, HeardAt(new(0, 0, 4)).Left, 0.01f);
            // Within MinDistance the level stays at 0.5; at twice that distance it is 0.5 * 5 / 10
            // = 0.25.
            Assert.Equal(0.25f, HeardAt(new(0, 0, 10)).Left, 0.01f);
            SoundListener.Volume = 0;
            Assert.Equal(0, HeardAt(default).Left, 1e-4f);
            SoundListener.Volume = 1;
            car.SetActive(false);
            Assert.Equal(0, HeardAt(default).Left, 1e-4f);

            (float Left, float Right) HeardAt(Vector3 place)
            {
                car.Position = place;
                Frames.Run();
                float[] heard = Mix(mixer, 0.1f);
                return (heard[^2], heard[^1]);
            }
        });

    private static float[] Level(float level) => [.. Enumerable.Repeat(level, Rate)];

    private static SoundClip Steady(float level)
    {
        var clip = new SoundClip("steady", 1, () => Level(level));
        // Reading the samples finishes the clip now; otherwise the first mix could be silent.
        _ = clip.Samples;
        return clip;
    }

    private static float[] Mix(Mixer mixer, float seconds)
    {
        var output = new float[2 * (int)(seconds * Rate)];
        mixer.Mix(output);
        return output;
    }
}
