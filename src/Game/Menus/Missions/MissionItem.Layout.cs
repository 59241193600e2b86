/*
 * Builds a mission's row and repaints the parts that follow the mission's state. The constructor
 * puts the node tree together once and keeps the changing parts in fields; Fill writes the texts
 * and the reward into them, then calls ShowProgress for the colours, bar and highlight.
 * ShowProgress finds its parts by their names in the tree, so a name changed in the constructor
 * must change there too.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Core.XGameConfigs.MissionType;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class MissionItem
{
    // Narrow enough to leave a mission's name its room in a 4:3 window.
    private const float ProgressWidth = 120;
    /// <summary>
    /// The reward's column keeps this width whether gold, diamonds or, after the claim, neither is
    /// shown.
    /// </summary>
    private const float RewardWidth = 104;

    private readonly Label nameTxt;
    private readonly Label describTxt;
    private readonly Label progressTxt;
    private readonly Node gold;
    private readonly Node diamond;
    private readonly Node gettedObj;

    /// <summary>
    /// Shares its place with gettedObj: Fill shows the button until the reward is claimed, and the
    /// note from then on.
    /// </summary>
    private readonly Button getRewardBtn;

    /// <summary>
    /// The out arguments set the fields while the tree is being built, so they all hold their parts
    /// by the time With(this) is reached.
    /// </summary>
    public MissionItem() =>
        ListRow(
                "MissionItem",
                Block("Lit", Color.Clear)
                    .Gradient(Palette.Accent.WithAlpha(0), Palette.Accent.WithAlpha(0.32f), across: true)
                    .Fill(1),
                Row("Emblem", 0, Icon("Icon", null, 42)).Size(76, 64).Backed(Skins.Well, Skins.Slant),
                Column(
                        "Words",
                        2,
                        Heading("Name").FontSize(24).Align(Anchor.Left).Wide().As(out nameTxt),
                        Caption("Description")
                            .FontSize(18)
                            .Wrapping()
                            .Tint(Palette.SoftText)
                            .Align(Anchor.Left)
                            .Wide()
                            .As(out describTxt)
                    )
                    .Grow(),
                Column(
                    "Progress",
                    4,
                    Figure("Text", 20).Width(ProgressWidth).As(out progressTxt),
                    Bar("Bar", Palette.Cyan, ProgressWidth, 10)
                ),
                Row(
                        "Reward",
                        0,
                        Amount("Gold", Icons.Coin).As(out gold),
                        Amount("Diamond", Icons.Diamond).As(out diamond)
                    )
                    .Width(RewardWidth),
                Row(
                        "Action",
                        0,
                        PrimaryButton("GetRewardBtn", "common.claim", _ => onGetReward())
                            .Keyed()
                            .Compact()
                            .Size(144, 46)
                            .As(out getRewardBtn),
                        ClaimedNote("Getted").As(out gettedObj)
                    )
                    .Width(144)
            )
            .Height(92)
            .With(this);

    /// <summary>
    /// The ranges go by the numeric order of the enum's members: a member placed between Vip1 and
    /// Vip5 would get the crown. A type that no arm names gets the medal rather than an exception.
    /// </summary>
    private static Sprite EmblemOf(XGameConfigs.MissionType type) =>
        type switch
        {
            CompleteTask => Icons.Tasks,
            TotalMatch or Classic => Icons.Flag,
            Vs => Icons.Swords,
            Elimination => Icons.Skull,
            XGameConfigs.MissionType.Timer or RewriteRecord => Icons.Stopwatch,
            TestDrive => Icons.Key,
            UpgradeCar or FullLevelCar => Icons.Upgrade,
            PaintCar => Icons.Paint,
            MaintenanceCar => Icons.Wrench,
            DriftDistance => Icons.Drift,
            FlyTime => Icons.Jump,
            SafeDrive => Icons.Shield,
            Rank1st => Icons.Podium,
            TotalKnockDownCar or OneLevelKnockDownCar => Icons.Crash,
            TotalStar or (>= PerfectLevel1 and <= PerfectLevel5) => Icons.Star,
            >= SRangeCar and <= TotalCar => Icons.Car,
            >= UnlockLevel2 and <= UnlockLevel5 => Icons.Pin,
            >= Vip1 and <= Vip5 => Icons.Crown,
            _ => Icons.Medal,
        };

    /// <summary>
    /// Fill caps the progress at the target before it divides: 3 of 12 arrives here as a share of
    /// 0.25 and fills a quarter of the bar.
    /// </summary>
    private void ShowProgress(Mission mission, float share)
    {
        Image emblem = Node.Child<Image>("Emblem/Icon");
        (emblem.Sprite, emblem.Color) = (EmblemOf(mission.Type), mission.IsComplete ? Palette.Gold : Palette.Cyan);
        Image bar = Node.Child<Image>("Progress/Bar/Fill");
        (bar.Fill, bar.Color) = (share, mission.IsComplete ? Palette.Good : Palette.Cyan);
        // The row is lit on the same condition on which onGetReward pays.
        Node.SetActive("Lit", mission.RewardWaits);
        getRewardBtn.Node.Backed(mission.IsComplete ? Skins.Orange : Skins.Steel);
        // The 1 has to be written too, because a row that is filled again may still carry the fade
        // of a claimed mission.
        Node.Child("Words").Box.Alpha = mission.IsClaimed ? 0.55f : 1;
    }
}
