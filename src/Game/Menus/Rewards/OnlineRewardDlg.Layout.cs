/*
 * Builds the window that pays for time played: a row of cards, one per stage, above a progress bar
 * with a hook for each stage. Stages are counted from 0 in code and from 1 in node names, so stage
 * 0 owns bg1 and Unlock1. ShowStage finds those nodes by name and sets a stage's card and hook
 * together, so that both tell the same state.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class OnlineRewardDlg
{
    private const float BarWidth = 864;

    private readonly Node rewardPanel;
    private readonly Node hookPanel;
    private readonly Button receiveBtn;
    private readonly Image barImage;
    private readonly Node _played;

    public OnlineRewardDlg()
    {
        // Made before the dialog, which takes it in as a finished piece below the cards.
        hookPanel = Bar("HookPanel", Palette.Cyan, BarWidth, 14).Holding(Stages.Select(Hook));
        barImage = hookPanel.Child<Image>("Fill");
        Dialog(
                this,
                "playtime.title",
                width: 964,
                Row("RewardPanel", 12, Stages.Select(StageCard)).As(out rewardPanel),
                Space(4),
                hookPanel,
                Space(24),
                Row(
                        "Footer",
                        12,
                        Icon("Icon", Icons.Stopwatch, 34).Tint(Palette.Cyan),
                        Heading("Played").Align(Anchor.Left).Grow().As(out _played),
                        PrimaryButton("ReceiveBtn", "common.claim", OnClick).Width(216).As(out receiveBtn)
                    )
                    .Wide()
            )
            .Closable(OnClick);
    }

    /// <summary>
    /// The hook sits at its stage's share of the total time, measured from the bar's centre: a
    /// quarter of the time gives 864 * (0.25 - 0.5) = -216, and the full time gives 432, the right
    /// end.
    /// </summary>
    private static Node Hook(int stage) =>
        Group(
                $"Unlock{stage + 1}",
                Icon("Frame", Icons.Dot, 32).With(Tick("Tick", 34).Playing(Motions.Stamp).Hidden()),
                Figure("Time", 17).Term("playtime.minutes", MinutesOf(stage)).MaxWidth(88).At(Anchor.Center, 0, -30)
            )
            .Size(32)
            .At(Anchor.Center, BarWidth * (XGlobal.OnlineRewardTimes[stage] / totalTime - 0.5f));

    private static int MinutesOf(int stage) => Minutes(XGlobal.OnlineRewardTimes[stage]);

    private Node StageCard(int stage)
    {
        // Kept as an array because it is gone through twice, for the heap and for the amounts. The
        // heap is chosen by gold alone: 300 gold with 20 diamonds counts as 300.
        XGlobal.GoodsData[] money = [.. onlineRewards[stage].Money];
        return Card(
                $"bg{stage + 1}",
                Wash(Royal, 0.15f * (stage + 1)),
                Beams("Beams", Palette.Gold, 420),
                Heading("Time").Term("playtime.minutes", MinutesOf(stage)).Wide(),
                Picture("Heap", Icons.GoldHeap(money.Sum(goods => goods.IsGold ? goods.goodsNum : 0)), 160, 128),
                Column("Goods", 2, money.Select(goods => Money("Amount", goods, 26))).Height(68),
                ClaimedCover("Get", 72),
                SelectionFrame("Select")
            )
            .Size(216, 288);
    }

    private Node CardOf(int stage) => rewardPanel.Child($"bg{stage + 1}");

    /// <summary>
    /// A stage that is reached and waits is lit and framed; one that is reached and no longer waits
    /// is covered and ticked. The beams and the frame follow waits alone, without a look at
    /// isReached.
    /// </summary>
    private void ShowStage(int stage, bool isReached, bool waits)
    {
        CardOf(stage).SetActive("Beams", waits);
        CardOf(stage).SetActive("Select", waits);
        CardOf(stage).SetActive("Get", isReached && !waits);
        // The hook turns cyan as soon as the stage is reached, even before its reward is claimed;
        // only the tick needs the claim.
        Node frame = hookPanel.Child($"Unlock{stage + 1}/Frame").Tint(isReached ? Palette.Cyan : Palette.Muted);
        frame.SetActive("Tick", isReached && !waits);
    }
}
