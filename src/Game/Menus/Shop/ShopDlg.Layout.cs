/*
 * Builds the page of the garage's shop once, in the constructor: a tab of money offers and a tab
 * of VIP levels, with both contents made up front and the VIP one hidden. The toggles, contents,
 * buttons and labels are kept in fields, which the tab handlers and the update methods later show,
 * hide and fill. The VIP table sets a column of benefit names beside one column per level, and
 * both are made from the Benefits list so that the rows line up.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class ShopDlg
{
    private const float ContentHeight = 520;
    private const float BenefitHeight = 66;

    // Narrow enough to leave the benefits' names room for their words in a 4:3 window.
    private const float LevelWidth = 88;
    private const float CardWidth = 312;

    /// <summary>
    /// Each entry makes one row: the term and icon go to the names column, and Cell draws the value
    /// for one level. A new entry therefore appears in each level's column as well.
    /// </summary>
    private static readonly (string Term, Sprite Icon, Func<XGlobal.VipSet, Node> Cell)[] Benefits =
    [
        ("vip.races", Icons.Flag, vip => Percent(vip.levelReward)),
        ("vip.cars", Icons.Car, vip => Percent(vip.carBuyOff)),
        ("vip.wear", Icons.Wrench, vip => Percent(vip.carDamageOff)),
        ("vip.tasks", Icons.Tasks, vip => Percent(vip.taskReward)),
        ("vip.achievements", Icons.Trophy, vip => Percent(vip.achievementReward)),
        ("vip.paint", Icons.Paint, vip => Icon("Value", vip.paintForFree ? Icons.Tick : Icons.Minus, 26)),
    ];

    private readonly Toggle diamondTg;
    private readonly Toggle vipTg;
    private readonly Node diamondContent;
    private readonly Node vipContent;
    private readonly FreeDiamondButton freeCoinBtn;
    private readonly CoolDownButton _goldVideo;
    private readonly CoolDownButton _diamondVideo;
    private readonly Label curVipLvTxt;
    /// <summary>
    /// Field initialisers run before the constructor's body, so the columns exist when BenefitTable
    /// places them, and XGlobal.instance must be set before the shop is constructed. The index in
    /// this array is the zero-based level that updateVipPage compares with LocalDB.vipLv.
    /// </summary>
    private readonly VipDetail[] vipDetails = [.. XGlobal.instance.vipSet.Select(LevelColumn)];

    public ShopDlg()
    {
        diamondContent = Row(
            "DiamondContent",
            16,
            [
                ShopCards.Daily("Shop_Diamond", commonClick).As(out freeCoinBtn),
                VideoCard("Box Free 1", XGlobal.GoodsId.Gold).As(out _goldVideo),
                VideoCard("Box Free 2", XGlobal.GoodsId.Diamond).As(out _diamondVideo),
                .. GoldExchange.All.Select(exchange => ShopCards.Exchange(exchange, commonClick)),
            ]
        );
        // VipCard fills curVipLvTxt through its out parameter. The content starts hidden because
        // OnCreate turns on the money tab.
        vipContent = Row("VipContent", 16, VipCard(out curVipLvTxt), BenefitTable()).Hidden();
        // Each tab passes its own IsOn to its handler, which switches only that tab's content, so
        // a change of tab takes both handlers.
        Page(
            this,
            Backdrop(),
            GarageScene.Header("shop.title"),
            Column(
                    "Bg",
                    20,
                    Tabs(
                        "Tabs",
                        Tab("DiamondTab", "shop.tab.money", tab => onDiamondTab(tab.IsOn), Icons.Shop)
                            .As(out diamondTg),
                        Tab("VipTab", "shop.tab.vip", tab => onVipTab(tab.IsOn), Icons.Crown).As(out vipTg)
                    ),
                    diamondContent.Height(ContentHeight).Wide().Grow().Playing(Motions.FadeIn),
                    vipContent.Height(ContentHeight).Wide().Grow().Playing(Motions.FadeIn)
                )
                .Align(Anchor.Left)
                .BelowTopBar()
        );
    }

    private static Node Percent(float share) => Figure("Value", 24).Literal(XGlobal.VipShareText(share));

    /// <summary>
    /// The level comes from Select as a zero-based index and is shown one higher: index 0 gives the
    /// node Level1 and the number 1.
    /// </summary>
    private static VipDetail LevelColumn(XGlobal.VipSet vip, int level)
    {
        // The heading is the first cell and stands level with the arrows in the names column; the
        // benefits follow in the order of their list.
        Node[] cells =
        [
            Heading("Level").Term("vip.level", level + 1).MaxWidth(LevelWidth - 8),
            .. Benefits.Select(row => row.Cell(vip)),
        ];
        // Each cell gets a row of BenefitHeight, as the names do, whatever its own height. The
        // heading and six benefits take 7 * 66 = 462, which fits in the ContentHeight of 520.
        Node column = Column(
            $"Level{level + 1}",
            0,
            [
                Group("Selected", Wash(Palette.Gold, 0.22f), SelectionFrame("Frame").Tint(Palette.Gold)).Fill(),
                .. cells.Select(cell => Row("Cell", 0, cell).Height(BenefitHeight)),
                Tick("Owned", 24).At(Anchor.Top, 0, 12),
            ]
        );
        return new(column.Width(LevelWidth), cells);
    }

    private static Node BenefitName((string Term, Sprite Icon, Func<XGlobal.VipSet, Node>) benefit) =>
        Row(
                "Benefit",
                12,
                Divider().At(Anchor.Top),
                Icon("Icon", benefit.Icon).Tint(Palette.Cyan),
                Subheading("Text", benefit.Term).Wrapping().Align(Anchor.Left).Grow()
            )
            .Height(BenefitHeight)
            .Wide();

    private Node VideoCard(string name, XGlobal.GoodsId currency) =>
        ShopCards.Video(name, currency, commonClick, new("shop.watch", "shop.notReady", "shop.usedUp", "shop.loading"));

    /// <summary>
    /// VipBuy and Max share one row, and updateVipState shows one or the other, depending on
    /// whether the top level is reached. The price is the same for each level.
    /// </summary>
    private Node VipCard(out Label level) =>
        Card(
                "Card",
                Wash(Palette.Violet, 0.5f),
                Beams("Beams", Palette.Gold, 600, rise: 104),
                Spacer(),
                Picture("Crown", Icons.GoldCrown, 220, 176).Playing(Motions.Bob),
                Row(
                    "Level",
                    12,
                    Title("Vip", "shop.tab.vip").FontSize(72).Gradient(Color.White, Palette.Gold),
                    Figure("VipLv", 72).Gradient(Color.White, Palette.Gold).As(out level)
                ),
                Body("Text", "vip.text").Wide(),
                Spacer(),
                Row(
                        "Btn",
                        0,
                        BlankButton(
                                "VipBuy",
                                commonClick,
                                Heading("Text", "vip.buy").MaxWidth(140),
                                Money("Price", XGlobal.GoodsData.Diamonds(VipPrice), 26)
                            )
                            .Primary()
                            .Size(CardWidth - 40, 64),
                        Title("Max", "common.max").Tint(Palette.Gold)
                    )
                    .Height(72)
            )
            .Width(CardWidth)
            .Tall();

    private Node BenefitTable()
    {
        Node arrows = Row(
                "Arrows",
                4,
                IconButton("Btn-ArrowL", Icons.Left, commonClick, 40),
                IconButton("Btn-ArrowR", Icons.Right, commonClick, 40)
            )
            .KeepsSides();
        Node names = Column("Names", 0, [arrows.Height(BenefitHeight), .. Benefits.Select(BenefitName)]);
        return Row("Table", 0, [names.Align(Anchor.Left).Grow(), .. vipDetails.Select(level => level.Column)])
            .Pad(24, 0)
            .Backed(Skins.Panel)
            .Tall()
            .Grow();
    }

    /// <summary>The column of one VIP level.</summary>
    private sealed record VipDetail(Node Column, Node[] details)
    {
        /// <summary>
        /// Selection and ownership are independent: with vipLv at 0 and the second column picked,
        /// the first column has the tick and the second has the frame and the gold text.
        /// </summary>
        public void Show(bool isSelected, bool isOwned)
        {
            Column.SetActive("Selected", isSelected);
            Column.SetActive("Owned", isOwned);
            foreach (Node cell in details)
                cell.Tint(isSelected ? Palette.Gold : Palette.Text);
        }
    }
}
