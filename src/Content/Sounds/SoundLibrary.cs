/*
 * Pairs each clip name with a length, a level and a recipe that renders it, grouped by where the
 * clips are used. SceneAudio picks groups for each scene's player, and All gathers them together
 * with the car sounds. Many names come from nameof, so renaming a member of XGlobal renames its
 * clip too, while names written as text have to be kept in step by hand. Static initialisers run
 * in the order they are written, so LoadComplete has to stay above Interface, which would
 * otherwise hold a null.
 */
using static Kerbline.Content.Sounds.Clips;
using static Kerbline.Game.Core.XGlobal;
using static Kerbline.Game.Core.XGlobal.GameSound;

namespace Kerbline.Content.Sounds;

/// <summary>Every clip that is played by name.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// One level for every spoken line, given where other clips state their own, so that no speaker
    /// stands out.
    /// </summary>
    private const float RadioPeak = 0.6f;
    /// <summary>
    /// The speakers share RadioVoice's table of sounds, so pitch is all that tells them apart. A
    /// phrase starts at this pitch and ends at 0.78 of it, here about 92 Hz, before the slight
    /// tremor.
    /// </summary>
    private const float CrewChiefPitch = 118;
    private const float RivalPitch = 96;
    private const float CoachPitch = 175;

    /// <summary>The loading screen also plays this one from a source of its own.</summary>
    public static SoundClip LoadComplete { get; } =
        Shot(nameof(LoadingComplete), 1.2f, 0.5f, s => Jingles.Chime(s, "E5 B5 E6", 0.08f));

    /// <summary>Buttons, dialogs and rewards: present in every scene.</summary>
    public static IReadOnlyList<SoundClip> Interface { get; } =
    [
        LoadComplete,
        Shot(InterfaceSounds.Tap, 0.07f, 0.4f, s => Jingles.Tick(s, 1150)),
        Shot(InterfaceSounds.Back, 0.09f, 0.4f, s => Jingles.Tick(s, 720)),
        Shot(InterfaceSounds.Confirm, 0.5f, 0.4f, s => Jingles.Chime(s, "A5 E6", 0.05f)),
        Shot(InterfaceSounds.Panel, 0.28f, 0.55f, s => RoadNoises.Whoosh(s, 2600)),
        Shot(InterfaceSounds.Purchase, 0.9f, 0.5f, s => Jingles.Chime(s, "G5 C6 E6 G6", 0.06f)),
        Shot(InterfaceSounds.Star, 0.9f, 0.55f, s => Jingles.PickUp(s, "G5 D6 G6")),
        Shot(nameof(TapDenied), 0.32f, 0.3f, Jingles.Denied),
        Shot(nameof(spinLotterySwitch), 0.08f, 0.5f, s => Jingles.Tick(s, 1650)),
        Shot(nameof(sfx_result_count), 1, 0.42f, Jingles.Counter),
        Shot(nameof(LevelUP), 3, 0.8f, Jingles.LevelUp),
        Shot("Gambling_start", 2, 0.75f, Jingles.Stakes),
        Shot("sfx_ui_coinfly_get", 0.45f, 0.35f, s => Jingles.Chime(s, "C6 G6", 0.04f)),
        Shot("sfx_ui_gemfly_get", 0.55f, 0.42f, s => Jingles.Chime(s, "F#6 A#6 C#7", 0.03f)),
        Shot("sfx_ui_expfly_get", 0.45f, 0.35f, s => Jingles.Chime(s, "D5 A5", 0.04f)),
        Shot("countdown1", 0.5f, 0.4f, s => Jingles.Beep(s, "A4")),
        Shot("countdown2", 1.2f, 0.45f, s => Jingles.Beep(s, "A5")),
    ];

    /// <summary>
    /// The engine's 8 cylinders at 16 cycles a second make 128 firings a second. Seeds keep
    /// variants apart: Crash also uses the two seeds after its own, so 60 and 70 do not overlap.
    /// The landings' 90, 91 and 92 leave remainders 0, 1 and 2, which give thumps of 52, 57 and 62
    /// Hz and a later second bounce each time. The warning's second beep is over at 0.56 of its 0.8
    /// seconds, which leaves the silence that lets it loop.
    /// </summary>
    public static IReadOnlyList<SoundClip> Race { get; } =
    [
        Engine(nameof(SportEngine), new(8, 16, 0.75f, 210), 0.5f),
        Shot(nameof(RaceStart), 2.2f, 0.7f, s => Jingles.Sting(s, "A2 E3 A3 E4 B4")),
        Shot(nameof(RaceStart_Event), 2.6f, 0.7f, s => Jingles.Sting(s, "C3 G3 C4 Eb4 G4")),
        Shot(nameof(sfx_finish_win), 3.2f, 0.85f, Jingles.Win),
        Shot(nameof(sfx_finish_lose), 2.6f, 0.65f, Jingles.Lose),
        Loop(nameof(sfx_countdown_warning_loop), 0.8f, 0.3f, Jingles.Warning),
        Shot(nameof(Passby_car), 1.1f, 0.55f, RoadNoises.PassingCar),
        Shot(nameof(Passby_car_horn), 1.3f, 0.55f, RoadNoises.PassingHorn),
        Shot(nameof(sfx_crash_impact_big_3), 2.2f, 0.9f, s => RoadNoises.Crash(s, 60)),
        Shot(nameof(sfx_big_impact_1), 1.7f, 0.9f, s => RoadNoises.Crash(s, 70)),
        Shot(nameof(bomb1), 2, 0.9f, s => RoadNoises.Explosion(s, 81)),
        Shot(nameof(bomb2), 2.4f, 0.9f, s => RoadNoises.Explosion(s, 82)),
        Shot(nameof(bomb3), 1.7f, 0.9f, s => RoadNoises.Explosion(s, 83)),
        // The large and the small nitro bottle.
        Shot(nameof(eatdadanqi), 0.9f, 0.7f, s => Jingles.PickUp(s, "E5 A5 C#6 E6 A6")),
        Shot(nameof(eatxiaodanqi), 0.6f, 0.6f, s => Jingles.PickUp(s, "E5 A5 E6")),
        Shot(nameof(jumpSound), 0.9f, 0.6f, RoadNoises.Jump),
        Shot(nameof(landingSound), 0.6f, 0.75f, s => RoadNoises.Landing(s, 90)),
        Shot(nameof(landingSound_1), 0.7f, 0.75f, s => RoadNoises.Landing(s, 91)),
        Shot(nameof(landingSound_2), 0.55f, 0.75f, s => RoadNoises.Landing(s, 92)),
        // Knocks.
        Shot(nameof(zhuang1), 0.6f, 0.8f, s => RoadNoises.Impact(s, 100)),
        Shot(nameof(zhuang2), 0.8f, 0.8f, s => RoadNoises.Impact(s, 101)),
        Shot(nameof(zhuang3), 0.45f, 0.8f, s => RoadNoises.Impact(s, 102)),
    ];

    /// <summary>The crew chief, the rivals and the tutorial's coach. <see cref="RadioVoice"/> explains the spelling.</summary>
    public static IReadOnlyList<SoundClip> Radio { get; } =
    [
        Say(voice_no_good, CrewChiefPitch, "noU g'Ud"),
        Say(voice_uoh, CrewChiefPitch, "'^,oU"),
        Say(voice_oh_man, CrewChiefPitch, "oU m'An"),
        Say(voice_wow, CrewChiefPitch, "w'aU"),
        Say(voice_good, CrewChiefPitch, "g'Ud"),
        Say(voice_its_good, CrewChiefPitch, "Its g'Ud"),
        Say(voice_unbelievebal, CrewChiefPitch, "^nbIl'iv^bUl"),
        Say(voice_no_way, CrewChiefPitch, "noU w'ei"),
        Say(voice_wipe_out, RivalPitch, "w'aip aUt"),
        Say(voice_bite_me, RivalPitch, "b'ait mi"),
        Say(voice_get_away_from_me, RivalPitch, "ged ^w'ei fr^m mi"),
        Say(Guide_Voice_1_Welcome, CoachPitch, "w'elk^m, dr'aivR"),
        Say(Guide_Voice_2_SelectCtrl, CoachPitch, "p'Ik ioR k^ntr'oUls"),
        Say(Guide_Voice_3_BtnTurnRight, CoachPitch, "tRn r'ait"),
        Say(Guide_Voice_4_BtnTurnLeft, CoachPitch, "naU tRn l'eft"),
        Say(Guide_Voice_5_TurnOk, CoachPitch, "n'ais wRk"),
        Say(Guide_Voice_6_AutoDrift, CoachPitch, "taim tu dr'Ift"),
        Say(Guide_Voice_7_DriftVideo, CoachPitch, "w'atS kloUsli"),
        Say(Guide_Voice_8_DriftRight1, CoachPitch, "stIr r'ait"),
        Say(Guide_Voice_9_BtnDriftRight2, CoachPitch, "n'aU, dr'Ift"),
        Say(Guide_Voice_10_Nitro1, CoachPitch, "hIt d^ n'aitroU"),
        Say(Guide_Voice_11_DriftAgin, CoachPitch, "drIft ^g'en"),
        Say(Guide_Voice_12_Nitro2, CoachPitch, "d'^bUl n'aitroU"),
        Say(Guide_Voice_13_DriftOk, CoachPitch, "gr'eit dSab"),
        Say(Guide_Voice_14_GenerateCrashingAI, CoachPitch, "r'aivUl Ink^mIn"),
        Say(Guide_Voice_15_CrashAI, CoachPitch, "teik hIm d'aUn"),
        Say(Guide_Voice_16_CrashAIOk, CoachPitch, "p'RfIkt"),
        Say(Guide_Voice_17_TiltTurnRight, CoachPitch, "lin r'ait"),
        Say(Guide_Voice_18_TiltTurnLeft, CoachPitch, "naU lin l'eft"),
        Say(Guide_Voice_19_TiltDriftRight2, CoachPitch, "h'oUld It, And dr'Ift"),
    ];

    /// <summary>
    /// XGlobal has to be spelt out in these names because this property hides the type of the same
    /// name.
    /// </summary>
    public static IReadOnlyList<SoundClip> GarageMusic { get; } =
    [
        Track(nameof(XGlobal.GarageMusic.shop), GarageSongs.PartsCounter()),
        Track(nameof(XGlobal.GarageMusic.xuanche), GarageSongs.Showroom()),
        Track(nameof(XGlobal.GarageMusic.xuanguan), GarageSongs.RoadMap()),
        Track(nameof(XGlobal.GarageMusic.casino), GarageSongs.HighStakes()),
    ];

    /// <summary>
    /// GameMusic needs no such prefix, as no member here shares its name.
    /// </summary>
    public static IReadOnlyList<SoundClip> RaceMusic { get; } =
    [
        Track(nameof(GameMusic.guanka1), RaceSongs.NeonRun()),
        Track(nameof(GameMusic.guanka2), RaceSongs.Slipstream()),
        Track(nameof(GameMusic.guanka3), RaceSongs.Redline()),
        Track(nameof(GameMusic.BGM_Event_Start), RaceSongs.FaceOff()),
    ];

    /// <summary>
    /// Built anew on each read, so a caller that goes through it repeatedly should keep the result.
    /// LoadComplete arrives by way of Interface and must not be listed again. The car sounds are
    /// included here although SceneAudio puts them in neither player.
    /// </summary>
    public static IEnumerable<SoundClip> All =>
        [.. Interface, .. Race, .. Radio, .. CarSounds.All, .. GarageMusic, .. RaceMusic];

    /// <summary>
    /// Makes a radio clip whose length follows from its spelling, so changing the words needs no
    /// new number. For "g'Ud" that is 0.1 of lead-in, 0.07 + 0.08 * 1.45 + 0.07 of speech and 0.2
    /// of sign-off, 0.556 seconds in all.
    /// </summary>
    private static SoundClip Say(GameSound name, float pitch, string sounds)
    {
        var voice = new RadioVoice(sounds, pitch);
        // Reading Seconds looks up every letter at once, so a spelling with a letter missing from
        // the table, or with no sounds at all, throws while this class is being initialised and
        // not later at rendering. The recipe ignores the length it is offered because Render works
        // out the same one from the same voice.
        return Shot(name.ToString(), voice.Seconds, RadioPeak, _ => voice.Render());
    }
}
