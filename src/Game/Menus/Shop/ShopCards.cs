/*
 * Builds the cards that the shop dialogs set side by side: video offers, the daily diamonds and
 * the gold exchanges. The three public builders share Offer for the card itself and lay a plate
 * with the action or the price over its bottom. The card carries the click handler, and the names
 * given to it and its labels are what handlers and the attached button components look up.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

/// <summary>The cards on which the shops lay out their offers. The whole of a card is its button.</summary>
internal static class ShopCards
{
    private const float PlateHeight = 56;
    private const float PlateMargin = 16;

    /// <summary>Free gold or diamonds for a video, with a <see cref="CoolDownButton"/>.</summary>
    public static Node Video(
        string name,
        XGlobal.GoodsId currency,
        Action<Node> onClick,
        CoolDownButton.Captions captions
    )
    {
        // A currency other than Gold is shown as diamonds, the same split that CoolDownButton
        // makes when it picks a cool-down.
        var (term, prize) =
            currency == XGlobal.GoodsId.Gold
                ? ("shop.gold", XGlobal.GoodsData.Gold(XGlobal.FreeVideoGold))
                : ("shop.diamonds", XGlobal.GoodsData.Diamonds(XGlobal.FreeVideoDiamonds));
        // Text and Time share one spot on the plate, as CoolDownButton.Show turns on one and turns
        // off the other.
        return Offer(name, term, Prize(prize), Royal, prize.IsGold ? Palette.Gold : Palette.Diamond, onClick)
            .With(VideoPlate(), OnPlate(Subheading("Text")), OnPlate(Figure("Time", 23)))
            .With(new CoolDownButton(currency, captions));
    }

    /// <summary>The day's limited diamonds, with a <see cref="FreeDiamondButton"/>.</summary>
    public static Node Daily(string placement, Action<Node> onClick)
    {
        // FreeDiamondButton writes the amount to FreeDiamond/num, so this column and its figure
        // must keep their names.
        Node prize = Column(
            "FreeDiamond",
            2,
            Picture("Icon", Icons.GiftBox, 190, 160),
            Figure("num", 44).With(Icon("Gem", Icons.Diamond, 40).At(Anchor.Left, -44))
        );
        return Offer("FreeCoinBtn", "shop.daily", prize, Royal, Palette.Violet, onClick)
            .With(VideoPlate(), OnPlate(Subheading("TextFree", "shop.watch")), OnPlate(Figure("FreeCoinTime", 23)))
            .With(Badge("New", null, Palette.Cyan).At(Anchor.TopRight, -10, -10))
            .With(new FreeDiamondButton(placement));
    }

    public static Node Exchange(GoldExchange exchange, Action<Node> onClick)
    {
        Node price = Money("Price", XGlobal.GoodsData.Diamonds(exchange.Diamonds), 28);
        return Offer(
                exchange.Box,
                exchange.Term,
                Prize(XGlobal.GoodsData.Gold(exchange.Gold)),
                Palette.Violet,
                Palette.Gold,
                onClick
            )
            .With(Plate(Skins.Gold, price));
    }

    private static Node Prize(XGlobal.GoodsData goods) => Showpiece("Prize", goods, 190, 160, fontSize: 44);

    /// <summary>
    /// The bottom padding of 56 + 2 * 16 = 88 keeps the title and the prize clear of the plate,
    /// with a margin of 16 on either side of it.
    /// </summary>
    private static Node Offer(string name, string term, Node prize, Color wash, Color light, Action<Node> onClick) =>
        Card(
                name,
                Wash(wash, 0.5f),
                Beams("Beams", light, 400, rise: 24),
                Heading("Title", term).FontSize(24).Wide().Height(48),
                Spacer(),
                prize,
                Spacer()
            )
            .Pad(new Insets(12, 24, 12, PlateHeight + 2 * PlateMargin))
            .Tall()
            .Grow()
            .OnClick(onClick);

    private static Node Plate(Sprite skin, Node content) =>
        Row("Plate", 0, content)
            .Height(PlateHeight)
            .Wide(PlateMargin)
            .Backed(skin, Skins.Slant)
            .At(Anchor.Bottom, 0, PlateMargin);

    private static Node VideoPlate() => Plate(Skins.Green, Icon("Icon", Icons.Video, 28).At(Anchor.Left, 18));

    /// <summary>
    /// The label is 56 - 8 = 48 high and sits 16 + 4 = 20 from the bottom, which centres it on the
    /// plate's height with 4 to spare above and below.
    /// </summary>
    private static Node OnPlate(Node label) =>
        label.Wrapping().Size(132, PlateHeight - 8).At(Anchor.Bottom, 18, PlateMargin + 4);
}
