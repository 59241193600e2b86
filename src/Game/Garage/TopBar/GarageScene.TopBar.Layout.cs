/*
 * Builds the top bar: the driver's plate or the back button on the left, shortcuts, balances and
 * settings on the right. Driver, Shortcuts and Balances make the three groups and store the parts
 * that change in fields, and TopBar sets them in place with the state machine that swaps the left
 * corner. Labels and pictures start empty and are filled by the methods for the counters and
 * marks, which find several of them by node name.
 */
using System.Diagnostics.CodeAnalysis;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float BackButtonWidth = 72;
    private const float BarItemHeight = 40;

    /// <summary>What the top bar's buttons take up of its right side, with the gap before them.</summary>
    private const float ButtonsRoom = 784;

    public RollingCounter goldNum;
    public RollingCounter diamondNum;

    private readonly Node topUiPanel;
    private StateMachine backBtnAnima;
    private Node driverBtn;
    private Image avatarImg;
    private Label _driverName;
    private Image drivingLicenseImg;
    private Image expFillImg;
    private StateMachine _expGlow;
    private Node _stars;
    private GuidedButton missionBtn;
    private Node shopBtn;
    private Node loginRewardBtn;
    private Node activityBtn;
    private Node mailBtn;

    /// <summary>
    /// The title of a page or sub-panel, in the room that the top bar leaves beside its back button, which is less
    /// on a narrow window.
    /// </summary>
    public static Node Header(string? title)
    {
        // The blank space in front keeps the title clear of the back button, and the right inset
        // keeps it clear of the bar's buttons. Widening either group means raising its constant.
        Node header = PageHeader(title, Space(BackButtonWidth)).Align(Anchor.Left);
        return header.Fill(new Insets(Margin, 0, ButtonsRoom, 0)).Height(TopBarHeight).At(Anchor.Top);
    }

    /// <summary>
    /// The state machine sits on BG, the parent of both the driver and the back button, because its
    /// clips reach them by the paths Driver and BtnBack. Renaming either node, or moving it deeper,
    /// would break the swap.
    /// </summary>
    [MemberNotNull(nameof(backBtnAnima))]
    private Node TopBar(Node driver, Node shortcuts, Node balances) =>
        Group(
            "TOP",
            Group(
                    "BG",
                    driver.At(Anchor.Left, Margin),
                    BackButton("BtnBack", _ => OnBack()).At(Anchor.Left, Margin),
                    Row(
                            "Buttons",
                            16,
                            shortcuts,
                            balances,
                            IconButton("Settings", Icons.Settings, commonClick, BarItemHeight)
                        )
                        .At(Anchor.Right, -Margin)
                )
                .Height(TopBarHeight)
                .At(Anchor.Top)
                .With(backBtnAnima = BackButtonSlide())
        );

    /// <summary>The back button and the driver take turns in the same corner.</summary>
    private static StateMachine BackButtonSlide()
    {
        // Out is the entry state, so the bar opens with the driver showing. Setting the parameter
        // in to true brings the back button, and false returns the driver.
        return new StateMachine { Entry = "Out" }
            .State("In", Swap(arriving: "BtnBack", leaving: "Driver"))
            .State("Out", Swap(arriving: "Driver", leaving: "BtnBack"))
            .When("in", true, "In")
            .When("in", false, "Out");

        // The arriving piece fades in while it moves 48 units to its place; the leaving one
        // vanishes at once. Both stay in the tree at the same spot, so Tangible has to be switched
        // along with Alpha for just one of them to take the click.
        static Clip Swap(string arriving, string leaving) =>
            new Clip(Motions.EnterSeconds)
                .Animate(Channel.Alpha, 0, 1, path: arriving)
                .Animate(Channel.ShiftX, -48, 0, path: arriving)
                .Animate(Channel.Tangible, 1, 1, path: arriving)
                .Animate(Channel.Alpha, 0, 0, path: leaving)
                .Animate(Channel.Tangible, 0, 0, path: leaving);
    }

    [MemberNotNull(nameof(driverBtn), nameof(avatarImg), nameof(_driverName))]
    [MemberNotNull(nameof(drivingLicenseImg), nameof(expFillImg), nameof(_expGlow))]
    private Node Driver()
    {
        Node bar = Bar("XPBar", Palette.Cyan, width: 166, height: 8);
        expFillImg = bar.Child<Image>("Fill");
        // Dark holds the glow at zero. Flash peaks at 0.2 seconds and is out again after one
        // second, the same time the bar takes to grow in updateDrivingLicenseExpUI.
        _expGlow = new StateMachine { Entry = "Dark" }
            .State("Dark", new Clip(0.01f).Animate(Channel.Alpha, 0, 0))
            .State("Flash", new Clip(1).Animate(Channel.Alpha, Curve.Smooth((0, 0), (0.2f, 1), (1, 0))));
        bar.With(Glow("ui_shengji", Palette.Cyan, 64).Size(240, 48).With(_expGlow));

        return driverBtn = Row(
                "Driver",
                10,
                Icon("Avatar", null, 44).As(out avatarImg),
                Column(
                    "Progress",
                    4,
                    Figure("Name", 19).Verbatim().Width(166).Align(Anchor.Left).As(out _driverName),
                    bar
                ),
                Icon("LevelImage", null, 36).As(out drivingLicenseImg),
                Selection()
            )
            .Pad(16, 0)
            .Height(56)
            .Backed(Skins.Panel, Skins.Slant)
            .OnClick(_ => onDriverInfo());
    }

    [MemberNotNull(nameof(missionBtn), nameof(shopBtn), nameof(loginRewardBtn), nameof(activityBtn), nameof(mailBtn))]
    private Node Shortcuts()
    {
        // Blinks behind the mission button while a reward waits; ShowMissionMarks switches it
        // together with the red dot, by the names Hint and New.
        Node hint = Glow("Hint", Palette.Accent, 96).Playing(Motions.Blink).Hidden();
        missionBtn = new GuidedButton(Shortcut("BtnMission", Icons.Tasks).With(hint), "MissionLock");
        // Has no entry state, so the button rests until something sets off the trigger.
        activityBtn = Shortcut("BtnActivity", Icons.Megaphone)
            .With(new StateMachine().State("Nudge", Motions.PopIn).When("trigger", "Nudge"));
        return Row(
            "Garage_Btn",
            4,
            missionBtn.Node,
            loginRewardBtn = Shortcut("BtnDailyLogin", Icons.Calendar),
            activityBtn,
            mailBtn = Shortcut("BtnMail", Icons.Mail),
            shopBtn = Shortcut("BtnShop", Icons.Shop)
        );
    }

    /// <summary>
    /// A RollingCounter attaches itself to the balance it is given, so its Node is the piece that
    /// goes into the row, and it looks for the children Num and Icon there. The stars get no
    /// counter: their number is written directly by updateNums_Final.
    /// </summary>
    [MemberNotNull(nameof(_stars), nameof(goldNum), nameof(diamondNum))]
    private Node Balances() =>
        Row(
            "Balances",
            8,
            Balance("Stars", Icons.GoldStar, width: 96).As(out _stars),
            (goldNum = new(Balance("Btn-MoneyAdd", Icons.Coin, commonClick, width: 160))).Node,
            (diamondNum = new(Balance("Btn-DiamondAdd", Icons.Diamond, commonClick, width: 128))).Node
        );

    /// <summary>
    /// Every shortcut carries a hidden dot and a hidden selection frame from the start, so showing
    /// either later is a matter of switching New or Select on.
    /// </summary>
    private Node Shortcut(string name, Sprite icon) =>
        IconButton(name, icon, commonClick, BarItemHeight)
            .Backed(Skins.Panel)
            .With(Selection(), RedDot("New").Hidden());

    private static Node Selection() => SelectionFrame("Select").Slanted().Hidden();
}
