/*
 * Builds the node trees of the panels that give the player something: a new car, claimed rewards,
 * the event sale, the video gift and the snowball store. Small helpers make the shared pieces, and
 * each panel method nests them and wires its buttons to handlers of this class. Node names are
 * part of the contract, because the code that fills the panels finds nodes by path, such as
 * "Bg/Image/BgTime/Text", and some handlers tell buttons apart by name. Texts and pictures left
 * empty here are filled when the panel is shown.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

// The layouts of the panels that hand something over.
public sealed partial class TipManager
{
    /// <summary>
    /// The glow is 168 across but the group takes up only 88, so the light spills over its
    /// neighbours without pushing them apart.
    /// </summary>
    private static Node Prize(string name, Sprite icon, Color glow) =>
        Group(name, Glow("Glow", glow.WithAlpha(0.5f), 168), Picture("Icon", icon, 110, 84)).Size(88);

    /// <summary>A place for a downloaded picture, with something of our own in it until that arrives.</summary>
    private static Node Poster(string name, float height, Sprite icon, params IEnumerable<Node> words) =>
        Picture(name, null, 0, height)
            .Wide()
            .With(
                Well(
                        "NoNetImage",
                        [Rays("Rays", Palette.Accent.WithAlpha(0.3f), 640), Icon("Icon", icon, 96), .. words]
                    )
                    .Pad(32)
                    .Clipping()
                    .Fill()
            );

    /// <summary>
    /// The first matching arm wins, so the car check comes before the id is looked at. For a car
    /// goodsNum is an index and not an amount: 3 gives the name of car 3, while 3 diamonds give
    /// "x3". Whatever is neither a car nor diamonds is shown as coins.
    /// </summary>
    private static Node GiftPrize(XGlobal.GoodsData goods)
    {
        (Sprite icon, string text) = goods switch
        {
            { goodsType: XGlobal.GoodsType.Car } => (Icons.Car, XGlobal.instance.getCarNameByIdx(goods.goodsNum)),
            { goodsId: XGlobal.GoodsId.Diamond } => (Icons.Diamond, $"x{goods.goodsNum}"),
            _ => (Icons.Coin, $"x{goods.goodsNum}"),
        };
        return Row("Prize", gap: 8, Icon("Icon", icon, 44), Figure("Num", 36).Literal(text));
    }

    /// <summary>
    /// Adds the state that Leave plays and compares against to recognise a panel already on its way
    /// out. A panel closed through Leave has to be wrapped in this first.
    /// </summary>
    private static Node Leaving(Node panel) =>
        panel.Change<StateMachine>(motion => motion.State(ExitState, Motions.PopOut));

    /// <summary>
    /// The picture is 320 high and centred at -28, so it reaches from 132 down to -188. That keeps
    /// it between the title at 172 and the text at -212; a taller picture means moving both.
    /// </summary>
    private Node GetCarPanel() =>
        ModalPanel(
            "GetCarTip",
            Rays("Rays", Palette.Gold.WithAlpha(0.5f), 960),
            Title("Title", "tips.newCar")
                .FontSize(64)
                .Gradient(Color.White, Palette.Gold)
                .Glowing(Palette.Accent)
                .MaxWidth(1120)
                .At(Anchor.Center, 0, 172),
            Group(
                    "carkey",
                    Picture("Car", null, 640, 320),
                    ClassBadge("levels", height: 56).At(Anchor.TopLeft, 24, -16)
                )
                .Size(640, 320)
                .At(Anchor.Center, 0, -28),
            Title("Text").FontSize(44).At(Anchor.Center, 0, -212),
            PrimaryButton("BtnOk", "common.ok", _ => onGetCarTipOk()).At(Anchor.Center, 0, -292)
        );

    /// <summary>
    /// The grid starts with one hidden card, handed out as the template for a reward. It holds a
    /// coin prize and a diamond prize together, so whoever fills a card also chooses which of them
    /// shows. Four columns of 132 with three gaps of 12 take 564 of the window's 640; a fifth would
    /// need 708 and not fit.
    /// </summary>
    private Node ClaimPanel(out Node rowTemplate, out Node doubleButton) =>
        ModalPanel(
            "ClaimRewardTip",
            Rays("Rays", Palette.Gold.WithAlpha(0.45f), 1120),
            Window(
                "Bg",
                "tips.claim.title",
                width: 640,
                Grid(
                    "Rewards",
                    columns: 4,
                    cell: new Vector2(132, 148),
                    gap: 12,
                    Card(
                            "Reward",
                            Prize("Coins", Icons.Coin, Palette.Gold),
                            Prize("Diamonds", Icons.Diamond, Palette.Diamond),
                            Figure("Text", 28)
                        )
                        .Pad(8)
                        .Gap(2)
                        .Hidden()
                        .As(out rowTemplate)
                ),
                Space(0),
                Row(
                    "BtnGroup",
                    gap: 16,
                    VideoButton("BtnDouble", "tips.claim.double", _ => onClaimFreeDoubleReward()).As(out doubleButton),
                    PrimaryButton("BtnClaim", "common.claim", _ => onClaimReward())
                )
            )
        );

    /// <summary>
    /// Starts at the size for a missing picture. FitSalePanel changes the poster's height and the
    /// width of "Bg" once there is a sprite, so both names and both starting sizes belong together
    /// with that method.
    /// </summary>
    private Node SalePanel(out Image picture) =>
        Leaving(
                ModalPanel(
                    "EventSaleTip",
                    Window(
                        "Bg",
                        "tips.sale.title",
                        width: NoticeWidth,
                        Poster("Image", EmptySaleHeight, Icons.Tag, Body("Content", "tips.sale.text")).As(out picture)
                    )
                )
            )
            .Closable(_ => onCloseSalePage());

    /// <summary>
    /// The title and the prizes sit inside the poster's "NoNetImage" and vanish with it when the
    /// picture arrives, whereas "BgTime" hangs on the picture itself, so the countdown stays
    /// visible. Both buttons share one handler, which recognises "Btn-Claim" by name and treats any
    /// other as a request to play a video. updateVideoGiftTipState shows one of the two at a time.
    /// </summary>
    private Node VideoGiftPanel() =>
        Leaving(
                ModalPanel(
                    "VideoGiftTip",
                    Window(
                        "Bg",
                        "tips.videoGift.title",
                        width: 720,
                        Poster("Image", 320, Icons.GiftBox, Heading("Title"), Row("Prizes", gap: 32))
                            .With(
                                Row(
                                        "BgTime",
                                        gap: 8,
                                        Icon("Icon", Icons.Clock, 20).Tint(Palette.Gold),
                                        Figure("Text", 20)
                                    )
                                    .Pad(16, 6)
                                    .Backed(Skins.Panel, Skins.Slant)
                                    .At(Anchor.TopRight, -12, -12)
                            ),
                        Row(
                            "Btn_Group",
                            gap: 16,
                            BlankButton(
                                    "Btn-Video",
                                    onVideoGiftButtonClick,
                                    Icon("Icon", Icons.Video),
                                    Figure("Text", 24),
                                    Figure("Time", 24)
                                )
                                .Backed(Skins.Green),
                            PrimaryButton("Btn-Claim", "common.claim", onVideoGiftButtonClick)
                        )
                    )
                )
            )
            .Closable(_ => onCloseVideoGift());

    /// <summary>
    /// Five cards of 176 with four gaps of 12 take 928 of the window's 1000, so a sixth tier needs
    /// a wider window or narrower cards. Tiers are counted from 1 here, and updateSnowStoreTipInfo
    /// looks for "Page1" onwards in the same way.
    /// </summary>
    private Node SnowStorePanel() =>
        ModalPanel(
                "SnowStoreTip",
                Window(
                    "Bg",
                    "tips.snow.title",
                    width: 1000,
                    Balance("PlayerPoints", Icons.Snowball).Backed(Skins.Well).At(Anchor.TopRight, -88, -12),
                    Body("Hint", "tips.snow.text"),
                    Row(
                        "RedeemPage/Content",
                        gap: 12,
                        SnowTiers.Select((tier, index) => SnowTierCard(index + 1, tier.Cost, tier.Diamonds))
                    )
                )
            )
            .Closable(_ => onSnowStoreCloseButtonClick());

    /// <summary>
    /// The reward and the cost are written once, when the card is built; only the balance in front
    /// of the cost, its colour and the button's state are refreshed later. With 30 snowballs and a
    /// cost of 50 the card reads "30/ 50". The click passes on the same 1-based tier that names the
    /// page.
    /// </summary>
    private Node SnowTierCard(int tier, int cost, int diamonds) =>
        Card(
                $"Page{tier}",
                Prize("Prize", Icons.DiamondHeap(diamonds), Palette.Diamond),
                Figure("Diamonds", 32).Literal($"x{diamonds}"),
                Divider(),
                Amount("SnowBall", Icons.Snowball, size: 20)
                    .With(Figure("Cost", 20).Literal($"/ {cost}").Tint(Palette.Muted)),
                Button("RedeemBtn", "tips.snow.redeem", _ => onSnowStoreButtonClick(tier))
                    .Compact()
                    .Backed(Skins.Cyan)
                    .Wide()
            )
            .Width(176);
}
