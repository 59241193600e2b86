namespace Kerbline.Game.Core;

// The pieces that speak of money, stars and cars.
public static partial class Theme
{
    /// <summary>An "Icon" with a number, "Num".</summary>
    public static Node Amount(string name, Sprite? icon, float size = 26) =>
        Row(name, size / 4, Icon("Icon", icon, size * 1.1f), Figure("Num", size));

    /// <summary>An amount whose <see cref="PriceTag"/> picks the icon for its currency.</summary>
    public static Node Price(string name, float size = 24) => Amount(name, Icons.Coin, size).With(new PriceTag());

    /// <summary>A button with a word, if it is given one, and a <see cref="PriceTag"/> named "Price".</summary>
    public static Node PriceButton(string name, string? term, Action<Node>? onClick) =>
        BlankButton(name, onClick, [.. term is null ? [] : IconAndText(null, term), Price("Price")]);

    /// <summary>A button that plays a rewarded video.</summary>
    public static Node VideoButton(string name, string? term, Action<Node>? onClick) =>
        Button(name, term, onClick, Icons.Video).Backed(Skins.Green);

    /// <summary>A balance for the top bar: "Icon" and "Num". With a handler it is a button and shows a plus.</summary>
    public static Node Balance(string name, Sprite icon, Action<Node>? onClick = null, float width = 168)
    {
        Node balance = Row(name, 8, Icon("Icon", icon, 30), Figure("Num", 23).Align(Anchor.Right).Grow())
            .Pad(12, 0)
            .Size(width, 40)
            .Backed(Skins.Panel, Skins.Slant);
        return onClick is null
            ? balance
            : balance.With(Icon("Plus", Icons.Plus, 20).Tint(Palette.Good)).OnClick(onClick);
    }

    /// <summary>A <see cref="StarRow"/>: "Star1" and so on, each dim under a child "On".</summary>
    public static Node Stars(string name, int count = 3, float size = 28) =>
        Row(name, size / 8, Enumerable.Range(1, count).Select(number => Star($"Star{number}", size)))
            .With(new StarRow());

    public static Node Star(string name, float size) =>
        Icon(name, Icons.Star, size).Tint(Palette.Track).With(Icon("On", Icons.GoldStar, size).Hidden());

    /// <summary>A gauge with a <see cref="UIProgressBar"/>, which glides to its value.</summary>
    public static Node ProgressBar(string name, Color color, float width = 200, float height = 12)
    {
        Node bar = Bar(name, color, width, height);
        Image fill = bar.Child("Fill").Width(width).At(Anchor.Left).Require<Image>();
        fill.Fill = 1;
        return bar.With(new UIProgressBar { imgFill = fill });
    }

    /// <summary>A car's figure with its <see cref="StatGauge"/>: "Icon", "Label" and "Value" over "Bar".</summary>
    public static Node StatBar(string name, string term, Sprite icon, float width = 264)
    {
        Node gain = BarFill("Gain", Palette.Good);
        Node bar = ProgressBar("Bar", Palette.Cyan, width, 10).With(gain);
        gain.SiblingIndex = 0;
        Node label = Subheading("Label", term).FontSize(17).Tint(Palette.SoftText).Align(Anchor.Left).Grow();
        Node legend = Row("Legend", 8, Icon("Icon", icon, 22).Tint(Palette.Cyan), label, Figure("Value", 22)).Wide();
        return Column(name, 3, legend, bar).Width(width).With(new StatGauge());
    }

    /// <summary>A car class or licence grade. Change it by setting its image to <see cref="Icons.Class"/>.</summary>
    public static Node ClassBadge(
        string name,
        XGameConfigs.CarRange range = XGameConfigs.CarRange.D,
        float height = 36
    ) => Picture(name, Icons.Class(range), height * 1.25f, height);

    /// <summary>A card for a prize, with a <see cref="RewardView"/>: "Icon" over "Text".</summary>
    public static Node RewardTile(string name, float size = 120) =>
        Card(
                name,
                Glow("Glow", Palette.Gold.WithAlpha(0.4f), size),
                Icon("Icon", Icons.Coin, size * 0.48f),
                Figure("Text", size * 0.21f)
            )
            .Pad(8)
            .Gap(4)
            .Size(size)
            .With(new RewardView());

    /// <summary>Says that something waits behind a button. It sits on its parent's top right corner.</summary>
    public static Node RedDot(string name) =>
        Icon(name, Icons.Alert, 20).At(Anchor.TopRight, -2, -2).Pivot(Anchor.Center).Playing(Motions.Pulse);

    /// <summary>A red dot with a number in it, "Num".</summary>
    public static Node CountDot(string name) => RedDot(name).Size(28).With(Figure("Num", 16).Fill(4));
}
