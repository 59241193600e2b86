namespace Kerbline.Game.Events;

/// <summary>Whom the player meets at the betting table, and how the computer plays that opponent's hand.</summary>
public static class BettingOdds
{
    private const int OpensWhenLevelPercent = 49;
    private const int EscapePercent = 4;
    private const int RunsDryPercent = 9;
    private const int RaisesBeforeRunningDry = 2;
    private const int KindBandPercent = 33;
    private const int HotStreakPercent = 80;
    private const int ColdStreakPercent = 20;

    /// <summary>The more the player wins, the stronger a generated opponent is.</summary>
    public static DummyPlayerType GeneratedStrength(float winPercent, bool isFirstPlay) =>
        winPercent switch
        {
            _ when isFirstPlay => DummyPlayerType.VegetableDog,
            >= HotStreakPercent => DummyPlayerType.Good,
            >= 60 => DummyPlayerType.LittleGood,
            >= 40 => DummyPlayerType.Middle,
            _ => DummyPlayerType.VegetableDog,
        };

    /// <summary>The car performance between which other players are looked for.</summary>
    public static (int Start, int End) SearchBand(float playerPower, float winPercent)
    {
        bool isKind = Rolls(KindBandPercent) && winPercent < HotStreakPercent;
        (int from, int to) =
            !isKind ? (2, 30)
            : winPercent <= ColdStreakPercent ? (-15, -10)
            : (-5, 5);
        int middle = (int)playerPower + Rng.Range(0, 10);
        int start = middle + from + XGlobal.event_casino_extra_start_score_config;
        int end = middle + to + XGlobal.event_casino_extra_end_score_config;
        return (start > end ? end - 1 : start, end);
    }

    /// <summary>The side with the weaker car decides first.</summary>
    public static bool OpponentOpens(float playerPower, float opponentPower) =>
        playerPower == opponentPower ? Rolls(OpensWhenLevelPercent) : playerPower > opponentPower;

    public static int ThinkingSeconds() => Rng.Range(2, TurnTimer.TurnSeconds);

    public static bool OpponentEscapes(BettingPot pot, bool isOutclassed) =>
        pot.betCount == 0 && isOutclassed && Rolls(EscapePercent);

    /// <summary>The opponent never raises by more than the player could call.</summary>
    /// <param name="coins">The player's balance.</param>
    public static bool OpponentRaises(BettingPot pot, int coins)
    {
        bool isCovered = pot.playerBetMoney + pot.Raise - pot.opponentBetMoney < coins;
        int percent = coins switch
        {
            >= 5000 => 89,
            > 1000 => 51,
            _ => 0,
        };
        return isCovered && pot.betCount <= XGlobal.event_casino_max_bet_config && Rolls(percent);
    }

    /// <summary>The opponent could not cover another raise.</summary>
    public static bool OpponentRunsDry(BettingPot pot) =>
        pot.betCount >= RaisesBeforeRunningDry && Rolls(RunsDryPercent);

    private static bool Rolls(int percent) => Rng.Range(0, 100) < percent;
}
