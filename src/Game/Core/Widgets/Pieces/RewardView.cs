namespace Kerbline.Game.Core;

/// <summary>Shows a prize on its tile.</summary>
public sealed class RewardView : Component
{
    public void ShowCoins(int amount) => Show(Icons.Coin, $"x{amount}", Palette.Gold);

    public void ShowDiamonds(int amount) => Show(Icons.Diamond, $"x{amount}", Palette.Diamond);

    public void Show(Sprite? picture, string text, Color glow)
    {
        Node.Child<Image>("Icon").Sprite = picture;
        Node.Child<Image>("Glow").Color = glow.WithAlpha(0.4f);
        Node.SetText("Text", text);
    }
}
