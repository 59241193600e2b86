using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The pieces that the shop and the reward screens share.</summary>
public static class RewardPieces
{
    /// <summary>A wash for behind gold, which would turn muddy over its own colour.</summary>
    public static readonly Color Royal = Color.Hex(0x2F6BFF);

    /// <summary>A prize's picture in a pool of light, over its amount or name. It has a <see cref="RewardView"/>.</summary>
    public static Node Showpiece(string name, XGlobal.GoodsData goods, float width, float height, float fontSize)
    {
        Node piece = Column(
                name,
                2,
                Glow("Glow", Palette.Gold, height * 2),
                Picture("Icon", null, width, height),
                Figure("Text", fontSize).MaxWidth(width)
            )
            .With(new RewardView());
        piece.Require<RewardView>().Show(goods);
        return piece;
    }

    /// <summary>A small icon and amount of money.</summary>
    public static Node Money(string name, XGlobal.GoodsData goods, float size)
    {
        Node amount = Amount(name, goods.IsGold ? Icons.Coin : Icons.Diamond, size);
        amount.Child<Label>("Num").Show(goods.goodsNum);
        return amount;
    }

    /// <summary>Colour that rises from the bottom of a card.</summary>
    public static Node Wash(Color color, float strength = 0.3f) =>
        Block("Wash", color).Gradient(color.WithAlpha(0), color.WithAlpha(strength)).Fill(1);

    /// <summary>Turning beams that stay inside their card.</summary>
    /// <param name="rise">How far above the card's middle they meet.</param>
    public static Node Beams(string name, Color color, float size, float rise = 0) =>
        Group(name, Rays("Rays", color.WithAlpha(0.4f), size).At(Anchor.Center, 0, rise)).Fill(1).Clipping();

    /// <summary>Dims a card and stamps a tick on it. It starts hidden.</summary>
    public static Node ClaimedCover(string name, float tickSize) =>
        Group(name, Block("Veil", Palette.Ink.WithAlpha(0.6f)).Fill(), Tick("Tick", tickSize).Playing(Motions.Stamp))
            .Fill()
            .Hidden();

    public static Node Tick(string name, float size) =>
        Icon(name, Icons.Dot, size).Tint(Palette.Good).With(Icon("Mark", Icons.Tick, size * 0.55f).Tint(Palette.Ink));

    public static Node ClaimedNote(string name) =>
        Row(name, 8, Tick("Tick", 30), Subheading("Text", "common.claimed").Tint(Palette.Good).MaxWidth(104));

    /// <summary>Sends a handful of coins, diamonds or experience from a node to its counter.</summary>
    public static void Fly(fly_type kind, Node from) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(kind, from.Box.Center, 10));

    extension(Node node)
    {
        /// <summary>Hides a button that would open a web page which the game does not have.</summary>
        public Node ShownIfSet(string address)
        {
            node.SetActive(address != "");
            return node;
        }

        public Node Term(string term, int number) => node.Change<Label>(label => label.SetTerm(term, ("num", number)));

        /// <summary>Puts new children in place of all that it has.</summary>
        public void Refill(IEnumerable<Node> children)
        {
            foreach (Node child in node.Children.ToArray())
                child.Hidden().Destroy();
            node.With([.. children]);
        }
    }
}
