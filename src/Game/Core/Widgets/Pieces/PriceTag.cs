/*
 * Writes a price into the "Icon" and "Num" children of its node, choosing the sprite by currency
 * and the text colour by affordability.
 */
namespace Kerbline.Game.Core;

/// <summary>Shows a price with the icon of its currency.</summary>
public sealed class PriceTag : Component
{
    public static Sprite? IconOf(XGameConfigs.PriceType type) =>
        type switch
        {
            XGameConfigs.PriceType.Gold => Icons.Coin,
            XGameConfigs.PriceType.Diamond => Icons.Diamond,
            XGameConfigs.PriceType.Video => Icons.Video,
            XGameConfigs.PriceType.DailyGift => Icons.Gift,
            _ => null,
        };

    /// <param name="amount">The real amount, without the save store's offset.</param>
    public void Show(XGameConfigs.PriceType type, float amount, bool affordable = true)
    {
        Image icon = Node.Child<Image>("Icon");
        icon.Sprite = IconOf(type);
        // A currency without a sprite hides the icon; a later one with a sprite shows it again.
        icon.Node.SetActive(icon.Sprite is not null);

        Label number = Node.Child<Label>("Num");
        // At most two decimals, none if whole: 5 gives "5".
        number.Text = amount.ToString("0.##", Localization.Numbers);
        number.Color = affordable ? Palette.Text : Palette.Bad;
    }
}
