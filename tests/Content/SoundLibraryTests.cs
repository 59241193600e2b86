/*
 * Checks the sound library from three sides: that the names the game plays exist in each scene's
 * set, that the samples themselves are sound, and that the mix keeps effects audible. The sample
 * checks run on raw data through Faults, which turns each failed measurement into a sentence,
 * while the mix checks rely on the figures of RaceMoment and Heard.
 */
using Kerbline.Dev.Sound;

namespace Kerbline.Tests.Content;

public class SoundLibraryTests
{
    [Fact]
    public void Every_name_the_game_plays_is_in_its_scenes_set() =>
        Isolated.Run(() =>
        {
            SceneAudio.Install();
            Templates.Spawn(SceneAudio.RaceTemplate);
            // The sound set may hold extra names, but the music names must match the enum exactly
            // and in order.
            Assert.Empty(Enum.GetNames<XGlobal.GameSound>().Except(AudioPlayer.soundNames));
            Assert.Equal(Enum.GetNames<XGlobal.GameMusic>(), AudioPlayer.musicNames);

            // The name lists are static and follow the scene spawned last, so the race checks have
            // to come before this line and the garage checks after it.
            Templates.Spawn(SceneAudio.GarageTemplate);
            string[] garageSounds =
            [
                "LevelUP",
                "TapDenied",
                "spinLotterySwitch",
                "Gambling_start",
                "sfx_ui_coinfly_get",
            ];
            Assert.Empty(garageSounds.Except(AudioPlayer.soundNames));
            Assert.Equal(Enum.GetNames<XGlobal.GarageMusic>(), AudioPlayer.musicNames);
            Assert.DoesNotContain(SoundLibrary.All, clip => clip.IsReady);
        });

    [Fact]
    public void No_clip_is_silent_clips_or_clicks() => Assert.Empty(SoundLibrary.All.SelectMany(Faults));

    [Fact]
    public void What_happens_in_every_race_passes_the_limiter_all_but_untouched() =>
        Assert.Empty(
            RaceMoment
                .All.Where(moment => moment.IsCommon && moment.DuckDecibels() > RaceMoment.AudibleDuck)
                .Select(moment => $"{moment.Name} is ducked {moment.DuckDecibels():0.0} dB")
        );

    [Fact]
    public void Every_effect_is_heard_above_the_music()
    {
        float music = Heard.MusicLoudness;
        Assert.Empty(
            Heard.All.Where(heard => heard.IsCalledOut && heard.Loudness() < music).Select(heard => heard.Clip.Name)
        );
    }

    private static IEnumerable<string> Faults(SoundClip clip)
    {
        float[] all = [.. clip.Samples.ToArray().Select(sample => sample / (float)short.MaxValue)];
        // Channels are interleaved, so in stereo the even indices are the left channel. Only the
        // peak check looks at all channels.
        float[] left = [.. all.Where((_, index) => index % clip.Channels == 0)];
        (string Fault, bool Found)[] checks =
        [
            ("is not as long as it says", MathF.Abs(left.Length - clip.Length * SoundClip.SampleRate) > 2),
            ("is nearly silent", MathF.Sqrt(left.Average(sample => sample * sample)) < 0.02f),
            ("clips", all.Max(MathF.Abs) > 0.95f),
            ("is off centre", MathF.Abs(left.Average()) > 0.01f),
            ("clicks at its ends", clip.Loops ? !Joins(left) : MathF.Abs(left[0]) + MathF.Abs(left[^1]) > 0.01f),
        ];
        return checks.Where(check => check.Found).Select(check => $"{clip.Name} {check.Fault}");
    }

    /// <summary>The step from the end to the start is no larger than the steps on either side of it.</summary>
    private static bool Joins(float[] loop) =>
        MathF.Abs(loop[0] - loop[^1]) <= 1.5f * MathF.Max(LargestStep(loop[..32]), LargestStep(loop[^32..]));

    private static float LargestStep(float[] run) => run.Zip(run.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
}
