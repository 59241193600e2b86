/*
 * Builds the pieces of the car list: the figures, the class tabs, the tiles, the car browser, the
 * offers and the panel of a locked car. Most builders return a node and also keep the parts that
 * change later in fields, which MemberNotNull tells the compiler, so a builder has to run before
 * its fields are used. Menu only places finished pieces around the screen's edges. The node names
 * are a contract: updateCarDetail, ShowHowToGet and the code for the marks look up children by
 * these strings, so a renamed node must be renamed there too.
 */
using System.Diagnostics.CodeAnalysis;
using static Kerbline.Game.Core.Theme;
using CarRange = Kerbline.Game.Core.XGameConfigs.CarRange;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    /// <summary>
    /// Offsets count upwards from the anchor, so a piece anchored at the top needs a negative one
    /// to hang below the bar.
    /// </summary>
    private const float UnderTopBar = -(TopBarHeight + 16);

    /// <summary>The car browser sits above the row of tiles, which leaves it no room between them in a 4:3 window.</summary>
    private const float OverTiles = Margin + 96;

    public readonly Node uiCarArgument;
    public readonly Node uiCarRangePanel;
    public readonly Node uiOperateMenu;

    private CarStatsPanel _carStats;
    private Node carPagePanel;
    private GuidedButton upgradeBtn;
    private GuidedButton colorBtn;
    private GuidedButton maintainBtn;
    private GuidedButton eventBtn;
    private FreeDiamondButton freeCoinBtn;
    private Node onlineRewardBtn;
    private Node followBtn;
    private Node snowManActivityBtn;
    private Image promotionRawImg;

    /// <summary>
    /// Both states play the same clip, and it is the change between them that replays it.
    /// PlaceCarArgument drives this by setting State to 0 for browsing or 1 for repair; setting the
    /// number it already has leaves the state as it is.
    /// </summary>
    [MemberNotNull(nameof(_carStats))]
    private Node CarArgument()
    {
        // The figures slide in afresh as the repair panel comes and goes.
        StateMachine place = new StateMachine { Entry = "Browsing" }
            .State("Browsing", Motions.SlideIn(Anchor.Left))
            .State("Repairing", Motions.SlideIn(Anchor.Left))
            .When("State", 0, "Browsing")
            .When("State", 1, "Repairing");
        _carStats = new CarStatsPanel("CarArgument");

        // A car that is not the player's own shows a padlock after its name.
        _carStats.Node.Child("BG-CarName").AddChild(Icon("Icon-Lock", Icons.Lock, 28).Tint(Palette.SoftText));
        return _carStats.Node.At(Anchor.TopLeft, Margin, UnderTopBar).With(place);
    }

    private Node ClassTabs() =>
        Tabs(
                "CarRange",
                ClassTab(CarRange.C, onSelectCLevelCar),
                ClassTab(CarRange.B, onSelectBLevelCar),
                ClassTab(CarRange.A, onSelectALevelCar),
                ClassTab(CarRange.S, onSelectSLevelCar)
            )
            .Pad(10, 6)
            .Backed(Skins.Strip, Skins.Slant)
            .Tint(Palette.Ink)
            .With(Group("Mask").Fill().Solid().Hidden())
            .At(Anchor.Top, 0, UnderTopBar)
            .Playing(Motions.SlideIn(Anchor.Top));

    /// <summary>
    /// Makes the tab of one class and files its toggle in _classTabs under that class. The handler
    /// receives the toggle's IsOn, so it can tell a tab being selected from one being left. The tab
    /// has no term; its text is the enum's own name, such as S.
    /// </summary>
    private Node ClassTab(CarRange carClass, Action<bool> onChange)
    {
        Node tab = Tab($"Level{carClass}", null, toggle => onChange(toggle.IsOn)).Height(40);
        tab.Child("Text").Literal(carClass.ToString()).FontSize(24);
        tab.Box.MinWidth = 64;
        _classTabs[carClass] = tab.Require<Toggle>();
        return tab;
    }

    /// <summary>
    /// The race buttons and the locked car's panel share the bottom right corner. They do not
    /// collide because updateCarDetail shows the first for an owned car and the second for any
    /// other. The state name CarLocked is the one ShowHowToGet plays to slide the panel in again
    /// for each locked car.
    /// </summary>
    private static Node Menu(Node offers, Node workshop, Node browser, Node raceButtons, Node lockedCar) =>
        Group(
            "Menu",
            Badge("NeedsMaintain", "garage.needsRepair", Palette.Bad)
                .Playing(Motions.Pulse)
                .At(Anchor.BottomLeft, Margin + 8, 128),
            offers.At(Anchor.TopRight, -Margin, UnderTopBar).Playing(Motions.SlideIn(Anchor.Right)),
            workshop.At(Anchor.BottomLeft, Margin, Margin).Playing(Motions.SlideIn(Anchor.Bottom)),
            browser.At(Anchor.Bottom, 0, OverTiles).Playing(Motions.SlideIn(Anchor.Bottom)),
            raceButtons.At(Anchor.BottomRight, -Margin, Margin).Playing(Motions.SlideIn(Anchor.Bottom)),
            lockedCar.At(Anchor.BottomRight, -Margin, Margin).Playing(Motions.SlideIn(Anchor.Right), "CarLocked")
        );

    /// <summary>
    /// Each tile gets its red dot first and is then wrapped in a GuidedButton, which attaches
    /// itself to the tile. That is why the row takes the Node of each wrapper. updateCarDetail
    /// hides the whole row by its name, MenuList, for a car that is not owned.
    /// </summary>
    [MemberNotNull(nameof(upgradeBtn), nameof(colorBtn), nameof(maintainBtn))]
    private Node Workshop()
    {
        upgradeBtn = new(
            Marked(TileButton("Btn-Upgrade", "common.upgrade", _ => OnOperateUpgrade(), Icons.Upgrade)),
            "UpgradeLock"
        );
        colorBtn = new(
            Marked(TileButton("Btn-ChangeColor", "garage.customise", _ => OnOperateColor(), Icons.Paint)),
            "ColorLock"
        );
        maintainBtn = new(
            Marked(TileButton("Btn-Maintain", "garage.repair", _ => OnOperateMaintain(), Icons.Wrench)),
            "ManitainLock"
        );
        return Row("MenuList", 4, upgradeBtn.Node, colorBtn.Node, maintainBtn.Node);
    }

    // The arrows go with the arrow keys and the way the cars slide in the showroom, so they keep their sides.
    [MemberNotNull(nameof(carPagePanel))]
    private Node Browser() =>
        Row(
                "CarIndx",
                2,
                IconButton("Btn-ArrowL", Icons.Left, _ => OnLeft())
                    .Change<Button>(arrow => arrow.Keys = [Key.Left, Key.A]),
                carPagePanel = Row("Pages", 3).Pad(16, 0).Height(48).Backed(Skins.Panel, Skins.Slant),
                IconButton("Btn-ArrowR", Icons.Right, _ => OnRight())
                    .Change<Button>(arrow => arrow.Keys = [Key.Right, Key.D])
            )
            .KeepsSides();

    /// <summary>
    /// The cyan Check is larger than the dot that carries it, 12 by 26 against 8 by 14, so the dot
    /// looks both taller and brighter while Check is shown.
    /// </summary>
    private static Node PageDot(int index) =>
        new Node($"Page{index}")
            .Size(8, 14)
            .Backed(Skins.Strip, Skins.Slant)
            .With(new Node("Check").Size(12, 26).Backed(Skins.Strip, Skins.Slant).Tint(Palette.Cyan));

    /// <summary>
    /// The events tile alone is wrapped in a GuidedButton here, so the race button has no padlock.
    /// Both leave the screen together when updateCarDetail hides GameBtnParent.
    /// </summary>
    [MemberNotNull(nameof(eventBtn))]
    private Node RaceButtons()
    {
        Node events = Marked(TileButton("Btn-Event", "garage.events", commonClick, Icons.Trophy))
            .With(Icon("Network", Icons.Signal, 18).Tint(Palette.Bad).At(Anchor.TopLeft, 20, -8));
        eventBtn = new(events, "Btn-Event-Lock");
        Node race = PrimaryButton("Btn-Next", "common.race", _ => OnNext(), Icons.Flag).Large().Height(80);
        return Row("GameBtnParent", 4, events, race);
    }

    /// <summary>
    /// Holds every way to get a car at once; ShowHowToGet then hides those that do not apply. The
    /// two buy buttons and the daily gift all lead to onBuyCar, so the choice between them is not
    /// passed on by the click. The licence button starts without a picture and gets it, with its
    /// text, from ShowHowToGet.
    /// </summary>
    private Node LockedCar() =>
        Column(
                "CarLocked",
                8,
                Row("EXPNum", 6, Icon("Icon", Icons.Experience, 28), Figure("Text", 22)),
                BuyButton("Btn-BuyGold", Icons.Coin),
                BuyButton("Btn-BuyDiamond", Icons.Diamond),
                PrimaryButton("Btn-DailyCar", "garage.loginGift", _ => onBuyCar(), Icons.Gift).Large(),
                BlankButton(
                        "Btn-DrivingLicense",
                        commonClick,
                        Icon("LevelIcon", null, 44),
                        Subheading("Text").MaxWidth(256)
                    )
                    .Height(72)
            )
            .Align(Anchor.Right);

    /// <summary>
    /// The word for buying sits in the child Buy and the price in the child Text. ShowHowToGet
    /// writes to the path ending in Text, so swapping the two names would put the number over the
    /// word.
    /// </summary>
    private Node BuyButton(string name, Sprite currency) =>
        BlankButton(
                name,
                _ => onBuyCar(),
                Heading("Buy", LanguageTerm.购买.Key()),
                Icon("Icon", currency),
                Figure("Text")
            )
            .Primary()
            .Large();

    /// <summary>
    /// The fields are filled while the column is being put together, by assignments and As(out ...)
    /// inside the arguments. The online reward has no term because ShowOnlineRewardState writes
    /// either a claim or a countdown on it. The snowball tile and the promotion start hidden, and
    /// ShowPromotion reveals the latter when it has an address.
    /// </summary>
    [MemberNotNull(
        nameof(freeCoinBtn),
        nameof(onlineRewardBtn),
        nameof(followBtn),
        nameof(snowManActivityBtn),
        nameof(promotionRawImg)
    )]
    private Node Offers() =>
        Column(
            "Offers",
            6,
            FreeDiamondButton.Tile("Garage_Diamond", commonClick).As(out freeCoinBtn),
            onlineRewardBtn = Marked(Offer("onlineReward", null, Icons.Gift, commonClick)),
            Offer("FreeGold", "common.free", Icons.Coin, _ => onFreeGold()),
            Offer("BtnSubscription", "garage.club", Icons.Crown, commonClick),
            snowManActivityBtn = Offer("BtnSnowMan", "garage.snowballs", Icons.Snowball, commonClick).Hidden(),
            Row(
                "Small",
                2,
                IconButton("Btn-CDKEY", Icons.Ticket, commonClick, 42).Backed(Skins.Panel),
                followBtn = IconButton("FollowUs", Icons.Like, commonClick, 42).Backed(Skins.Panel)
            ),
            Icon("Promotion", Icons.Megaphone, 64).OnClick(commonClick).As(out promotionRawImg).Hidden()
        );

    /// <summary>A small tile for something on offer.</summary>
    public static Node Offer(string name, string? term, Sprite icon, Action<Node> onClick)
    {
        // The tile has a Text child even when the term is null: it is resized below, and the
        // online reward's countdown is written into it.
        Node tile = TileButton(name, term, onClick, icon).Size(104, 64).Gap(0).Pad(6, 0);
        tile.Child("Icon").Size(28);
        tile.Child("Text").FontSize(SmallestText);
        return tile;
    }

    /// <summary>
    /// Adds the hidden dot that other methods switch by the name New, so a button needs this call
    /// before it can be marked.
    /// </summary>
    private static Node Marked(Node button) => button.With(RedDot("New").Hidden());
}
