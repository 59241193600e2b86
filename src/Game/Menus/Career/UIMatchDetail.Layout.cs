/*
 * Builds the controls of the race page once, in the constructor, and leaves them empty for the
 * other half of the class to fill each time the page is shown. The city picture and the prizes
 * stand above, the cars and the race button below. Controls that change often are kept in fields
 * through As; the rest are reached by child name, so names such as Prize or Goal are part of the
 * contract between the two halves.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class UIMatchDetail
{
    /// <summary>
    /// Shared by the prize column and the column with the race button, so that their edges line up.
    /// </summary>
    private const float SideWidth = 424;

    /// <summary>
    /// Row n shows canUseCars[n]. The list only grows, so it may be longer than canUseCars, with
    /// the surplus cards hidden.
    /// </summary>
    private readonly List<RaceCarCard> carItemList = [];
    /// <summary>
    /// It has no click handler because it has no row in canUseCars, which onCarItemClick would
    /// need.
    /// </summary>
    private readonly RaceCarCard _borrowedCar = new("TestDriveCar", onClick: null);
    /// <summary>
    /// The order matters: ShowPrizes takes the position in this array as the place, so the
    /// three-star panel for first place must come first.
    /// </summary>
    private readonly Node[] starInfo = [StarPanel(3), StarPanel(2), StarPanel(1)];
    /// <summary>
    /// Shown only for a duel, where the two lower star panels are hidden and the trophy grows into
    /// the room they leave.
    /// </summary>
    private readonly Node _trophy = Card(
            "Trophy",
            Rays("Rays", Palette.Gold.WithAlpha(0.4f), 400),
            Icon("Icon", Icons.Trophy, 112).Gradient(Palette.Gold, Palette.Accent)
        )
        .Backed(Skins.Panel)
        .Clipping()
        .Wide()
        .Grow(4);
    private readonly Image matchSceneTypeImg;
    private readonly Image minMap;
    private readonly Image _kindIcon;
    private readonly Label matchType;
    private readonly Label fieldName;
    private readonly Label modeInfo;
    private readonly Label bestTime;
    private readonly Label limitCarInfo;
    private readonly ScrollView carItemParent;
    private readonly StateMachine fuelAnimator;
    private readonly Node raceBtn;
    private readonly Node _rank;
    private readonly Node _noCar;

    public UIMatchDetail()
    {
        Node city = Group(
                "City",
                Picture("Picture", null, 0, 0, ImageFit.Cover).Fill(2).As(out matchSceneTypeImg),
                Shade(Anchor.Bottom, 360, strength: 1),
                // The words keep clear of the track's plan in a narrow window.
                Row(
                        "Foot",
                        12,
                        Column(
                                "Words",
                                4,
                                Row(
                                    "Kind",
                                    8,
                                    Icon("Icon", null).Tint(Palette.Cyan).As(out _kindIcon),
                                    Heading("Text").Tint(Palette.Cyan).Outlined().As(out matchType)
                                ),
                                Title("FieldName").FontSize(60).MaxWidth(480).As(out fieldName),
                                Body("ModeInfo").Wide().Align(Anchor.Left).As(out modeInfo)
                            )
                            .Align(Anchor.Left)
                            .Width(0)
                            .Grow()
                            .Pad(new Insets(0, 0, 0, 8)),
                        Icon("Map", null, 208).As(out minMap)
                    )
                    .Align(Anchor.Bottom)
                    .Pad(new Insets(28, 0, 20, 16))
                    .Wide()
                    .At(Anchor.Bottom),
                Fuel().At(Anchor.TopRight, -16, -16).As(out fuelAnimator)
            )
            .Backed(Skins.Card);
        Node facts = Card(
                "Facts",
                Fact("Best", Icons.Stopwatch, LanguageTerm.最好时间.Key(), Figure("Value", 22).As(out bestTime)),
                Fact("Limit", Icons.CarFront, "career.cars", Figure("Value", 22).MaxWidth(220).As(out limitCarInfo))
            )
            .Backed(Skins.Panel);

        // As tall as a car card, so the row keeps its shape when this notice is shown instead of
        // cars.
        _noCar = Card("Nocar", Icon("Icon", Icons.Lock, 32).Tint(Palette.Muted), Body("Text", "career.noCar"))
            .Size(320, RaceCarCard.Height);
        _rank = Row("Rank", 12, Subheading("Text", "career.recommended").MaxWidth(280), Figure("Num", 30));
        raceBtn = PrimaryButton("RaceBtn", "common.race", onClick, Icons.Flag).Large();
        // The lock is put first among the button's children. updateCarNeedPerformance shows either
        // it or the button's own icon, never both.
        raceBtn.AddChild(Icon("Lock", Icons.Lock, 34)).SiblingIndex = 0;

        // The lower row has a fixed height of 136 + 32 = 168, and the upper one grows into
        // whatever is left. The city and the cars have a width of 0 and grow, so they take the
        // width that the side columns do not use.
        Page(
            this,
            GarageScene.Header("career.raceDetail"),
            Column(
                    "DetailDlg",
                    8,
                    Row(
                            "Race",
                            16,
                            city.Width(0).Grow(),
                            Column("Prizes", 8, [_trophy, .. starInfo, facts.Wide()]).Width(SideWidth).Tall()
                        )
                        .Wide()
                        .Grow(),
                    Row(
                            "Entry",
                            16,
                            Carousel("Cars", 12, _noCar, _borrowedCar.Node).Width(0).Grow().As(out carItemParent),
                            Column("Start", 8, _rank, raceBtn.Height(80).Wide(8)).Width(SideWidth)
                        )
                        .Height(RaceCarCard.Height + 32)
                        .Wide()
                )
                .Fill(new Insets(Margin, TopBarHeight + 12, Margin, 12))
        );
    }

    /// <summary>
    /// Prize and Get take turns: ShowPrizes hides the prize and shows the tick once the stars are
    /// won. The number of lit stars is fixed here, while the goal's text and the amounts change
    /// with the race.
    /// </summary>
    private static Node StarPanel(int stars) =>
        ListRow(
                $"Star{stars}",
                Column(
                        "Goal",
                        4,
                        Stars("Stars", size: 26).Change<StarRow>(row => row.Lit = stars),
                        Subheading("Text").MaxWidth(250)
                    )
                    .Align(Anchor.Left)
                    .Grow(),
                Column("Prize", 2, Amount("Coins", Icons.Coin), Amount("EXPNum", Icons.Experience, 18))
                    .Align(Anchor.Right),
                Icon("Get", Icons.Tick, 36).Tint(Palette.Good)
            )
            .Pad(20, 8)
            .Backed(Skins.Panel)
            .Grow();

    /// <summary>
    /// The caller makes the value node and keeps hold of its label, so the row itself never has to
    /// be searched.
    /// </summary>
    private static Node Fact(string name, Sprite icon, string term, Node value) =>
        Row(
                name,
                10,
                Icon("Icon", icon, 22).Tint(Palette.Cyan),
                Caption("Label", term).Align(Anchor.Left).Grow(),
                value
            )
            .Wide();

    /// <summary>
    /// The gauge is set to full here and is not updated afterwards; the page shows or hides the
    /// whole row instead. The blinking waits until playFuelAnimation sets the state flag.
    /// </summary>
    private static Node Fuel()
    {
        Node gauge = Bar("Gauge", Palette.Good, 72, 10);
        gauge.Child<Image>("Fill").Fill = 1;
        return Row("Fuel", 8, Icon("Icon", Icons.Fuel, 22), gauge)
            .Pad(14, 8)
            .Backed(Skins.Panel, Skins.Slant)
            .With(new StateMachine().State("Burning", Motions.Blink).When("state", true, "Burning"));
    }
}
