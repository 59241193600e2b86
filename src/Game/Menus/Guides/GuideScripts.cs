using static Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Game.Menus;

/// <summary>What the guides say and point at. Each sub-step's control sends the message that brings on the next.</summary>
public static class GuideScripts
{
    private static readonly SubGuideStep StartRepair = new(
        "guide.startRepair",
        "MaintainDlg/BtnRepair",
        "MaintainDlg/BtnSubscriber"
    );

    // The upgrades after a race can have taken a stat to its cap before this guide ever ran.
    private static readonly SubGuideStep BuyLevel = new(
        "guide.upgrade",
        [.. CarStat.All.Select(stat => $"UpgradeList/Btn-{stat.Type}")]
    )
    {
        Suits = card => !card.Require<UpgradeCard>().IsAtCap,
    };

    private static readonly SubGuideStep FinishRepair = new("guide.finishRepair", "MaintainDlg/BtnFinish");
    private static readonly SubGuideStep Experience = new("guide.experience", "DriverInfo/XPBar") { Explains = true };
    private static readonly SubGuideStep LeaveProfile = new("guide.leaveProfile", "DriverInfo/BackBtn");

    /// <summary>The first must end as the race starts: until it has, every garage takes the first car away again.</summary>
    public static GuideStep[] Forced =>
        [
            new(
                Force,
                new("guide.buyCar", "CarLocked/Btn-BuyGold"),
                SubGuideStep.Silent,
                new("guide.race", "GameBtnParent/Btn-Next"),
                new("guide.pickRace", "UISelectLevel/Match0"),
                new("guide.startRace", "UIMatchDetail/RaceBtn") { KeepsInView = ["UIMatchDetail/Rank"] }
            ),
            new(
                Force,
                new SubGuideStep("guide.tasks", "BtnMission")
                {
                    KeepsInView = ["Garage/CarArgument", "Garage/CarRange"],
                }
            ),
        ];

    public static GuideStep[] Features(Node licensePage) =>
        [
            new(DriverLicense, new SubGuideStep("guide.licence.text")) { guidePanel = licensePage },
            new(DriverLicensePart2, Experience, LeaveProfile),
            new(DriverLicenseForOldP1, new SubGuideStep("guide.openProfile", "TOP/Driver")),
            // This usually takes over from the guide above, and so begins at its second sub-step.
            new(DriverLicenseForOldP2, new("guide.licence.text") { Explains = true }, Experience, LeaveProfile),
            new(
                Upgrade,
                new("guide.tooWeak", "TipManager/BtnUpgrade")
                {
                    KeepsInView = ["TipManager/UpgradeTip/Bg/Title", "TipManager/UpgradeTip/Bg/CloseBtn"],
                },
                BuyLevel,
                new("guide.backToRace", "TOP/BtnBack")
                {
                    // The car that was just upgraded, and the page's title beside the button.
                    KeepsInView =
                    [
                        "CarArgument/BG-CarName",
                        "CarArgument/BG-CarValue",
                        "CarArgument/TopSpeed",
                        "Upgrade/Header/Title",
                    ],
                    Beside = true,
                }
            ),
            new(MaintainOut, new("guide.worn", "MenuList/Btn-Maintain"), StartRepair, FinishRepair),
            new(MaintainInner, StartRepair, FinishRepair),
            new(ModGuide, new("guide.customise", "MenuList/Btn-ChangeColor"), new("guide.preview") { Explains = true }),
            new(EventGuide, new SubGuideStep("guide.events", "GameBtnParent/Btn-Event")),
            new(EventLeaderboardGuide, new SubGuideStep("guide.leaderboard", "Btn-Leaderboard")),
            new(EventRevengeGuide, new SubGuideStep("guide.revenge", "BattleTab/Btn-Revenge")),
        ];
}
