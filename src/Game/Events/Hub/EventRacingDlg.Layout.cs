/*
 * Builds the hub's page: the list of events with its header and footer, and the separate screens
 * that take the list's place. The list is one node of its own, so that it can be hidden while a
 * screen is up. Its row holds the betting panel first and then one card for each slot, all of them
 * fold-out panels. Node names set here are looked up by path in the other half of the class, which
 * fills in the stake, the locks and the mail state.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class EventRacingDlg
{
    /// <summary>
    /// Shared by the footer, the mail button and the room that the row of panels leaves below
    /// itself.
    /// </summary>
    private const float DayRewardsHeight = 96;

    public readonly UIEventBattle uiBattle = new();
    public readonly UIEventCasino uiCasino = new();
    public readonly UIEventBattleRank uiBattleRank = new();
    public readonly UIEventBattleReward uiBattleReward;

    private readonly Node racingListPanel;
    private readonly Node scrollContent;
    private readonly EventCard[] _cards;
    private readonly FoldOutPanel racingCasino;
    private readonly EventDayRewards _dayRewards = new();
    private readonly Node asyncMyDataWaitMask;
    private readonly Node mailBtn;

    public EventRacingDlg()
    {
        // Built here and not beside the other screens, because a field initialiser cannot pass
        // this.
        uiBattleReward = new UIEventBattleReward(this);
        // One card for each cup, so the length of EventCard.Cups sets how many slots the hub can
        // show. Each unfold callback keeps the slot of its own card.
        _cards =
        [
            .. Enumerable
                .Range(0, EventCard.Cups.Length)
                .Select(slot => new EventCard(slot, commonClick, _ => openRacingPanel(slot))),
        ];
        racingCasino = CasinoPanel();

        // The row ends at Margin + 96 + 8 from the bottom. The footer stands at Margin - 8 and is
        // 96 high, so its top is at Margin + 88 and a gap of 16 remains between them.
        Page(
            this,
            racingListPanel = Group(
                "RacingList",
                GarageScene
                    .Header("garage.events")
                    .With(
                        Row("Wait", 8, Spinner("Spinner", 24), Caption("Text", "events.connecting"))
                            .As(out asyncMyDataWaitMask)
                    ),
                Row("Content", 12, [racingCasino.Node, .. _cards.Select(card => card.Panel.Node)])
                    .BelowTopBar(bottom: Margin + DayRewardsHeight + 8)
                    .As(out scrollContent),
                Row("Footer", 12, _dayRewards.Node.Grow(), mailBtn = MailButton())
                    .Height(DayRewardsHeight)
                    .Wide(Margin)
                    .At(Anchor.Bottom, 0, Margin - 8)
            )
        );

        // The event screens come and go by themselves, so the hub collects its animated parts before they join it.
        AddAnimatorControlerList(Node);
        Node.With(uiBattle.Node, uiCasino.Node, uiBattleRank.Node, uiBattleReward.Node);
    }

    /// <summary>
    /// "Unread", "Read" and "New" are all built in, and updateEventMailState picks which of them
    /// show. Without a garage scene a click does nothing.
    /// </summary>
    private static Node MailButton() =>
        Column(
                "BtnEventMail",
                4,
                Icon("Unread", Icons.Mail, 40).Tint(Palette.Gold).Playing(Motions.Pulse),
                Icon("Read", Icons.Mail, 40),
                Subheading("Text", "events.mail").FontSize(17),
                RedDot("New")
            )
            .Pad(12, 0)
            .Size(144, DayRewardsHeight)
            .Backed(Skins.Panel)
            .OnClick(_ => GarageScene._Instance?.setPopupState(GarageScene.PopupState.Mail));

    /// <summary>
    /// The betting panel has no match behind it, so its text is fixed here apart from the stake,
    /// which ShowCasinoTerms writes in two places.
    /// </summary>
    private FoldOutPanel CasinoPanel()
    {
        // The figure "Num" has no text yet. It gets the ante each time the hub is shown, found as
        // "Poster/BtnRace/Num".
        Node race = BlankButton(
                "BtnRace",
                _ => enterRacingPanel(CasinoPanelIdx),
                Heading("Text", "events.bet.stake").FontSize(23),
                Icon("Icon", Icons.Coin, 24),
                Figure("Num", 23)
            )
            .Pad(16, 0)
            .Sounding(InterfaceSounds.Confirm);
        // As on an event's card, the poster unfolds the panel and only the button enters. The
        // cover from Padlock is shown or hidden by ShowCasinoTerms.
        Node poster = EventCard
            .Poster(
                CasinoArt(),
                Heading("Name", "events.bet.title").FontSize(28).Wrapping().Wide(),
                Subheading("Class", "events.anyCar").FontSize(19).Tint(Palette.Cyan).Wide(),
                Caption("Motto", "events.bet.motto").Tint(Palette.SoftText).Wrapping().Wide(),
                race
            )
            .Holding(EventCard.Emblem(Icons.Dice, Palette.Violet), EventCard.Padlock())
            .OnClick(_ => openRacingPanel(CasinoPanelIdx));
        // "Content" is left without a term, because its sentence contains the ante and has to be
        // set together with it.
        Node rules = Column(
                "Rules",
                20,
                Subheading("Title", "events.bet.rules").Tint(Palette.Gold).Wide(),
                Body("Content").Wide(),
                Divider(),
                Rule(Icons.Coin, "events.bet.ante"),
                Rule(Icons.Chip, "events.bet.raise"),
                Rule(Icons.Flag, "events.bet.race")
            )
            .Pad(24);
        return new FoldOutPanel("Event_Casino", poster, race, rules);

        static Node Rule(Sprite icon, string term) =>
            Row("Rule", 12, Icon("Icon", icon, 32), Body("Text", term).FontSize(17).Align(Anchor.Left).Grow()).Wide();
    }

    /// <summary>
    /// Drawn from icons, where an event's card has a downloaded picture. The group is raised by 72
    /// to leave the foot of the poster to the text, and the chip and the dice stand about 60 to
    /// either side of the coin.
    /// </summary>
    private static Node CasinoArt() =>
        Block("Image", Palette.Violet)
            .Gradient(Color.Hex(0x6A2BD0), Color.Hex(0x140A30))
            .Fill()
            .With(
                Group(
                        "Stakes",
                        Rays("Rays", Palette.Gold.WithAlpha(0.35f), 520),
                        Icon("Chip", Icons.Chip, 72).Tint(Palette.Bad).Turned(18).At(Anchor.Center, -60, -44),
                        Icon("Dice", Icons.Dice, 64).Turned(-16).At(Anchor.Center, 62, -48),
                        Icon("Coin", Icons.Coin, 120).At(Anchor.Center).Playing(Motions.Bob)
                    )
                    .Size(200)
                    .At(Anchor.Center, 0, 72),
                Shade(Anchor.Bottom, 240, 0.9f)
            );
}
