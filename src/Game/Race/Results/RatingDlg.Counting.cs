/*
 * Plays the settled race out on the open dialog. ShowSettlement fills in place, verdict and hidden
 * reward rows; StampStars and CountRows then run side by side as routines, and SettleCount cuts
 * the second one short. They share tipItems, whose order is the order of the count, and
 * totalCoinsForShow, which is the sum on display and not what is paid: that comes from the
 * settlement.
 */
namespace Kerbline.Game.Race;

// The show: stars stamped one by one, then the rewards row by row with the total counting along.
public sealed partial class RatingDlg
{
    private const float StarInterval = 0.28f;
    private const float FirstRowDelay = 0.3f;
    /// <summary>
    /// Longer than CountSeconds, so one row's count has ended (0.5 s) before the next row starts
    /// its own (0.61 s).
    /// </summary>
    private const float RowInterval = 0.61f;
    private const float CountSeconds = 0.5f;
    private const int RowsBeforeScrolling = 3;

    /// <summary>A smaller sum is counted at this pace; a larger one takes a second.</summary>
    private const int CoinsPerSecond = 60;

    /// <summary>
    /// Rows in the order they are shown, each with the coins it adds. They stay hidden until
    /// CountRows reaches them or SettleCount shows them together.
    /// </summary>
    private readonly List<(Node Row, int Coins)> tipItems = [];
    private int totalCoinsForShow;
    private Routine? _counting;

    /// <summary>Counts the total up from nothing by itself, then shows the way on.</summary>
    public void startRunNum(int coinNum)
    {
        // A count still running on this node would go on writing the same label. The new one lasts
        // 0.5 s for 30 coins (30 / 60) and 1 s for 300, as the sum is capped at 60.
        Tween.KillAll(totalCoin.Node);
        totalCoin
            .CountTo(0, coinNum, Math.Min(coinNum, CoinsPerSecond) / (float)CoinsPerSecond)
            .Then(() => nextBtn.SetActive(true));
    }

    private void ShowSettlement(CareerSettlement settlement)
    {
        RaceResult result = settlement.Result;
        rankIdx.Show(result.Place);
        // Stars can be below zero, and such a race shares the verdict of zero stars: -1 gives
        // "rating.verdict.0".
        _verdict.Term = $"rating.verdict.{Math.Max(result.Stars, 0)}";
        _rays.SetActive(result.IsSuccess);
        if (result.Stars == LocalDB.StarsPerRace)
            (rankIdx.EndColor, _verdict.Color) = (Palette.Gold, Palette.Gold);
        _car.Sprite = RacerPictures.Player;

        if (settlement.CareerCoins > 0)
        {
            // The experience is passed to this row alone, where it takes the place of the count
            // text.
            Node row = RewardRow(Icons.Flag, null, "", settlement.CareerCoins, settlement.Exp);
            row.SetText("Lab-ShowItems", LanguageTerm.完成比赛名次.Text(XGlobal.getStarRankDetail(result.RatedPlace)));
            tipItems.Add((row, settlement.CareerCoins));
        }
        foreach (RaceTally.TrickBonus bonus in settlement.Bonuses)
            tipItems.Add(
                (
                    RewardRow(bonus.Icon, bonus.Term, "x " + bonus.Count.ToString(Localization.Numbers), bonus.Coins),
                    bonus.Coins
                )
            );
        if (settlement.VipBonus != 0)
        {
            Node row = RewardRow(Icons.Crown, null, VipShare(), settlement.VipBonus);
            row.Name = "VipBonus";
            // The level is stored counting from zero and shown counting from one, so 0 reads as 1.
            row.Child<Label>("Lab-ShowItems").SetTerm("vip.level", ("num", LocalDB.vipLv + 1));
            tipItems.Add((row, settlement.VipBonus));
        }
        itemPanel.Content.Node.With(tipItems.Select(item => item.Row));
        _nothingEarned.SetActive(tipItems.Count == 0);

        totalExp.Text = $"+{settlement.Exp}";
        totalExp.Node.Parent?.SetActive(settlement.Exp > 0);
        ShowTotal(0);
    }

    /// <summary>The VIP level's share of the tricks, as the shop shows it.</summary>
    private static string VipShare() => XGlobal.VipShareText(XGlobal.instance.CurrentVip?.levelReward ?? 0);

    private IEnumerator<Wait> StampStars()
    {
        // With two stars the first is stamped after about 0.28 s and the second after 0.56 s; zero
        // or fewer stamps none.
        foreach (Node star in stars.Take(Math.Max(curLevelStarNum, 0)))
        {
            yield return Wait.Seconds(StarInterval);
            star.SetActive(true);
            AudioPlayer.Instance.playSound(InterfaceSounds.Star, forcePlay: true);
        }
    }

    /// <summary>Ends the count at once, for a player who collects before it has got to what is paid.</summary>
    private void SettleCount()
    {
        // The routine goes first, or it would uncover the next row and start another tween. The
        // tween is then found by the label, the same owner that CountRows gives it.
        Stop(_counting);
        Tween.KillAll(totalCoin);
        foreach ((Node row, _) in tipItems)
            row.SetActive(true);
        if (tipItems is [var first, ..])
            itemPanel.ScrollTo(first.Row, glide: true);
        totalCoinsForShow = Settlement.TotalCoins;
        ShowTotal(totalCoinsForShow);
    }

    private IEnumerator<Wait> CountRows()
    {
        yield return Wait.Seconds(FirstRowDelay);
        foreach ((int index, (Node row, int coins)) in tipItems.Index())
        {
            row.SetActive(true);
            // The index starts at zero, so the fourth row is the first that the list scrolls to.
            if (index >= RowsBeforeScrolling)
                itemPanel.ScrollTo(row, glide: true);
            AudioPlayer.Instance.playSound(XGlobal.GameSound.sfx_result_count, forcePlay: true);

            // The sum moves to its end value before the tween runs, so each row starts from an
            // exact number: rows of 100 and 40 count 0 to 100, then 100 to 140.
            int from = totalCoinsForShow;
            totalCoinsForShow = from + coins;
            Tween.Value(totalCoin, from, totalCoinsForShow, CountSeconds, count => ShowTotal((int)count));
            yield return Wait.Seconds(RowInterval);
        }
        if (tipItems is [var first, ..])
            itemPanel.ScrollTo(first.Row, glide: true);
    }

    private void ShowTotal(int coins)
    {
        // Once the badge is up the total is twice the settlement, whatever is passed in. The
        // offers' own labels follow the argument: 140 reads +140 on Collect and +280 on the double
        // button.
        totalCoin.Text = $"+{(doubleTip.IsActive ? 2 * Settlement.TotalCoins : coins)}";
        coinText1.Text = coinText2.Text = $"+{coins}";
        doubleCoinText1.Text = doubleCoinText2.Text = $"+{2 * coins}";
    }
}
