/*
 * Builds the popup that the gift dialogs share: a window with a title, a text and one claim
 * button, whose clicks go to the caller's onClick. Build returns the goods row empty, and the
 * dialog fills it with Tile nodes, either once when constructed or at each show.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The look of a gift that stays up until it is taken.</summary>
internal static class GiftLayout
{
    /// <returns>The row for the gift's <see cref="Tile"/>s.</returns>
    public static Node Build(BasePopupUI screen, string title, string text, string buttonName, Action<Node> onClick)
    {
        Node goods = Row("Goods", 16);
        Popup(
            screen,
            Rays("Rays", Palette.Gold.WithAlpha(0.45f), 1200),
            Window(
                    "Bg",
                    null,
                    680,
                    Picture("Gift", Icons.GiftBox, 220, 176).Playing(Motions.Bob).At(Anchor.Top, 0, 104),
                    Space(40),
                    Title("Title", title).FontSize(48).Gradient(Color.White, Palette.Gold).Wide(),
                    Body("Text", text).Wide(),
                    goods,
                    Space(0),
                    PrimaryButton(buttonName, "common.claim", onClick).Width(256)
                )
                .At(Anchor.Center, 0, -40)
        );
        // The row already sits inside the window, so refilling it later changes the popup in
        // place.
        return goods;
    }

    public static Node Tile(XGlobal.GoodsData goods) =>
        Card("Reward", RewardPieces.Showpiece("Prize", goods, 144, 112, fontSize: 32));
}
