/*
 * Checks which sounds and tracks AudioPlayer lets play, stops or ignores, by name and by id.
 * Player builds the same small set for the tests: four sound entries, one of them empty, and two
 * looping tracks. An entry's place in its list is its id, so the numbers in the tests rest on that
 * order. Time passes only through Frames, which lets the tests reason with exact clip lengths.
 */
using Kerbline.Game.Menus;

namespace Kerbline.Tests.Core;

public class AudioPlayerTests
{
    [Fact]
    public void Replaying_restarts_a_one_shot_and_switching_off_stops_the_last_five_requests() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            player.playSound("a");
            // The clip lasts 1 second. At 1.6 seconds it can still play only because the second
            // request, at 0.8, started it again.
            Frames.RunFor(0.8f);
            player.playSound("a");
            Frames.RunFor(0.8f);
            Assert.True(player.isSoundPlaying("a"));

            player.playSound("b");
            // With "b" before them, these make five requests, which pushes "a" out of the last
            // five. Repeats count, so switching off stops "b" and "loop" while "a" plays on.
            for (int i = 0; i < 4; i++)
                player.playSound("loop");
            player.updateSoundState(false);
            // Asked for while sounds are off, this must not start.
            player.playSound("b");
            Assert.Equal([true, false, false], new[] { "a", "b", "loop" }.Select(player.isSoundPlaying));
        });

    [Fact]
    public void One_track_is_current_and_waits_for_the_music_switch() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            SoundSource calm = player.Node.Child<SoundSource>("Music/calm");
            SoundSource fast = player.Node.Child<SoundSource>("Music/fast");
            player.playMusic("calm");
            player.playMusic("fast");
            // A name that is not in the list leaves the current track playing, with its id 1.
            player.playMusic("unknown");
            Assert.Equal((false, true, 1), (calm.IsPlaying, fast.IsPlaying, player.getCurMusicId()));

            player.updateMusicState(false);
            // With the music off, the track still becomes the current one, id 0, but stays silent
            // until the switch is turned on.
            player.playMusic("calm");
            Assert.Equal((false, false, 0), (calm.IsPlaying, fast.IsPlaying, player.getCurMusicId()));
            player.updateMusicState(true);
            Assert.True(calm.IsPlaying);

            player.destroyMusic("calm");
            // With the current track destroyed there is none, which both getters report as -1.
            Assert.Equal((-1, -1f), (player.getCurMusicId(), player.getCurMusicVolume()));
        });

    [Fact]
    public void Empty_and_destroyed_entries_keep_their_places_and_play_nothing() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            player.destroySound("a");
            // Below the range, the destroyed entry, the empty entry and beyond the range: all four
            // are accepted and answered with silence and a length of -1.
            foreach (int id in new[] { -1, 0, 1, 99 })
            {
                player.playSound(id);
                Assert.Equal((false, -1f), (player.isSoundPlaying(id), player.getSoundSourceLength(id)));
            }
            // The destroyed and the empty entry keep their slots; if they were removed, "b" would
            // no longer have id 2.
            Assert.Equal(["a", "", "b", "loop"], AudioPlayer.soundNames);
        });

    [Fact]
    public void The_volume_scales_set_entries_but_replaces_that_of_created_sources() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            SoundSource engine = player.createSoundSource(Scene.Spawn("Car"), 5, 0.2f, Clip("engine"), true, true);
            player.setSoundVolume(0.5f);
            // The entry's own 0.8 times 0.5 gives 0.4, whereas the created source drops its 0.2
            // and takes 0.5 as it is.
            Assert.Equal(0.4f, player.Node.Child<SoundSource>("Sound/a").Volume);
            Assert.Equal((0.5f, true), (engine.Volume, engine.IsPlaying));
        });

    [Fact]
    public void The_lottery_lets_only_forced_sounds_through() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            SpinLotteryDlg.isActive = true;
            player.playSound("a");
            player.playSound("b", forcePlay: true);
            Assert.Equal((false, true), (player.isSoundPlaying("a"), player.isSoundPlaying("b")));
        });

    [Fact]
    public void A_panels_delayed_sound_is_dropped_or_stopped_with_the_panel() =>
        Isolated.Run(() =>
        {
            AudioPlayer player = Player();
            Node panel = Scene.Spawn("Panel").With(new UIActiveSound { activeSoundNames = ["loop"], delayTime = 0.5f });
            // Hidden before the 0.5 seconds are over, so the sound that was due must not come,
            // even a full second later.
            panel.SetActive(false);
            Frames.RunFor(1);
            Assert.False(player.isSoundPlaying("loop"));
            panel.SetActive(true);
            Frames.RunFor(1);
            Assert.True(player.isSoundPlaying("loop"));
            // The clip loops, so it would go on by itself; hiding the panel has to stop it at
            // once, without a frame in between.
            panel.SetActive(false);
            Assert.False(player.isSoundPlaying("loop"));
        });

    /// <summary>
    /// One second long and without samples, since the tests ask about playing and never about what
    /// is heard.
    /// </summary>
    private static SoundClip Clip(string name) => new(name, 1, () => []);

    private static AudioPlayer Player() =>
        Scene
            .Spawn("Audio")
            .Add(
                new AudioPlayer
                {
                    sounds =
                    [
                        new() { clip = Clip("a"), volume = 0.8f },
                        new(),
                        new() { clip = Clip("b") },
                        new() { clip = Clip("loop"), loop = true },
                    ],
                    musics = [new() { clip = Clip("calm"), loop = true }, new() { clip = Clip("fast"), loop = true }],
                }
            );
}
