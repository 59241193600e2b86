/*
 * Builds the node tree of the event results dialog in its constructor and keeps the parts that
 * change later in readonly fields. Two pages share the middle: rankPanel with the verdict, both
 * racers and the prizes, and myPosPanel with the player's standing, the leaderboard and the day's
 * rewards. Below them are a row of buttons and the lottery button. Pages, prizes and the row's
 * buttons start hidden and have to be switched on. Many parts are found again by their node names,
 * as ShowPlace does, so those names must stay in step with the lookups.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class EventRatingDlg
{
    /// <summary>
    /// The key under which the constructor registers the slide to the left; the state has to be
    /// entered by this same name.
    /// </summary>
    private const string ExitState = "EventRatingOut";
    /// <summary>
    /// The two widths also serve as growth weights in rankPanel, so a narrower window shrinks both
    /// columns in the ratio 336 to 760. With 588 in all, 548 remain after the gap, which gives 168
    /// and 380.
    /// </summary>
    private const float SideWidth = 336;
    private const float ListWidth = 760;
    private const float PrizeHeight = 104;
    private const float ButtonHeight = 64;
    private const float PanelGap = 40;

    // The panels are this wide, or as wide as the margins leave on a narrower window; the buttons keep to their edge.
    private const float PanelWidth = SideWidth + PanelGap + ListWidth;
    /// <summary>
    /// Used for the lottery button alone, which is placed outside the button row.
    /// </summary>
    private const float ButtonInset = 72;

    public readonly Node goSpinLotteryBtn;

    private readonly Node rankPanel;
    private readonly Node myPosPanel;
    private readonly Label raceRankIdxTxt;
    private readonly Label bestTimeTxt;
    private readonly Label rewardNumTxt;
    private readonly Label globalRankIdxTxt;
    private readonly Label scoreIncreaseTxt;
    private readonly RecyclingList verticalScroll;
    private readonly Node rankLoading;
    private readonly Node rankFailed;
    /// <summary>
    /// Both variants hold a double button and a collect button. They differ in the handler of the
    /// double button, so just one of them should be shown.
    /// </summary>
    private readonly Node variantA;
    private readonly Node variantB;
    private readonly Node nextBtn;

    private readonly EventResultRow _winner = new(1);
    private readonly EventResultRow _runnerUp = new(2);
    private readonly EventDayRewards _dayRewards = new();
    private readonly Node _finishBanner;
    private readonly Node _verdict;
    private readonly Node _coinReward;
    private readonly Node _casinoReward;
    private readonly Node _snowBalls;
    private readonly Node _upgradeButton;

    public EventRatingDlg()
    {
        // Unlike the two pages, the banner is not hidden here, though it takes the same place in
        // the middle.
        _finishBanner = Title("Finish", "eventResult.finish").FontSize(112).At(Anchor.Center).Playing(Motions.Stamp);
        // The place and the word get their content from ShowPlace. The "New" badge is a child of
        // the best time and hangs 32 below it, so it takes no room in the column and cannot be
        // seen while the time is hidden.
        _verdict = Column(
                "Verdict",
                4,
                Rays("Rays", Palette.Gold.WithAlpha(0.4f), 560),
                Icon("Icon", Icons.Trophy, 112),
                Figure("Place", 120).MaxWidth(SideWidth).As(out raceRankIdxTxt),
                Title("Word").MaxWidth(SideWidth),
                Space(24),
                Figure("BestTime", 24)
                    .Tint(Palette.SoftText)
                    .With(
                        Badge("New", "eventResult.newBest", Palette.Good)
                            .At(Anchor.Bottom, 0, -32)
                            .Playing(Motions.Pulse)
                            .Hidden()
                    )
                    .As(out bestTimeTxt)
            )
            .Width(0)
            .Grow(SideWidth)
            .Playing(Motions.Stamp);

        _coinReward = Prize("Reward", Icons.Coin, Palette.Gold, Heading("Label", "eventResult.reward"));
        // Prize creates the label itself and returns just the plate, so the label is fetched by
        // the name it has there.
        rewardNumTxt = _coinReward.Child<Label>("Num");
        _snowBalls = Prize("SnowBall", Icons.Snowball, Palette.Text);
        // This plate carries both headings, and neither is hidden here; their names let one be
        // switched off according to the outcome.
        _casinoReward = Prize(
            "CasinoReward",
            Icons.Coin,
            Palette.Gold,
            Heading("Win", "eventResult.potWon").Tint(Palette.Good),
            Heading("Lost", "eventResult.stakeLost").Tint(Palette.Bad)
        );
        // Plates grow by one more than their number of words: 2 for the coins, 1 for the snowballs
        // and 3 for the casino.
        Node prizes = Row("Prizes", 16, _coinReward, _snowBalls, _casinoReward).Height(PrizeHeight).Wide();
        rankPanel = Row(
                "RankPanel",
                PanelGap,
                _verdict,
                Column("RaceRankList", 16, _winner.Node, _runnerUp.Node, Space(8), prizes).Width(0).Grow(ListWidth)
            )
            .Wide(Margin)
            .MaxWidth(PanelWidth)
            .At(Anchor.Center, 0, 24)
            .Hidden();

        // The dots stand in both figures until the rank and the score are known.
        Node standing = Panel(
                "Standing",
                Icon("Icon", Icons.Podium, 56).Tint(Palette.Gold),
                Subheading("RankLabel", "eventResult.rank").Tint(Palette.SoftText).Wide(),
                Figure("Rank", 96).Literal("...").Wide().As(out globalRankIdxTxt),
                Divider(),
                Space(4),
                Subheading("ScoreLabel", "eventResult.score").Tint(Palette.SoftText).Wide(),
                Figure("Score", 56).Literal("...").Tint(Palette.Good).As(out scoreIncreaseTxt)
            )
            .Backed(Skins.Panel, slant: 0)
            .Width(SideWidth)
            .Tall();
        // List, spinner and failure notice lie over one another in one group, so whoever shows one
        // has to hide the others. Rows come from a factory and are reused while scrolling, so a
        // RatePosItem must not keep anything from the entry it showed before. Each row takes 52
        // with its gap.
        Node board = Group(
                "Board",
                LongList("List", rowHeight: 48, gap: 4, () => new RatePosItem(this).Node)
                    .Fill(12)
                    .As(out verticalScroll),
                Spinner("Loading", 64).At(Anchor.Center).Hidden().As(out rankLoading),
                Column(
                        "Failed",
                        12,
                        Icon("Icon", Icons.Signal, 56).Tint(Palette.Muted),
                        Body("Text", "eventResult.rankFailed").Width(480)
                    )
                    .At(Anchor.Center)
                    .Hidden()
                    .As(out rankFailed)
            )
            .Backed(Skins.Panel)
            .Grow();
        // It has the same anchor and offset as rankPanel, so the two would overlap if both were
        // visible.
        myPosPanel = Column(
                "MyPosPanel",
                12,
                Row("Ranks", 12, standing, board).Height(392).Wide(),
                _dayRewards.Node.Wide()
            )
            .Wide(Margin)
            .MaxWidth(PanelWidth)
            .At(Anchor.Center, 0, 24)
            .Playing(Motions.PopIn)
            .Hidden();

        // The row is aligned to the right, so whichever buttons are shown end at the same edge.
        // Upgrade, continue and the lottery button share onClick, which therefore has to tell its
        // senders apart. The collect buttons are also named "BtnNext", so a search by that name
        // should start from the variant and not from the row.
        Node buttons = Row(
                "Buttons",
                16,
                Button("UpgradeBtn", "common.upgrade", onClick, Icons.Upgrade)
                    .Large()
                    .Height(ButtonHeight)
                    .Hidden()
                    .As(out _upgradeButton),
                Row("VariantA", 16, DoubleButton(onVarianADoubleClick), ClaimButton()).Hidden().As(out variantA),
                // Collect stands where it does in a career race's results, whichever layout is tried.
                Row("VariantB", 16, DoubleButton(onVarianBDoubleClick), ClaimButton()).Hidden().As(out variantB),
                PrimaryButton("BtnNext", "common.continue", onClick)
                    .Large()
                    .Height(ButtonHeight)
                    .Hidden()
                    .As(out nextBtn)
            )
            .Wide(Margin)
            .MaxWidth(PanelWidth)
            .Align(Anchor.Right)
            .At(Anchor.Bottom, 0, Margin + 8);

        // It sits as high above the bottom as the button row, so that both form one line.
        goSpinLotteryBtn = SpinLotteryButton.Create(onClick).At(Anchor.BottomLeft, ButtonInset, Margin + 8);

        // This comes last because it puts together nodes that must exist by now. The exit state
        // belongs to the inner panel while the blur belongs to the popup, so the content slides
        // out and the blur does not move with it.
        Popup(
                this,
                Group("Panel", _finishBanner, rankPanel, myPosPanel, buttons, goSpinLotteryBtn)
                    .InMiddle()
                    .With(new StateMachine().State(ExitState, Motions.SlideOut(Anchor.Left)))
            )
            .With(new BlurBehind());
    }

    /// <summary>A plate for something won: its words, "Icon" and "Num", before the glow "UI_Effect".</summary>
    private static Node Prize(string name, Sprite icon, Color color, params IEnumerable<Node> words) =>
        Row(
                name,
                16,
                [
                    Glow("UI_Effect", color.WithAlpha(0.3f), PrizeHeight * 1.5f).Width(360).Playing(Motions.Blink),
                    .. words.Select(word => word.MaxWidth(280)),
                    Icon("Icon", icon, 60),
                    Figure("Num", 56).Tint(color),
                ]
            )
            .Height(PrizeHeight)
            .Grow(1 + words.Count())
            .Backed(Skins.Card, Skins.Slant)
            .Playing(Motions.PopIn)
            .Hidden();

    /// <summary>
    /// Adds an amount to a button; the figure has no field and is reached as the child "Num".
    /// </summary>
    private static Node WithCoins(Node button) =>
        button.With(Icon("Coin", Icons.Coin, 30), Figure("Num")).Large().Height(ButtonHeight);

    /// <summary>
    /// The sender is dropped, since the handler passed in already says which variant was pressed.
    /// </summary>
    private static Node DoubleButton(Action claim) =>
        WithCoins(VideoButton("BtnDouble", "rating.double", _ => claim())).With(SpinLotteryButton.NoVideoMask());

    /// <summary>
    /// Each call makes a new button, as the two variants cannot share a node. Enter works as a
    /// press of it.
    /// </summary>
    private Node ClaimButton() =>
        WithCoins(PrimaryButton("BtnNext", "rating.collect", _ => onNormalClaimClick())).Keyed(Key.Enter);

    /// <summary>
    /// Sets the verdict for first or second place. Each part is set in both cases, so a second call
    /// with the other outcome leaves nothing over from the first.
    /// </summary>
    private void ShowPlace(bool won)
    {
        Color color = won ? Palette.Gold : Palette.SoftText;
        (raceRankIdxTxt.Term, raceRankIdxTxt.Color) = (won ? "eventResult.first" : "eventResult.second", color);
        _verdict.Child<Label>("Word").Term = won ? "eventResult.won" : "eventResult.lost";
        // The tint belongs to the node and the picture to its Image component, which must be
        // present.
        _verdict.Child("Icon").Tint(color).Require<Image>().Sprite = won ? Icons.Trophy : Icons.Flag;
        _verdict.SetActive("Rays", won);
    }
}
