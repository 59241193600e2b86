/*
 * Takes a race from its first camera shot to moving cars. StartRacing sets the camera and the flag
 * mask, and a second later Open picks the way in: an event's introduction, the tutorial's welcome
 * or the countdown itself. startCountDown hands ReleaseCars to the display, which calls it at
 * "GO". ChooseStartCameras has to run before StartRacing and showStartCam, since both read the
 * flights that it stores.
 */
using GameSound = Kerbline.Game.Core.XGlobal.GameSound;

namespace Kerbline.Game.Race;

// From the loading screen to "GO".
public sealed partial class RaceScene
{
    public const float StartSoundDelay = 0.5f;

    private const float FlagSeconds = 1.5f;
    private const float OpeningDelay = 1;
    private const float WelcomeDelay = 0.5f;
    private const float StartSoundUnderVoice = 0.1f;
    private const float FlightSeconds = 2;
    private const float NodeSharingDelay = 1;

    /// <summary>
    /// showStartCam reads the paths, look types and look targets by one index, so entry n of each
    /// belongs to flight n. A missing look entry becomes a default value, while a missing or empty
    /// path means no flight.
    /// </summary>
    private CameraPath startCamPath = new();

    public void StartRacing()
    {
        PutCameraAtFirstFlight();
        FlagMask.instance?.show(FlagSeconds);
        After(OpeningDelay, Open);
    }

    public void startCountDown(float raceStartSoundDelay)
    {
        After(raceStartSoundDelay, PlayStartSound);
        Hud?.startCountDown(ReleaseCars);
    }

    /// <summary>Flies the chase camera along one of the track's start flights.</summary>
    public void showStartCam(int camIndex)
    {
        if (
            XCarCamera.instance?.Node is not { } camera
            || startCamPath.pathSet.ElementAtOrDefault(camIndex) is not { path.Length: > 0 } flight
        )
            return;

        // The countdown asks for the next flight before the last has landed: the first cut comes
        // after 1 + 0.3 seconds, but a flight takes 2. Without this, two flights would pull at the
        // camera at once.
        Tween.KillAll(camera);
        camera.MoveAlong(
            flight.path,
            FlightSeconds,
            startCamPath.lookAtType.ElementAtOrDefault(camIndex),
            startCamPath.lookAtTarget.ElementAtOrDefault(camIndex)
        );
    }

    private static void PlayStartSound()
    {
        AudioPlayer audio = AudioPlayer.Instance;
        // The volume is lowered before the sound starts, so the welcome voice stays audible from
        // the first moment. Events use another sound and skip the check.
        if (!XGlobal.eventRacing && audio.isSoundPlaying(nameof(GameSound.Guide_Voice_1_Welcome)))
            audio.setSoundSourceVolume(nameof(GameSound.RaceStart), StartSoundUnderVoice);
        audio.playSound(XGlobal.eventRacing ? GameSound.RaceStart_Event : GameSound.RaceStart);
    }

    /// <summary>
    /// The upper bound is exclusive, so 0 to 32, 33 to 65 and 66 to 99 give chances of 33, 33 and
    /// 34 in 100.
    /// </summary>
    private static XGlobal.GameMusic AnyRaceMusic() =>
        Rng.Range(0, 100) switch
        {
            < 33 => XGlobal.GameMusic.guanka1,
            < 66 => XGlobal.GameMusic.guanka2,
            _ => XGlobal.GameMusic.guanka3,
        };

    private static void Welcome()
    {
        GuideItem.curGuideType = GuideItem.GuideType.Welcome;
        Hud?.showGuide(GuideItem.GuideType.Welcome, -1);
    }

    private void ChooseStartCameras()
    {
        // The event test comes first because Match throws when no race has been chosen. A duel on
        // a track without duel flights falls back to the ordinary ones.
        bool isDuel = !XGlobal.eventRacing && Match.type == XGameConfigs.MatchType.OneVsOne;
        startCamPath =
            isDuel && roadSystem.startCamPath_OneVsOne.pathSet.Length > 0
                ? roadSystem.startCamPath_OneVsOne
                : roadSystem.startCamPath;
        foreach (CameraPathSet flight in startCamPath.pathSet)
            flight.initPath();
    }

    private void PutCameraAtFirstFlight()
    {
        // Without a camera, a flight or a point on the first path, the camera stays where it is.
        if (XCarCamera.instance?.Node is not { } camera || startCamPath.pathSet is not [{ path: [var start, ..] }, ..])
            return;

        camera.Position = start;
        Node? target = startCamPath.lookAtType.FirstOrDefault() switch
        {
            PathLook.Ahead => startCamPath.lookAtTarget.ElementAtOrDefault(1),
            PathLook.AtTarget => startCamPath.lookAtTarget.FirstOrDefault(),
            _ => null,
        };
        if (target is not null)
            camera.LookAt(target.Position);
    }

    private void Open()
    {
        // An event wins over the tutorial. Neither of these two branches starts the countdown;
        // that is left to a later call of startCountDown.
        if (XGlobal.eventRacing)
            CutTo(eventOpponentShowingStart, then: ShowSkipButton);
        else if (GuideItem.forceGuiding)
            After(WelcomeDelay, Welcome);
        else
            startCountDown(StartSoundDelay);
    }

    private void ReleaseCars()
    {
        AudioPlayer.Instance.stopMusic(nameof(XGlobal.GameMusic.BGM_Event_Start));
        AudioPlayer.Instance.playMusic(AnyRaceMusic());
        setMapCamState(true);

        playerCarEngine.readyGo();
        foreach (XCarController rival in aiCtrlList)
            rival.readyGo();
        After(NodeSharingDelay, synchAllCarsDetectList);
    }
}
