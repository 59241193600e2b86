/*
 * Turns the race into points and sends them off. savePlayerParseData fixes the tag, the kind of
 * opponent and the new score, then submits the score and saves the event row. The save's callback,
 * the time-out and the refusal to upload all end in uploadPlayerDataCompleted, which lets one of
 * them through and then starts QueryRanks. _rankTag has to be set before BoardTag is read, and
 * opponentIsAI before the opponent's time is settled.
 */
namespace Kerbline.Game.Events;

// The score that the race has earned, and what is sent to the store about it.
public sealed partial class EventRatingDlg
{
    private const float PhaseTimeOut = 10;

    private int addScore;
    private bool opponentIsAI;
    private bool dataUploaded;
    private bool uploadTimeOut;

    // Replies can come when another race has been chosen, so they must not ask the global state which one this was.
    private string _rankTag = "";
    /// <summary>
    /// Kept so that QueryRanks can send the very same score again if the board is found to be
    /// behind.
    /// </summary>
    private int _boardScore;

    private string BoardTag => XGlobal.EventTable + _rankTag;

    /// <summary>A betting race's leaderboard ranks cars, so that a search can find an even match.</summary>
    private static int LeaderboardScore(int eventScore) => XGlobal.eventCasino ? (int)CarPower.OfOwnCar() : eventScore;

    private void savePlayerParseData()
    {
        _rankTag = RaceScene.Match.newRankTag;
        opponentIsAI = XGlobal.eventCasino
            ? XGlobal.eventCasinoRacerIsAI
            : XGlobal.instance.isDummyParsePlayer(Opponent);
        ParsePlayer me = XGlobal.instance.myselfPlayer ?? new ParsePlayer(null, 0, isMe: true, revenge: false);
        me.saveSubscribedInfo();

        KweEventTable row = OwnRow(me);
        // Racing one's own recording counts like racing an AI: the gap is the configured one and
        // no revenge link is made.
        bool isAnotherPlayer = !opponentIsAI && Opponent.uid != me.uid;
        // Taken before the points are added: an opponent's 120 against an own 100 gives a gap of
        // 20.
        int gap = isAnotherPlayer ? Opponent.curEventScore - row.score : XGlobal.XReadOnly.ChallengeDisScore[0];
        addScore = XGlobal.instance.getEventAddScore(Won, Opponent.isRevenge, gap);
        row.score += addScore;
        _boardScore = LeaderboardScore(row.score);

        // A win or an AI opponent is enough; a loss to a person also depends on the row's
        // trackFile. A refusal still goes on to the leaderboard, through GiveUpUpload.
        bool canUploadEventData = Won || opponentIsAI || row.trackFile == "";
        Log.Info(
            $"EventRatingDlg, start uploadPlayerInfo, addScore: {addScore}, canUploadEventData: {canUploadEventData}"
        );
        if (!canUploadEventData)
        {
            GiveUpUpload();
            return;
        }

        KeepBestTime();
        WriteRunInto(row);
        SubmitScore(MarkScoreAccepted);
        (ParsePlayer beaten, string tag, bool linksRevenge) = (Opponent, _rankTag, Won && isAnotherPlayer);
        me.saveAllEventInfo(
            () =>
            {
                // The store links only players who have both raced the event, so the own row has to be there first.
                if (linksRevenge)
                    SaveRevengeLinks(me, beaten, tag);
                uploadPlayerDataCompleted();
            },
            _rankTag
        );
        After(PhaseTimeOut, GiveUpUpload);
    }

    /// <summary>The row may never have arrived, but the save knows the score that it held.</summary>
    private KweEventTable OwnRow(ParsePlayer me)
    {
        // A row of another board must not collect these points, so it is replaced. The new row is
        // hung on the player because saveAllEventInfo is given only the callback and the tag.
        if (me.eventTable is not { } row || row.dataTag != BoardTag)
            me.setEventTable(row = KweEventTable.createEventTableByUid(me.uid, BoardTag));
        // A row with 80 and a local 95 give 95, so new points go on top of the higher of the two.
        row.score = Math.Max(row.score, LocalDB.getEventScore(BoardTag));
        return row;
    }

    /// <summary>
    /// Fills in the object that OwnRow returned, so it has to run before saveAllEventInfo. Paint,
    /// parts and upgrade levels are those of the car now selected in LocalDB.
    /// </summary>
    private static void WriteRunInto(KweEventTable row)
    {
        XUser.CarData car = OwnCar;
        (row.carName, row.time) = (car.carName, RaceMilliseconds);
        (row.colorIdx, row.tailIdx, row.wheelIdx) = (car.carColor, car.carTail, car.carWheel);
        row.accLv = LocalDB.getCarAccLevel(car.carName);
        row.handleLv = LocalDB.getCarHandleLevel(car.carName);
        row.topSpdLv = LocalDB.getCarTopSpeedLevel(car.carName);
        row.nosSpdLv = LocalDB.getCarNosSpeedLevel(car.carName);
        XGlobal.instance.myselfPlayer?.countryCode = LocalDB.countryCode;
    }

    /// <summary>
    /// Gives the loser a link to the winner and, if this race was itself a revenge, takes the loser
    /// off the winner's list. Each side is saved by its own call.
    /// </summary>
    private static void SaveRevengeLinks(ParsePlayer me, ParsePlayer beaten, string rankTag)
    {
        beaten.addRevengePlayer(me.uid);
        beaten.saveRevengeInfo(
            () => Log.Info("EventRatingDlg, upload opponent player revenge data completed"),
            rankTag
        );
        if (!beaten.isRevenge)
            return;

        me.removeRevengePlayer(beaten.uid);
        me.saveRevengeInfo(() => Log.Info("EventRatingDlg, upload myself revenge data completed"), rankTag);
    }

    private void SubmitScore(Action<string?>? listener) =>
        KweCloud.Instance.SubmitScore(
            listener,
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            BoardTag,
            _boardScore,
            KweCloud.NoExpiry
        );

    private void MarkScoreAccepted(string? reply)
    {
        if (StoreReply.Succeeded(reply) && !LocalDB.getEventPushNotificationState(_rankTag))
            LocalDB.updateEventPushNotificationState(_rankTag, true);
    }

    private void GiveUpUpload()
    {
        // Also set when the upload is refused, so the recording is not sent in that case either.
        uploadTimeOut = true;
        uploadPlayerDataCompleted();
    }

    private void uploadPlayerDataCompleted()
    {
        if (dataUploaded || !IsAlive)
            return;

        LogManager.LogError($"EventRatingDlg, upload myself event data completed, timeout: {uploadTimeOut}");
        dataUploaded = true;
        if (!uploadTimeOut)
        {
            string tag = _rankTag;
            PlayerRecord.Instance.PackRecording(file => XGlobal.instance.myselfPlayer?.saveUserTrackFile(file, tag));
        }
        QueryRanks();
    }
}
