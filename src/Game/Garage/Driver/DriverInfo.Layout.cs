/*
 * Builds the node tree of the driver popup once, in the constructor, and keeps the nodes that
 * change later in fields. The tree has three parts: the card itself, the avatar panel and the
 * ceremony for a new grade, the last two hidden at first. Node names are part of the contract,
 * since commonClick chooses its action by them and other methods look children up by path. Values
 * are filled in later, when show runs.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

public sealed partial class DriverInfo
{
    private readonly Node bg;
    /// <summary>
    /// hide and OpenCard play these states by name, so a renamed state must be changed there as
    /// well.
    /// </summary>
    private readonly StateMachine bgAnimator = new StateMachine()
        .State("DriverBgOpen", Motions.PopIn)
        .State("DriverBgClose", Motions.PopOut);
    private readonly Button closeBtn;
    private readonly Image avatarImg;
    private readonly TextField inputTxt;
    private readonly Node loginFBBtn;
    private readonly Image _gradeIcon;
    private readonly Node _levelEffect;
    private readonly Image expFillImg;
    private readonly Label expText;
    private readonly Label careerTxt;
    private readonly Label starTxt;
    private readonly Label carTxt;
    private readonly Label achieveTxt;
    private readonly Label drivingTimeTxt;
    private readonly Label get1stTxt;
    private readonly Node avatarPanel;
    /// <summary>
    /// Stays empty until setAvatarPanelState first opens the panel. Six columns of 104 with five
    /// gaps of 12 take 684, which fits the 752 given to the window.
    /// </summary>
    private readonly Node _avatarGrid = Grid("Content", columns: 6, new Vector2(104), gap: 12);
    private readonly Node DrivingLicenseUpgradePanel;

    public DriverInfo()
    {
        // updateFBState switches this pencil on and off through the name Edit, to show whether the
        // avatar can be changed.
        Node pencil = Row("Edit", 0, Icon("Icon", Icons.Edit, 20))
            .Size(40, 34)
            .Backed(Skins.Steel)
            .At(Anchor.BottomRight, 6, -6);
        Node identity = Column(
            "Identity",
            16,
            Icon("AvatarImg", null, 232).As(out avatarImg).OnClick(commonClick).With(pencil),
            Field("Name", "driver.nameHint", LongestName, width: 232).As(out inputTxt),
            loginFBBtn = Button("Btn-ChangeName", null, commonClick, Icons.Person).Width(224)
        );
        // Editing starts from the stored name and ends by storing the trimmed text. Submitting
        // just takes the focus away; saving is left to the EditingEnded handler.
        inputTxt.EditingStarted += startInputName;
        inputTxt.EditingEnded += onEndEdit;
        inputTxt.Submitted += _ => inputTxt.Blur();

        // Kept in a local so that its Fill child can be fetched before the bar goes into the row.
        // ShowLicense later sets its colour and ShowExperience its length.
        Node bar = Bar("Bar", Palette.Cyan, height: 16).Wide();
        expFillImg = bar.Child<Image>("Fill");
        Node license = Row(
            "License",
            24,
            Group(
                    "Grade",
                    _levelEffect = Rays("Level-Effect", Palette.Good, 240),
                    ClassBadge("Badge", height: 88).As(out _gradeIcon)
                )
                .Size(128, 112),
            Column(
                    "XPBar",
                    8,
                    Row(
                            "Legend",
                            8,
                            Heading("Label", "driver.licence").Align(Anchor.Left).Grow(),
                            Icon("Icon", Icons.Experience),
                            Figure("Text").As(out expText)
                        )
                        .Wide(),
                    bar
                )
                .Grow()
        );
        // Six figures in three columns make two rows: 3 × 200 plus two gaps of 12 is 624 wide, and
        // 2 × 112 plus one gap is 236 high. A seventh would start a third row.
        Node record = Grid(
            "Record",
            columns: 3,
            new Vector2(200, 112),
            gap: 12,
            Statistic("driver.races", Icons.Flag, out careerTxt),
            Statistic("driver.stars", Icons.Star, out starTxt),
            Statistic("driver.cars", Icons.CarFront, out carTxt),
            Statistic("driver.achievements", Icons.Medal, out achieveTxt),
            Statistic("driver.time", Icons.Clock, out drivingTimeTxt),
            Statistic("driver.wins", Icons.Trophy, out get1stTxt)
        );

        bg = Window(
                "Bg",
                "driver.title",
                960,
                Row("Card", 32, identity, Column("Standing", 16, license.Wide(), record))
            )
            .Closable(commonClick, "BackBtn")
            .With(Glow("Shine", Color.White.WithAlpha(0.25f), 900).Playing(Motions.FadeOut))
            .With(bgAnimator);
        // Found by the name passed to Closable above, so the two must match. updateFrontOrBack
        // locks this button during a turn.
        closeBtn = bg.Child<Button>("BackBtn");
        // The window must keep the name BG and its two states, because setAvatarPanelState plays
        // them through that child.
        avatarPanel = Group(
                "AvatarPanel",
                Dimmer("Dimmer"),
                Window("BG", "driver.avatar", 752, _avatarGrid)
                    .Closable(commonClick, "AvatarSelectBackBtn")
                    .With(
                        new StateMachine { Entry = "AvatarSelectIn" }
                            .State("AvatarSelectIn", Motions.PopIn)
                            .State("AvatarSelectOut", Motions.PopOut)
                    )
            )
            .Playing(Motions.FadeIn)
            .Hidden();
        DrivingLicenseUpgradePanel = Ceremony().Hidden();
        Popup(this, bg, avatarPanel, DrivingLicenseUpgradePanel);
    }

    /// <summary>
    /// The term serves as node name and caption alike. The label is handed out so that ShowRecord
    /// can fill it on each opening.
    /// </summary>
    private static Node Statistic(string term, Sprite icon, out Label value) =>
        Card(
            term,
            Row("Legend", 8, Icon("Icon", icon, 22).Tint(Palette.Cyan), Caption("Label", term).MaxWidth(140)),
            Figure("Value", 32).MaxWidth(176).As(out value)
        );

    /// <summary>
    /// Select supplies the index, which has to match the position in the grid for MarkChosenAvatar.
    /// That method toggles Mask and Select by name, so exactly the chosen avatar is framed and
    /// unmasked.
    /// </summary>
    private Node AvatarItem(Sprite avatar, int index) =>
        Group(
                $"Avatar{index}",
                Icon("Avatar", avatar, 104),
                Block("Mask", Palette.Ink.WithAlpha(0.3f)).Fill(),
                SelectionFrame("Select")
            )
            .OnClick(_ => onAvatarClick(index));

    /// <summary>
    /// checkDrivingLicenseUpgradeAnimation fills this panel through paths such as
    /// Grades/LevelIcon_upgrade and UpgradeReward/Gold. Renaming or regrouping these nodes breaks
    /// the lookups there.
    /// </summary>
    private Node Ceremony() =>
        Column(
                "UpgradePanel",
                24,
                Rays("Rays", Palette.Gold, 1040),
                Title("Title", "driver.promoted").FontSize(56).MaxWidth(960),
                Row(
                    "Grades",
                    32,
                    ClassBadge("LevelIcon", height: 80),
                    Icon("Arrow", Icons.Next, 48).Tint(Palette.SoftText),
                    ClassBadge("LevelIcon_upgrade", height: 144).Playing(Motions.Stamp)
                ),
                Row("UnlockText", 12, Heading("Text", "driver.nowAvailable"), Heading("CanUnlockCar")),
                Row("UpgradeReward", 16, RewardTile("Gold"), RewardTile("Diamonds")),
                PrimaryButton("BtnContinue", "common.continue", _ => onContinueClick()).Large()
            )
            .Playing(Motions.PopIn);
}
