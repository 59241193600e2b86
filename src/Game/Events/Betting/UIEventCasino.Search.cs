/*
 * Looks for an opponent in a chain of callbacks: the player's own row, then a ranking list within
 * the score band, then the recorded runs of those players. A time-out runs beside the chain, and
 * whichever finishes first ends the search in checkChallengePlayerList. That method picks a found
 * player or a generated driver, or gives up through noNetBack. On success, findOpponentSuccess
 * fills the opponent's side and schedules betStart.
 */
namespace Kerbline.Game.Events;

// Finding an opponent: another player's run in a band of car performance, or else a generated driver.
public sealed partial class UIEventCasino
{
    private const float SearchTimeOut = 12.5f;
    private const int MostCandidates = 20;
    private const float AnnouncementSeconds = 2;

    private int opponentStartScore;
    private int opponentEndScore;
    private DummyPlayerType opponentPlayerType = DummyPlayerType.Middle;

    /// <summary>The time-out of the running search, which also tells its replies from those of an earlier one.</summary>
    private Routine? _search;

    /// <summary>
    /// Relies on initBet having prepared an empty pot and a score band, as show and opponentEscape
    /// both do beforehand.
    /// </summary>
    private void reMatch()
    {
        ForgetOpponent();
        _searching.SetActive(true);
        refreshChallengePlayer();
    }

    private void ForgetOpponent()
    {
        opponentEventPlayer = null;
        opponentInfo.reset();
        destroyOpponentCar();
        ShowOpponentMask(true);
    }

    private void refreshChallengePlayer()
    {
        OwnCountry.checkMyCountryCode();
        Stop(_search);
        // The time-out reports an empty list. It is also what ends the search when there is no own
        // player to ask for, since then no request goes out.
        Routine search = _search = After(SearchTimeOut, () => checkChallengePlayerList([]));
        ParsePlayer? me = XGlobal.instance.myselfPlayer;
        me?.fetchCurEventParseObj(() => OnOwnRow(me));

        // Once the search has ended or a newer one has begun, _search no longer equals the
        // captured routine, and late replies are dropped.
        bool IsWanted() => _search == search && Node.IsLive && RecordedRuns.NoRaceRuns;

        void OnOwnRow(ParsePlayer player)
        {
            if (!IsWanted())
                return;

            // The score shows at once as it stands, and again when the sync calls back.
            player.syncEventTableScore(() => ShowOwnScore(player));
            ShowOwnScore(player);
            KweCloud.Instance.RequestRankListWithScore(
                OnRankList,
                LocalDB.uniqueCloudUid,
                LocalDB.deviceCloudUid,
                BettingRace.BoardTag,
                RankOrder.Asc,
                opponentStartScore,
                opponentEndScore,
                MostCandidates
            );
        }

        void OnRankList(string? reply)
        {
            if (!IsWanted())
                return;

            // A missing list counts as an empty one, so it ends the search straight away instead
            // of waiting for the time-out.
            List<KweUserTable> others = RecordedRuns.Others(KweUserTable.createUserTableListByRankScore(reply) ?? []);
            if (others.Count == 0)
                checkChallengePlayerList([]);
            else
                RecordedRuns.Fetch(others, BettingRace.BoardTag, isRevenge: false, IsWanted, checkChallengePlayerList);
        }
    }

    private void ShowOwnScore(ParsePlayer me)
    {
        if (Node.IsLive)
            myInfo.ShowOwnPlayer(me.curEventScore);
    }

    /// <summary>Ends the search with one of the players that it has found.</summary>
    private void checkChallengePlayerList(IReadOnlyList<ParsePlayer> challengePlayerList)
    {
        Stop(_search);
        _search = null;
        // The first play gets a generated driver even if players were found. Later, three
        // candidates mean a random pick among them; none means a generated driver if the
        // configuration allows it, and otherwise the way out.
        curOpponentIsAI =
            LocalDB.isFirestPlayCasino() || (challengePlayerList.Count == 0 && XGlobal.event_casino_ai_enable_config);
        XGlobal.eventCasinoRacerIsAI = curOpponentIsAI;

        if (curOpponentIsAI)
            findOpponentSuccess(GenerateOpponent());
        else if (challengePlayerList.Count > 0)
            findOpponentSuccess(Rng.Pick(challengePlayerList));
        else
            noNetBack();
    }

    private ParsePlayer GenerateOpponent()
    {
        ParsePlayer opponent = XGlobal.instance.getDummyPlayer(opponentPlayerType, BettingRace.newRankTag);
        XGlobal.instance.dummyAICasinoRacer = XGlobal.instance.getRacerByParsePlayer(opponent);
        return opponent;
    }

    private void findOpponentSuccess(ParsePlayer opponent)
    {
        opponentEventPlayer = opponent;
        // Measured without the bonus of the model, just as playerPower is, so that the two can be
        // compared.
        opponentPower = CarPower.Of(opponent, ignoreCarIdxPerformance: true);
        generateOpponentCar(opponent);
        opponentInfo.ShowOpponent(opponent);
        ShowOpponentMask(false);
        _searching.SetActive(false);
        AudioPlayer.Instance.playSound("Gambling_start");
        // Must be set by the time betStart runs, which otherwise returns without taking the antes.
        // The panels need no change, as initBet has already hidden them.
        _turn = Turn.BeforeAnte;
        _announcement = After(AnnouncementSeconds, betStart);
    }
}
