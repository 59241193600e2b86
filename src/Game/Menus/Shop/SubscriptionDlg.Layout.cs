/*
 * Builds the club dialog once, in the constructor: the benefits on the left, the reward card on
 * the right, a status footer below, and two overlay panels that start hidden. Nodes whose state
 * can change later are kept in fields, and the buttons report to commonClick, which receives the
 * clicked node.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class SubscriptionDlg
{
    private readonly Node waitIcon;
    private readonly Node hintPanel;
    private readonly Node detailPanel;
    private readonly Node _receiveButton;
    private readonly Node _received;
    private readonly Node _goButton;
    private readonly Label _status;

    public SubscriptionDlg()
    {
        Node benefits = Column(
            "LeftPart",
            8,
            Benefit("club.benefit.gift", Icons.Gift),
            Benefit("club.benefit.repairs", Icons.Wrench),
            Benefit("club.benefit.cars", Icons.Key),
            Benefit("club.benefit.adverts", Icons.Shield)
        );
        // The prizes are read from subscriptionReward.Goods during construction, one piece for
        // each, so the reward must be known by then.
        Node reward = Card(
            "RightPart",
            Wash(Palette.Violet, 0.5f),
            Beams("Beams", Palette.Gold, 400, rise: 80),
            Picture("Crown", Icons.GoldCrown, 130, 104).Playing(Motions.Bob),
            Heading("Title", "login.club").Wide(),
            Row("DaliyReward", 16, subscriptionReward.Goods.Select(goods => Showpiece("Prize", goods, 120, 84, 26))),
            PrimaryButton("ReceiveBtn", "common.claim", commonClick).As(out _receiveButton),
            ClaimedNote("Received").As(out _received)
        );
        // The status label grows to fill the space between the spinner and the buttons, so a
        // change in its text leaves the buttons at the right.
        Node footer = Row(
            "Footer",
            12,
            Spinner("WaitIcon", 32).As(out waitIcon),
            Body("Status").Align(Anchor.Left).Grow().As(out _status),
            Button("DetailBtn", "club.details", commonClick, Icons.Info),
            Button("GoBtn", "login.title", commonClick, Icons.Calendar).Backed(Skins.Cyan).As(out _goButton)
        );
        // The overlays belong to this dialog instead of being dialogs of their own; the
        // assignments in the argument list fill their fields on the way.
        Dialog(
                this,
                "club.title",
                width: 960,
                Row("Detail", 16, benefits.Tall().Grow(), reward.Tall().Width(376)).Height(360).Wide(),
                footer.Wide()
            )
            .Closable(commonClick)
            .With(detailPanel = Details(), hintPanel = OfflineHint());
    }

    private static Node Benefit(string term, Sprite icon) =>
        ListRow(
                "Benefit",
                Icon("Icon", icon, 44).Tint(Palette.Gold),
                Subheading("Text", term).FontSize(23).Wrapping().Align(Anchor.Left).Grow()
            )
            .Pad(24, 8)
            .Grow();

    /// <summary>
    /// Hidden applies to the group, so activating that one node brings up the dimmer and the window
    /// together.
    /// </summary>
    private static Node Overlay(string name, Node window) =>
        Group(name, Dimmer("Mask"), window.Playing(Motions.PopIn)).Hidden();

    /// <summary>
    /// The close button is named DetailPage, so a click on it can be told by name from one on the
    /// dialog's own. Each link depends on its address in Endpoints.Current through ShownIfSet.
    /// </summary>
    private Node Details() =>
        Overlay(
            "DetailPanel",
            Window(
                    "Window",
                    "club.details",
                    720,
                    Body("Text", "club.details.text").Align(Anchor.Left).Wide(),
                    Row(
                        "Links",
                        12,
                        Button("Explain", "club.terms", commonClick).Compact().ShownIfSet(Endpoints.Current.TermsPage),
                        Button("Privacy", "club.privacy", commonClick)
                            .Compact()
                            .ShownIfSet(Endpoints.Current.PrivacyPage)
                    )
                )
                .Closable(commonClick, "DetailPage")
        );

    /// <summary>
    /// Closable gets no name here, so this close button and the dialog's own share the default one.
    /// </summary>
    private Node OfflineHint() =>
        Overlay(
            "HintPanel",
            Window(
                    "Window",
                    "club.title",
                    560,
                    Icon("Icon", Icons.Signal, 64).Tint(Palette.Bad),
                    Body("Text", "club.offline").Wide(),
                    PrimaryButton("TryaginBtn", "club.retry", commonClick)
                )
                .Closable(commonClick)
        );
}
