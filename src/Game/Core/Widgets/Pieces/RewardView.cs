/*
 * Fills a prize tile's "Icon", "Glow" and "Text" children. All the other methods pick a picture, a
 * caption and a glow colour, then end in the three-argument Show, which alone touches the nodes.
 */
namespace Kerbline.Game.Core;

/// <summary>Shows a prize on its tile.</summary>
public sealed class RewardView : Component
{
    public void ShowCoins(int amount) => Show(Icons.Coin, $"x{amount}", Palette.Gold);

    public void ShowDiamonds(int amount) => Show(Icons.Diamond, $"x{amount}", Palette.Diamond);

    /// <summary>Money as a heap that grows with the amount, a car as its portrait.</summary>
    public void Show(XGlobal.GoodsData goods)
    {
        // For a car this number is an index into the cars list, not a quantity.
        int amount = goods.goodsNum;
        // An index outside the list yields null, so the goods fall through to the later branches,
        // ending at the gift box.
        if (
            goods.goodsType == XGlobal.GoodsType.Car
            && XGameConfigs.instance.cars.ElementAtOrDefault(amount) is { } car
        )
            Show(car.Portrait(-1), car.name, Palette.Accent);
        else if (goods.IsGold)
            Show(Icons.GoldHeap(amount), $"x{amount}", Palette.Gold);
        else if (goods.IsDiamonds)
            Show(Icons.DiamondHeap(amount), $"x{amount}", Palette.Diamond);
        else
            Show(Icons.GiftBox, "", Palette.Violet);
    }

    public void Show(Sprite? picture, string text, Color glow)
    {
        Node.Child<Image>("Icon").Sprite = picture;
        Node.Child<Image>("Glow").Color = glow.WithAlpha(0.4f);
        Node.SetText("Text", text);
    }
}
