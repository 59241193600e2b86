/*
 * Builds the whole lobby page once, in the constructor, and keeps the controls that the rest of
 * the class switches, fills or reads. Many are assigned in the middle of an expression, through
 * As(out ...) or as an argument, so a part has to be built before the expression that places it.
 * Clicks are told apart by node name in commonClick, and the lock panel's children are found by
 * name as well, which makes those strings part of the logic.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class UIEventBattle
{
    /// <summary>
    /// Also the size of a revenge page and the number of players that a challenge refresh takes off
    /// its queue, so rows and paging change together.
    /// </summary>
    private const int RowsPerTab = 4;
    private const float RowGap = 8;
    /// <summary>
    /// Negative, as offsets from a top anchor run downwards; Floor is positive because it is
    /// measured up from the bottom.
    /// </summary>
    private const float UnderTopBar = -(TopBarHeight + 16);
    private const float Floor = 24;
    private const float ActionWidth = 232;

    /// <summary>
    /// The two places mirror each other: x is -2.25 and 2.25, and the turns of 136 and 224 degrees
    /// lie 44 to either side of 180.
    /// </summary>
    public static readonly PosAngleSet myCarSet = new(new(-2.25f, 0, 0), new(0, 136, 0));
    public static readonly PosAngleSet opponentCarSet = new(new(2.25f, 0, 0), new(0, 224, 0));

    private static readonly Sprite Cover = Skins.Plate(Color.Hex(0x131C33), Color.Hex(0x0A1020), Palette.Track);

    public readonly Node videoGiftBtn;

    private readonly UIEventPlayerInfo myInfo = new("MyInfo", isOwn: true);
    private readonly UIEventPlayerInfo opponentInfo = new("OpponentInfo", isOwn: false);
    private readonly UIEventPlayerItem[] challengePlayerItem;
    private readonly UIEventPlayerItem[] revengePlayerItem;
    private readonly Label _title;
    private readonly Toggle challengeToggleBtn;
    private readonly Toggle revengeToggleBtn;
    private readonly Node challengePanel;
    private readonly Node revengePanel;
    private readonly Button refreshBtn;
    private readonly Button racingBtn;
    private readonly GuidedButton rankBtn;
    /// <summary>
    /// Wraps the same tab as revengeToggleBtn: the lock is set here, the on state there.
    /// </summary>
    private readonly GuidedButton _revengeTab;
    /// <summary>
    /// Covers the offers from ClearOffers until ShowOffers has players or knows that there are
    /// none.
    /// </summary>
    private readonly Node userDataWaitMask;
    /// <summary>
    /// Covers the opponent's card until the selected player's event data arrives. ShowOffers puts
    /// it back, since new offers mean a new selection.
    /// </summary>
    private readonly Node eventDataWaitMask;
    private readonly Node noDataTip;
    /// <summary>
    /// Lit only while fetched revenge players are in the list, whichever tab is open.
    /// </summary>
    private readonly Node revengeTip;
    private readonly Node snowBallStoreBtn;
    private readonly Node battleCupPanel;
    private readonly Node leftArrow;
    private readonly Node rightArrow;
    private readonly Node carLockPanel;
    private readonly FreeDiamondButton freeCoinBtn;

    public UIEventBattle()
    {
        // Both sets of rows must exist before TabPage reads them further down.
        challengePlayerItem = Rows();
        revengePlayerItem = Rows();
        // The handler runs for switching off as well as on, and hides the panel when off.
        _revengeTab = new GuidedButton(
            Tab("Btn-Revenge", "events.revenge", tab => onRevengeToggleChange(tab.IsOn), Icons.Flame)
                .As(out revengeToggleBtn)
                .With(revengeTip = RedDot("RevengeTip")),
            "RevengeLock"
        );
        rankBtn = new GuidedButton(
            Button("Btn-Leaderboard", "events.leaderboard", commonClick, Icons.Podium).Size(ActionWidth, 44),
            "LeaderboardLock"
        );
        Node header = GarageScene.Header(null).With(battleCupPanel = Cups());
        // An event's name takes two lines where the top bar leaves it too little room for one.
        _title = header.Child("Title").MaxWidth(328).Verbatim().Wrapping().Require<Label>();

        Node tabs = Tabs(
            "BattleTab",
            Tab("Btn-Challenge", "events.challenge", tab => onChallengeToggleChange(tab.IsOn), Icons.Swords)
                .As(out challengeToggleBtn),
            _revengeTab.Node
        );
        // Pages and notices share one area and are switched with SetActive, while the empty slots
        // stay on throughout. Four rows have three gaps between them, hence the one RowGap taken
        // off the width.
        Node offers = Group(
                "Offers",
                Row("Slots", RowGap, Enumerable.Range(0, RowsPerTab).Select(_ => EmptySlot())),
                challengePanel = TabPage("ChallengePanel", challengePlayerItem),
                revengePanel = TabPage("RevengePanel", revengePlayerItem),
                userDataWaitMask = Notice("UserDataWait", Spinner("Spinner", 32), "events.searching"),
                noDataTip = Notice("NoDataTip", Icon("Icon", Icons.Shield, 32).Tint(Palette.Cyan), "events.noRevenge")
            )
            .Size(RowsPerTab * (UIEventPlayerItem.Size.X + RowGap) - RowGap, UIEventPlayerItem.Size.Y);
        // commonClick has no default case, so a button renamed only here would silently do
        // nothing. What a refresh does depends on the tab that is on.
        Node refresh = Button("Btn-Refresh", "events.refresh", commonClick, Icons.Restart).Compact().As(out refreshBtn);
        Node race = PrimaryButton("Btn-Race", "common.race", _ => startRacing(), Icons.Flag)
            .Large()
            .Size(ActionWidth, UIEventPlayerItem.Size.Y)
            .As(out racingBtn);
        // The gift and snowball buttons are shown or hidden on each visit. The diamond tile
        // reports to onClick, which compares the node itself and not its name.
        Node extras = Row(
            "Extras",
            6,
            FreeDiamondButton.Tile("Event_Diamond", onClick).As(out freeCoinBtn),
            videoGiftBtn = Extra("Btn-VideoBtn", "events.videoGift", Icons.Gift),
            snowBallStoreBtn = Extra("Btn-SnowStore", "garage.snowballs", Icons.Snowball)
        );
        // Made before the page, which hangs it on the opponent's card.
        eventDataWaitMask = Group("EventDataWait", Icon("Icon", Icons.Helmet, 96).Tint(Palette.Track))
            .Fill()
            .Backed(Cover);

        // Solid, so that a drag cannot reach the turntable and swing the two cars out of their places.
        Page(
                this,
                header,
                // Each card stays above its car, which the 3-D scene does not mirror.
                myInfo.Node.At(Anchor.TopLeft, Margin, UnderTopBar).KeepsPlace(),
                opponentInfo.Node.With(eventDataWaitMask).At(Anchor.TopRight, -Margin, UnderTopBar).KeepsPlace(),
                // The extras under the title, out of the band below the top bar where toasts appear.
                Column(
                        "Versus",
                        8,
                        Title("Text", "events.versus").FontSize(72).Glowing(Palette.Accent),
                        extras.Height(64)
                    )
                    .At(Anchor.Top, 0, UnderTopBar),
                // At the player's own car, which stands on the left in every language.
                Row(
                        "CarChoice",
                        0,
                        Arrow("Btn-ArrowL", Icons.Left, Key.Left, Key.A).At(Anchor.Left).KeepsSides().As(out leftArrow),
                        Arrow("Btn-ArrowR", Icons.Right, Key.Right, Key.D)
                            .At(Anchor.Right)
                            .KeepsSides()
                            .As(out rightArrow),
                        carLockPanel = CarLockPanel().At(Anchor.Center, 0, -72)
                    )
                    .Size(528, 160)
                    .At(Anchor.Center, -240, -64)
                    .KeepsPlace(),
                Column("Opponents", 8, Row("Bar", 8, tabs, Spacer(), refresh).Wide(), offers)
                    .At(Anchor.BottomLeft, Margin, Floor),
                Column("Actions", 8, rankBtn.Node, race).At(Anchor.BottomRight, -Margin, Floor)
            )
            .Solid();
    }

    /// <summary>A car's place on the turntable.</summary>
    public sealed record PosAngleSet(Vector3 pos, Vector3 angle);

    /// <summary>
    /// As large as a player's row and spaced by the same gap, so that slots and rows line up.
    /// </summary>
    private static Node EmptySlot() =>
        Group("Slot", Icon("Icon", Icons.Helmet, 40).Tint(Palette.Track))
            .Size(UIEventPlayerItem.Size.X, UIEventPlayerItem.Size.Y)
            .Backed(Skins.Well);

    /// <summary>
    /// Each page has a ToggleGroup of its own, which keeps the selection in one tab apart from the
    /// other's.
    /// </summary>
    private static Node TabPage(string name, UIEventPlayerItem[] rows) =>
        Row(name, RowGap, rows.Select(row => row.Node)).Align(Anchor.Left).Fill().With(new ToggleGroup());

    private static Node Notice(string name, Node icon, string term) =>
        Row(name, 16, icon, Body("Text", term)).Pad(24, 0).Fill().Backed(Cover);

    /// <summary>
    /// The order matters: resetData shows only the cup whose position equals the current event
    /// index, so index 0 shows Cup1.
    /// </summary>
    private static Node Cups() =>
        Row("Cups", 0, EventCard.Cups.Select((cup, slot) => Icon($"Cup{slot + 1}", cup.Icon, 32).Tint(cup.Color)));

    /// <summary>
    /// Makes new rows on each call, so the two tabs share none. The rows receive the lobby while
    /// its constructor is still running.
    /// </summary>
    private UIEventPlayerItem[] Rows() =>
        [.. Enumerable.Range(0, RowsPerTab).Select(position => new UIEventPlayerItem(this, position))];

    private Node Arrow(string name, Sprite icon, params Key[] keys) =>
        IconButton(name, icon, commonClick).Change<Button>(arrow => arrow.Keys = keys);

    private Node Extra(string name, string term, Sprite icon) => GarageScene.Offer(name, term, icon, commonClick);

    /// <summary>
    /// ShowHowToGet looks these children up by name and decides which are visible; a new name must
    /// be changed there too. The licence icon has no sprite until then.
    /// </summary>
    private Node CarLockPanel() =>
        Row(
                "CarLock",
                12,
                Icon("Padlock", Icons.Lock, 26),
                Icon("Icon-DriverLevel", null, 40),
                Subheading("Driverlevel/Text").MaxWidth(280),
                Price("Price", 28),
                Buy("GoldBuy", "common.buy", Skins.Gold),
                Buy("DiamondBuy", "common.buy", Skins.Cyan),
                Buy("DailyCar", "garage.loginGift", Skins.Green)
            )
            .Pad(24, 0)
            .Height(56)
            .Backed(Skins.Panel, Skins.Slant);

    /// <summary>
    /// The three buttons do the same thing: onBuyCar goes by the price type of the chosen car, not
    /// by the button pressed.
    /// </summary>
    private Node Buy(string name, string term, Sprite skin) =>
        Button(name, term, _ => onBuyCar()).Compact().Backed(skin);
}
