/*
 * Lays out a page of the theme's larger pieces along its edges and fills them with made-up
 * figures. The constructor builds the tree and names its nodes; show then finds those nodes by
 * path and gives them balances, gauges, prices and rewards. The names in the one and the paths in
 * the other must therefore be changed together. Most buttons have no handler, as the page is only
 * there to be looked at.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Dev.Shots;

/// <summary>A page with the game's own pieces along its edges.</summary>
public sealed class SamplePage : BaseUI
{
    /// <summary>
    /// Offsets run to the right and upwards, so pieces at the right edge take -Margin and those at
    /// the bottom take +Margin. The row of classes leaves out the last value of CarRange, and a
    /// class added before it appears by itself.
    /// </summary>
    public SamplePage() =>
        Page(
            this,
            Shade(Anchor.Top, 120),
            Shade(Anchor.Bottom, 200),
            PageHeader("common.upgrade", BackButton("BtnBack", null)),
            Row(
                    "Balances",
                    gap: 8,
                    Balance("Gold", Icons.Coin, _ => { }),
                    Balance("Diamond", Icons.Diamond, _ => { }),
                    IconButton("Settings", Icons.Settings, null, height: 40)
                )
                .At(Anchor.TopRight, -Margin, -16),
            Panel(
                    "Car",
                    Row(
                            "Name",
                            gap: 12,
                            ClassBadge("Class", XGameConfigs.CarRange.A),
                            Heading("Text").Literal("Vesper GT")
                        )
                        .Align(Anchor.Left)
                        .Wide(),
                    StatBar("Speed", "stat.topSpeed", Icons.Speed),
                    StatBar("Acceleration", "stat.acceleration", Icons.Acceleration),
                    StatBar("Nitro", "stat.nitro", Icons.Nitro),
                    StatBar("Handling", "stat.handling", Icons.Handling),
                    Space(0),
                    PriceButton("BtnUpgrade", "common.upgrade", null).Wide()
                )
                .At(Anchor.Left, Margin, 24),
            Panel(
                    "Prizes",
                    Row(
                        "Classes",
                        gap: 4,
                        Enum.GetValues<XGameConfigs.CarRange>()[..^1].Select(range => ClassBadge($"{range}", range))
                    ),
                    Stars("Stars", size: 40),
                    Row("Tiles", gap: 12, RewardTile("Coins").Selectable(null), RewardTile("Diamonds")),
                    Row(
                        "Badges",
                        gap: 8,
                        Badge("New", "common.new", Palette.Gold),
                        Badge("Max", "common.max", Palette.Cyan),
                        Spinner("Wait", 28)
                    ),
                    Button("BtnClaim", "common.claim", null).Compact().Backed(Skins.Cyan)
                )
                .At(Anchor.Right, -Margin, 24),
            Row(
                    "Menu",
                    gap: 8,
                    TileButton("BtnShop", "common.buy", null, Icons.Shop).With(RedDot("Dot")),
                    TileButton("BtnPaint", "common.new", null, Icons.Paint),
                    TileButton("BtnRepair", "common.upgrade", null, Icons.Wrench)
                )
                .At(Anchor.BottomLeft, Margin, Margin),
            PrimaryButton("BtnRace", "common.race", null, Icons.Flag)
                .Large()
                .Keyed(Key.Enter)
                .At(Anchor.BottomRight, -Margin, Margin)
        );

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // The path follows the names given in the constructor: the row, the balance in it and the
        // number in that.
        Node.SetText("Balances/Gold/Num", "128450");
        Node.SetText("Balances/Diamond/Num", "320");
        // Each bar is shorter than the one before, so that different lengths are seen. The four
        // bars show 286, 216, 146 and 76, with first shares of 0.75, 0.63, 0.51 and 0.39 and
        // second shares 0.1 higher. A sixth bar would come to -64.
        foreach ((int index, StatGauge gauge) in Node.GetAllInChildren<StatGauge>().Index())
            gauge.Show($"{286 - index * 70}", 0.75f - index * 0.12f, 0.85f - index * 0.12f);
        // The button was built without a price, so it is given one here.
        Node.Child<PriceTag>("Car/BtnUpgrade/Price").Show(XGameConfigs.PriceType.Gold, 2400);
        Node.Child<StarRow>("Prizes/Stars").Lit = 2;
        Node.Child<RewardView>("Prizes/Tiles/Coins").ShowCoins(500);
        Node.Child<RewardView>("Prizes/Tiles/Diamonds").ShowDiamonds(20);
        // Of the two tiles, the coins are the one made selectable, so the picture has a chosen
        // tile beside a plain one.
        Node.Child<Toggle>("Prizes/Tiles/Coins").IsOn = true;
    }
}
