/*
 * Builds the node tree of the betting screen once, in the constructor, and keeps references to the
 * parts that the search and the round later show, hide or fill in. Other parts are reached by
 * name: SetText and SetActive take child names or paths, and onClick switches on the name of the
 * button. Renaming a node here therefore means changing those strings too. The static helpers at
 * the end build the pieces that occur more than once.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class UIEventCasino
{
    /// <summary>
    /// Shared by both players' cards and the table between them, so that their tops line up eight
    /// units below the top bar.
    /// </summary>
    private const float CardTop = -TopBarHeight - 8;

    /// <summary>Between the table and the players' cards on either side of it, on the narrowest screen.</summary>
    private const float TableGap = 12;

    /// <summary>
    /// What is left of the narrowest screen once each side has given up its margin, a player's card
    /// and the gap.
    /// </summary>
    private const float TableWidth = Gui.NarrowestWidth - 2 * (Margin + UIEventPlayerInfo.Width + TableGap);
    private const float TableHeight = 112;

    private readonly UIEventPlayerInfo myInfo = new("MyInfo", isOwn: true);
    private readonly UIEventPlayerInfo opponentInfo = new("OpponentInfo", isOwn: false);
    /// <summary>
    /// Stands in for opponentInfo while there is no opponent. ShowOpponentMask keeps exactly one of
    /// the two active.
    /// </summary>
    private readonly Node opponentMask;
    private readonly Node showDetail;
    private readonly Node betPanel;
    private readonly Node betTipsPanel;
    private readonly Node tipsPanel;
    private readonly Node tips2Panel;

    /// <summary>
    /// Its left arrow stands for the player and its right one for the opponent, matching the sides
    /// of the cards, so its node is placed with KeepsSides.
    /// </summary>
    private readonly TurnTimer _turnTimer = new();
    private readonly Label _city;
    private readonly Node _balance;
    private readonly Node _searching;
    private readonly Node _ownStake = Stake("OwnStake", "betting.yourStake", Palette.Cyan);
    private readonly Node _opponentStake = Stake("OpponentStake", "betting.theirStake", Palette.Bad);
    /// <summary>
    /// Held as a Button, unlike the race button, because the round also switches its Interactable.
    /// </summary>
    private readonly Button _betButton;
    private readonly Node _raceButton;
    private readonly Node _exitConfirm;
    private readonly Node _opponentGo;

    public UIEventCasino()
    {
        opponentMask = Column(
                "OpponentMask",
                8,
                Icon("Icon", Icons.Helmet, 88).Tint(Palette.Track),
                Figure("Name", 32).Literal("? ? ?").Tint(Palette.Muted)
            )
            .Size(UIEventPlayerInfo.Width, UIEventPlayerInfo.Height)
            .Backed(Skins.Panel);
        Node pot = Column(
            "Pot",
            0,
            Subheading("Label", "betting.pot").Tint(Palette.Gold).Wide(),
            Amount("Coins", Icons.Coin, 48).MaxWidth(200)
        );
        // updateJackpot writes to Pot/Coins/Num below this row and to Num in each stake. The row
        // stays hidden from initBet until the antes are paid.
        showDetail = Row("ShowDetail", 8, _ownStake, pot.Grow(), _opponentStake)
            .Pad(12, 0)
            .Size(TableWidth, TableHeight)
            .Backed(Skins.Panel)
            .Playing(Motions.Stamp);
        // Has the same size as showDetail, which later takes this place in the table column.
        _searching = Panel("Searching", Spinner("Spinner", 44), Subheading("Text", "betting.searching").Wide())
            .Backed(Skins.Panel, slant: 0)
            .Size(TableWidth, TableHeight);
        // setBetTipsPanelShow activates one of these headings according to the turn, and hides the
        // whole panel when neither side is to act.
        betTipsPanel = Panel(
                "BetTips",
                Heading("PlayerBetting", "betting.yourTurn").FontSize(22),
                Heading("AIBetting", "betting.theirTurn").Tint(Palette.SoftText).Playing(Motions.Blink)
            )
            .Pad(32, 8);
        // Active in the player's turn alone. The two reasons at the end explain a disabled raise,
        // and waitPlayerDecide sees to it that no more than one of them shows.
        betPanel = Row(
                "BetPanel",
                24,
                WithCoins(Button("BetBtn", "betting.raise", onClick, Icons.Chip))
                    .Backed(Skins.Violet)
                    .Large()
                    .Keyed(Key.Space)
                    .As(out _betButton),
                WithCoins(PrimaryButton("RaceBtn", "common.race", onClick, Icons.Flag))
                    .Large()
                    .Keyed(Key.Enter)
                    .As(out _raceButton),
                Reason("Nomoney", "betting.noCoins"),
                Reason("OpponentNomoey", "betting.opponentNoCoins")
            )
            .Playing(Motions.SlideIn(Anchor.Bottom));

        _exitConfirm = Question(
            "ExitConfirm",
            "betting.exit",
            Button("ExitConfirmExitBtn", "betting.leave", onClick, Icons.Exit),
            PrimaryButton("ExitConfirmStayBtn", "betting.stay", onClick)
        );
        _opponentGo = Question(
            "OpponentGo",
            "betting.escaped",
            Button("OpponentGoExitBtn", "betting.leave", onClick, Icons.Exit),
            PrimaryButton("OpponentGoRematchBtn", "betting.rematch", onClick, Icons.Restart)
        );
        // Holds both questions over one dimmer. setCasinoTips activates the one that applies
        // before it shows the group, so hiding the group is enough to close either.
        tipsPanel = Group("Tips", Dimmer("Mask"), _exitConfirm, _opponentGo).Fill().Hidden();
        // For short notices that close by themselves. The child names equal those in betPanel, but
        // each is looked up under its own parent.
        tips2Panel = Panel(
                "Tips2",
                Heading("Nomoney", "betting.noCoins"),
                Heading("OpponentNomoey", "betting.opponentNoCoins")
            )
            .At(Anchor.Center)
            .Hidden();

        Page(
            this,
            Shade(Anchor.Top, 160),
            Shade(Anchor.Bottom, 200),
            PageHeader("betting.title", BackButton("ExitBtn", onClick))
                .With(
                    Icon("Pin", Icons.Pin, 24).Tint(Palette.Cyan),
                    Heading("City").Tint(Palette.SoftText).As(out _city)
                ),
            Balance("PlayerMoney", Icons.Coin).At(Anchor.TopRight, -Margin, -16).As(out _balance),
            // Each card stays above its car, which the 3-D scene does not mirror.
            myInfo.Node.At(Anchor.TopLeft, Margin, CardTop).KeepsPlace(),
            Column("Opponent", 8, opponentInfo.Node, opponentMask).At(Anchor.TopRight, -Margin, CardTop).KeepsPlace(),
            Column("Table", 24, _searching, showDetail, _turnTimer.Node.KeepsSides()).At(Anchor.Top, 0, CardTop),
            Column("Turn", 12, betTipsPanel, betPanel).At(Anchor.Bottom, 0, 48),
            tips2Panel,
            tipsPanel
        );
    }

    /// <summary>
    /// Static, as are the other builders, because field initializers call it before the constructor
    /// body runs.
    /// </summary>
    private static Node Stake(string name, string term, Color color) =>
        Column(
                name,
                4,
                Subheading("Label", term).FontSize(SmallestText).Wrapping().Tint(color).Wide(),
                Figure("Num", 30).Wide()
            )
            .Width(80);

    /// <summary>
    /// Adds the Coins and Num children that UpdateRaceBtn and updateBetMoey look up by name.
    /// </summary>
    private static Node WithCoins(Node button) => button.With(Icon("Coins", Icons.Coin, 36), Figure("Num"));

    /// <summary>Why there can be no raise, under that button.</summary>
    private static Node Reason(string name, string term) =>
        Badge(name, term, Palette.Bad).At(Anchor.BottomLeft, 0, -38);

    /// <summary>
    /// The title's term is the text's term with Title added: betting.exit gives betting.exitTitle,
    /// so both entries must exist. setCasinoTips fills in CasinoNum/Num each time before the
    /// question appears.
    /// </summary>
    private static Node Question(string name, string term, Node leave, Node stay) =>
        Window(
                name,
                term + "Title",
                560,
                Body("Text", term).FontSize(21).Wide(),
                Amount("CasinoNum", Icons.Coin, 56),
                Space(4),
                Row("Buttons", 16, leave, stay)
            )
            .At(Anchor.Center)
            .Playing(Motions.PopIn);

    private void ShowOpponentMask(bool shown)
    {
        opponentMask.SetActive(shown);
        opponentInfo.Node.SetActive(!shown);
    }
}
