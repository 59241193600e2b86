/*
 * Builds the dialog's node tree in the constructor and keeps the nodes that the rest of the class
 * fills or switches later. Podium, rewards, buttons and confirmation are made first, and Popup
 * then places them. Most buttons report to onClick, which tells them apart by node name, so a name
 * changed here must be changed in its cases too. Offers and ways on start hidden; show,
 * ShowVariantPanel and ShowWaysOn bring them up as the race and the configuration allow.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class RatingDlg
{
    /// <summary>
    /// The pitch of the reward list: a row is 48 - 4 = 44 high, and the remaining 4 is the gap to
    /// the next. The slots behind the list use the same sums, so rows and slots line up only while
    /// both keep to them.
    /// </summary>
    private const float itemDisY = 48;
    private const int RowsInView = 5;
    private const float RewardsWidth = 560;

    // The podium keeps to the room that the rewards leave it, so that on a narrow window the car shrinks rather than
    // going under them.
    private const float PodiumInset = 48;
    /// <summary>
    /// Used twice, to place the rewards window and to reserve its room beside the podium.
    /// </summary>
    private const float RewardsInset = 56;
    private const float PodiumGap = 8;

    /// <summary>
    /// Built hidden; ShowWaysOn shows it when checkgoSpinLotteryBtnState allows.
    /// </summary>
    public readonly Node goSpinLotteryBtn;

    private readonly Label rankIdx;
    private readonly Label _verdict;
    private readonly Node _rays;
    private readonly Image _car;
    /// <summary>
    /// The "On" child of each socket, not the socket itself, in the order Star1 to Star3.
    /// StampStars takes them from the front.
    /// </summary>
    private readonly Node[] stars;
    private readonly ScrollView itemPanel;
    private readonly Node _nothingEarned;
    private readonly Label totalCoin;
    private readonly Label totalExp;
    /// <summary>
    /// More than decoration: ShowTotal reads whether it is active to decide between the plain and
    /// the doubled total.
    /// </summary>
    private readonly Node doubleTip;
    /// <summary>
    /// Its active state is read back too: show keeps Continue away while it is up, and
    /// ShowVariantPanel leaves out the second double button.
    /// </summary>
    private readonly Node doublePanel;
    private readonly Node testingDoublePanelA;
    private readonly Node testingDoublePanelB;
    private readonly Label coinText1;
    private readonly Label coinText2;
    private readonly Label doubleCoinText1;
    private readonly Label doubleCoinText2;
    private readonly Node _replayBtn;
    private readonly Node _upgradeBtn;
    private readonly Node nextBtn;
    private readonly Node ADConfirmPanel;
    private readonly Node ADConfirmCheck;

    public RatingDlg()
    {
        // The outer stars mirror each other: 100 to either side, 22 lower, and turned 12 one way
        // and the other. Each socket needs a child "On", which is fetched just below.
        Node[] sockets =
        [
            Star("Star1", 84).At(Anchor.Top, -100, -22).Turned(12),
            Star("Star2", 108).At(Anchor.Top),
            Star("Star3", 84).At(Anchor.Top, 100, -22).Turned(-12),
        ];
        stars = [.. sockets.Select(socket => socket.Child("On").Playing(Motions.Stamp))];

        // The fields are assigned from inside the expression, as the tree is being built. The car
        // has no picture yet, and ShowSettlement gives it one.
        Node podium = Group(
            "Podium",
            _rays = Rays("Rays", Palette.Gold.WithAlpha(0.35f), 560).At(Anchor.Center, 0, 184),
            Group("Stars", sockets),
            Row(
                    "Place",
                    20,
                    Figure("Lab-Rank", 128).Gradient(Color.White, Palette.SoftText).As(out rankIdx),
                    Column(
                            "Words",
                            0,
                            Subheading("Legend", "rating.place").Tint(Palette.Cyan),
                            Title("Verdict").FontSize(44).MaxWidth(340).As(out _verdict)
                        )
                        .Align(Anchor.Left)
                )
                .At(Anchor.Top, 0, -104),
            Picture("Car", null, 0, 260).Wide().At(Anchor.Bottom, 0, -16).As(out _car)
        );

        // Five empty slots lie in the panel with the list, so it keeps its shape with fewer
        // rewards. The panel is 5 * 48 + 4 = 244 high: five slots of 44 and four gaps of 4 make
        // 236, which leaves 4 above and 4 below. The "nothing" text is uncovered only when no row
        // was added.
        Node rewards = Window(
            "Rewards",
            "rating.rewards",
            RewardsWidth,
            Group(
                    "ItemPanel",
                    Column(
                            "Slots",
                            4,
                            Enumerable
                                .Range(0, RowsInView)
                                .Select(_ => Block("Slot", Palette.Track.WithAlpha(0.06f)).Height(itemDisY - 4).Wide())
                        )
                        .Wide(10)
                        .At(Anchor.Top, 0, -4),
                    List("List", 4).As(out itemPanel),
                    _nothingEarned = Body("Nothing", "rating.nothing").Width(400).Hidden()
                )
                .Height(RowsInView * itemDisY + 4),
            Row(
                    "Total",
                    12,
                    Heading("Legend", "rating.total").Align(Anchor.Left).Grow(),
                    Row(
                        "Exp",
                        6,
                        Icon("Icon", Icons.Experience, 32),
                        Figure("Lab-Exp", 28).Tint(Palette.Good).As(out totalExp)
                    ),
                    Space(4),
                    doubleTip = Badge("DoubleTip", "rating.doubled", Palette.Good).Playing(Motions.Stamp).Hidden(),
                    Icon("Coin", Icons.Coin, 44),
                    Figure("Lab-Coins", 44).Tint(Palette.Gold).As(out totalCoin)
                )
                .Pad(20, 0)
                .Height(68)
                .Wide()
                .Backed(Skins.Well)
        );

        // All the choices share one row, and what is hidden or shown decides which of them the
        // player sees. The order of the arguments is the order in the row, so Continue comes last.
        Node buttons = Row(
            "Buttons",
            16,
            doublePanel = Row("DoublePanel", 0, VideoButton("BtnDouble", "rating.double", onClick).Height(64)).Hidden(),
            testingDoublePanelA = OfferPanel(
                "TestingDoublePanelA",
                DoubleButton(out doubleCoinText1),
                CollectButton("ABtnNext", out coinText1).Primary()
            ),
            // The two offers differ in how loud Collect is, never in its side, which is the event results' side too.
            testingDoublePanelB = OfferPanel(
                "TestingDoublePanelB",
                DoubleButton(out doubleCoinText2),
                CollectButton("BBtnNext", out coinText2)
            ),
            _upgradeBtn = Arriving(Button("Btnupgrade", "common.upgrade", onClick, Icons.Upgrade).Height(64)),
            _replayBtn = Arriving(
                Row("BtnReplay", 0, Button("BtnRestart", "pause.restart", onClick, Icons.Restart).Height(64))
            ),
            nextBtn = Arriving(PrimaryButton("BtnNext", "common.continue", onClick).Large().Height(64))
        );

        // Both answers go through onClick, which takes "ConfirmBtn" for yes and "ConfirmClose" for
        // no. The tick is built showing because watchADIsConfirm starts as true; the two have to
        // start alike, since a click flips the field and copies it to the tick. The whole
        // "Remember" row takes that click, not just the box.
        Node confirmation = Window(
                "Bg",
                "rating.confirm.title",
                560,
                Body("Text", "rating.confirm.text"),
                Row(
                        "Remember",
                        12,
                        Group("Box", ADConfirmCheck = Icon("Check", Icons.Tick, 22).Tint(Palette.Cyan))
                            .Size(32)
                            .Backed(Skins.KeyCap),
                        Caption("Text", "rating.confirm.remember").FontSize(18)
                    )
                    .OnClick(_ => onADConfirmToggleClick()),
                VideoButton("ConfirmBtn", "rating.confirm.watch", onClick).Keyed(Key.Enter)
            )
            .Closable(onClick, "ConfirmClose");

        // The podium's room ends 56 + 560 + 8 = 624 from the right edge: the inset of the rewards,
        // their width and the gap. Changing any of the three constants moves the podium's limit
        // along with the window.
        Popup(
                this,
                PageHeader("rating.title"),
                Middle(
                    Group("PodiumRoom", podium.Height(480).Wide().At(Anchor.Center, 0, 16))
                        .Fill(new Insets(PodiumInset, 0, RewardsInset + RewardsWidth + PodiumGap, 0)),
                    rewards.At(Anchor.Right, -RewardsInset),
                    buttons.At(Anchor.BottomRight, -56, Margin + 8),
                    goSpinLotteryBtn = SpinLotteryButton.Create(onClick).At(Anchor.BottomLeft, 56, Margin + 8)
                ),
                ADConfirmPanel = Group("ADConfirmPanel", Dimmer("Dimmer"), confirmation.Playing(Motions.PopIn))
                    .Playing(Motions.FadeIn)
                    .Hidden()
            )
            .With(new BlurBehind());
    }

    /// <summary>
    /// Makes one hidden row for tipItems. The middle column holds either the experience or the
    /// count text: exp 15 shows "+15" and drops the count, while exp 0 shows the count, such as "x
    /// 3". A null term leaves the label to the caller, who finds it by the name "Lab-ShowItems".
    /// </summary>
    private static Node RewardRow(Sprite icon, string? term, string count, int coins, int exp = 0)
    {
        Node experience = Row(
            "Exp",
            4,
            Icon("Icon", Icons.Experience, 22),
            Figure("Lab-ShowAddExp", 20).Tint(Palette.Good).Literal($"+{exp}")
        );
        return ListRow(
                "Item",
                Icon("Icon", icon, 24).Tint(Palette.Cyan),
                Subheading("Lab-ShowItems", term).Align(Anchor.Left).Grow(),
                exp > 0 ? experience : Figure("Lab-ShowItemsValue", 20).Tint(Palette.SoftText).Literal(count),
                Figure("Lab-ShowAddScore", 24).Tint(Palette.Gold).Width(88).Align(Anchor.Right).Literal($"+ {coins}"),
                Icon("Coin", Icons.Coin, 24)
            )
            .Gap(10)
            .Pad(14, 0)
            .Height(itemDisY - 4)
            .Playing(Motions.SlideIn(Anchor.Right))
            .Hidden();
    }

    /// <summary>
    /// The button is hidden from the start and has to be activated by whoever offers it.
    /// </summary>
    private static Node Arriving(Node button) => button.Playing(Motions.PopIn).Hidden();

    /// <summary>
    /// The panel is hidden as a whole; the double button inside it is switched separately by
    /// ShowVariantPanel.
    /// </summary>
    private static Node OfferPanel(string name, params IEnumerable<Node> buttons) => Arriving(Row(name, 16, buttons));

    /// <summary>
    /// The label handed out is kept for ShowTotal, which writes the plain sum into it. Both panels'
    /// buttons bind Enter, which works because ShowVariantPanel brings up one panel of the two.
    /// </summary>
    private Node CollectButton(string name, out Label coins) =>
        BlankButton(
                name,
                onClick,
                Heading("Legend", "rating.collect"),
                Icon("Coin", Icons.Coin, 30),
                Figure("Text", 28).As(out coins)
            )
            .Height(64)
            .Keyed(Key.Enter);

    /// <summary>
    /// Bears the same name as the classic button but has its own handler, so a click runs
    /// onTestingDouble and not the "BtnDouble" case of onClick. The name still matters: the panels
    /// look up "BtnDouble" and "BtnDouble/Mask" to switch the button and its mask.
    /// </summary>
    private Node DoubleButton(out Label coins) =>
        BlankButton(
                "BtnDouble",
                _ => onTestingDouble(),
                Icon("Icon", Icons.Video, 30),
                Heading("Legend", "rating.double"),
                Icon("Coin", Icons.Coin, 30),
                Figure("Text", 28).As(out coins),
                SpinLotteryButton.NoVideoMask()
            )
            .Height(64)
            .Backed(Skins.Green);
}
