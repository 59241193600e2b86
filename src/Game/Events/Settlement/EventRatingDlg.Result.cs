using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Game.Events;

// The two racers' times, and what the race counts towards.
public sealed partial class EventRatingDlg
{
    private const float OpponentClockTick = 0.02f;
    private const float TimeMargin = 1;
    private const float LevelReportDelay = 5;

    private float opponentLastRunTime;

    /// <summary>Held from the loading screen to the result, so that the pictures are not dropped and taken again.</summary>
    private static Sprite[] _racerPictures = [];

    /// <summary>The opponent's time is still being set, so its clock runs on.</summary>
    private bool _opponentClockRuns;

    /// <summary>The opponent's time at the last frame, by which a clock that has stopped is known.</summary>
    private float _opponentSecondsBefore = float.NaN;

    private float OpponentSeconds =>
        opponentIsAI ? Race.getAICarControl(0)?.totalRunTime ?? 0 : PlayerRecord.Instance.totalRunTime;

    /// <summary>Negative while there is none.</summary>
    private static int BestMilliseconds => LocalDB.getEventBestMillisecond(RaceScene.Match.BoardTag) - LocalDB.SALT;

    protected override void OnFrame()
    {
        float seconds = OpponentSeconds;
        bool hasStopped = seconds == _opponentSecondsBefore;
        _opponentSecondsBefore = seconds;
        if (!_opponentClockRuns || !rankPanel.IsActive)
            return;

        // Between ticks the text may lag; once the opponent is over the line it shows their very time.
        float gain = seconds - opponentLastRunTime;
        if (gain <= OpponentClockTick && !(hasStopped && gain > 0))
            return;

        opponentLastRunTime = seconds;
        _runnerUp.ShowTime(TimeText((int)(opponentLastRunTime * 1000)));
    }

    private static string TimeText(int milliseconds) => XUtils.Tools.convertToMinuteTime(Math.Max(milliseconds, 0));

    private static void CountMissions()
    {
        if (Won)
            XGlobal.instance.CountMission(MissionType.Rank1st);
        XGlobal.instance.CountMission(MissionType.Vs);
        RaceTally.CountMissions(Hud);
    }

    private static void ReportFinish()
    {
        TolmSdk sdk = TolmSdk.Instance;
        int number = XGlobal.curEventIdx + 1;
        string[] labels =
        [
            $"rank_{Race.playerCarEngine.rankIdx}",
            $"carId_{LocalDB.curCarIdx}",
            $"time_{(int)RaceSeconds}",
        ];
        foreach (string label in labels)
            sdk.UM_onEvent($"FinishEventLevel_{number}", label);

        Action<string> report = Won ? sdk.UM_finishLevel : sdk.UM_failLevel;
        DelayInvoke.delayDo(() => report($"event-{number}"), LevelReportDelay);
    }

    /// <summary>
    /// Has the two cars' pictures taken while the race loads. Taking them when the result first shows stalls that
    /// frame, one picture being a whole 3-D scene drawn on its own.
    /// </summary>
    public static void TakeRacerPicturesAhead()
    {
        ParsePlayer? opponent = XGlobal.instance.opponentPlayer;
        _racerPictures =
        [
            RacerPictures.Of(OwnCar.carName, OwnCar.carColor),
            RacerPictures.Of(opponent?.carName ?? "", opponent?.colorIdx ?? 0),
        ];
        foreach (Sprite picture in _racerPictures)
        {
            if (picture.Texture is Snapshot snapshot)
                snapshot.Request();
        }
    }

    /// <summary>How many of the pictures taken ahead are still waiting for the result.</summary>
    public static int RacerPicturesHeld => _racerPictures.Length;

    /// <summary>For a race that is left before its result: the pictures are the race's, and go with it.</summary>
    public static void LetGoOfRacerPictures() => _racerPictures = [];

    private void initRacePanelData()
    {
        ShowPlace(Won);
        RaceTally.WearCar(Hud);

        var own = new RaceData(
            XGlobal.instance.myselfPlayer?.avatarUrl ?? "",
            LocalDB.defAvatarIdx,
            XGlobal.getPlayerName(),
            OwnCar.carName,
            TimeText(RaceMilliseconds)
        );
        var other = new RaceData(
            Opponent.avatarUrl,
            Opponent.defAvatar,
            Opponent.name,
            Opponent.carName,
            TimeText(SettleOpponentTime())
        );
        (Won ? _winner : _runnerUp).Show(own, OwnCar.carColor, isMe: true);
        (Won ? _runnerUp : _winner).Show(other, Opponent.colorIdx, isMe: false);
        // The rows hold the pictures now.
        LetGoOfRacerPictures();

        updateEventDayRewardData();
        CountMissions();
        ReportFinish();
    }

    /// <summary>The opponent's milliseconds. A recorded time that contradicts the places gives way to them.</summary>
    private int SettleOpponentTime()
    {
        float recorded = Opponent.time / 1000f;
        bool contradicts = Won ? RaceSeconds > recorded : RaceSeconds < recorded;
        PlayerRecord.Instance.totalRunTime = contradicts ? RaceSeconds + (Won ? TimeMargin : -TimeMargin) : recorded;

        // A recorded time is already the time at the finish: what is left of the replay must not be added to it.
        bool isFinal = !opponentIsAI && !contradicts;
        _opponentClockRuns = Won && !isFinal;
        return isFinal ? Opponent.time : (int)(OpponentSeconds * 1000);
    }

    private void updateEventDayRewardData() => _dayRewards.updateEventDayRewardData();

    private void ShowBestTime() => bestTimeTxt.SetTerm("eventResult.best", ("time", TimeText(BestMilliseconds)));

    /// <summary>The best time is the player's own business, so it does not wait for the store.</summary>
    private void KeepBestTime()
    {
        if (BestMilliseconds >= 0 && RaceMilliseconds >= BestMilliseconds)
            return;

        LocalDB.updateEventBestMillisecond(RaceMilliseconds, BoardTag);
        ShowBestTime();
        bestTimeTxt.Node.SetActive("New", true);
    }

    /// <summary>What one row of the result says.</summary>
    public readonly record struct RaceData(
        string avatarUrl,
        int defAvatar,
        string playerName,
        string carName,
        string time
    );
}
