/*
 * Works off the licence grades that were reached but not yet rewarded, one panel at a time.
 * checkDrivingLicenseUpgradeAnimation puts up the panel for the grade after the stored step; its
 * continue button pays that grade, closes the panel and checks again, so a climb from C to A shows
 * B and then A. Once nothing is due, the card opens again and the guide check runs. The step in
 * LocalDB is the shared state from which the grade is derived.
 */
namespace Kerbline.Game.Garage;

// The ceremony for a new licence grade: one panel, and one reward, for each grade that was reached.
public sealed partial class DriverInfo
{
    private static readonly XGameConfigs.Reward DrivingLicenseReward_B = new() { gold = 3000, diamond = 20 };
    private static readonly XGameConfigs.Reward DrivingLicenseReward_A = new() { gold = 10000, diamond = 50 };
    private static readonly XGameConfigs.Reward DrivingLicenseReward_S = new() { gold = 30000, diamond = 50 };

    private static readonly Dictionary<DrivingLicense, XGameConfigs.Reward> GradeRewards = new()
    {
        [DrivingLicense.B] = DrivingLicenseReward_B,
        [DrivingLicense.A] = DrivingLicenseReward_A,
        [DrivingLicense.S] = DrivingLicenseReward_S,
    };

    private static DrivingLicense NextGradeToPay => (DrivingLicense)(LocalDB.driverLicenseUpgradeAnimationStep + 1);

    /// <summary>Pays along with the step that is stored, so that quitting between two panels loses nothing.</summary>
    public static void PayNextGrade()
    {
        // Looked up before the step moves, because NextGradeToPay would then name the following
        // grade. A grade without an entry throws, so a reward must be due when this is called.
        XGameConfigs.Reward reward = GradeRewards[NextGradeToPay];
        LocalDB.updateDriverLicenseUpgradeStep(1);
        LocalDB.updateDiamond(reward.diamond);
        LocalDB.updateGold(reward.gold);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    public void onContinueClick()
    {
        PayNextGrade();
        EndCeremony();
        checkDrivingLicenseUpgradeAnimation();
        if (LocalDB.hasDrivingLicenseUpgradeReward)
            return;

        OpenCard(shines: true);
        checkDrivingLicenseGuideForOld();
    }

    private void checkDrivingLicenseUpgradeAnimation()
    {
        if (!LocalDB.hasDrivingLicenseUpgradeReward)
            return;

        MsgFacade.sendMsg(MsgType.SetCanBackState, false);
        DrivingLicense grade = NextGradeToPay;
        DrivingLicenseUIInfo look = Looks[grade];
        Node panel = DrivingLicenseUpgradePanel;
        // For B the old badge comes from Looks at C, so C needs a look even though it has no
        // reward.
        panel.Child<Image>("Grades/LevelIcon").Sprite = Looks[grade - 1].drivingLicenseIcon;
        panel.Child<Image>("Grades/LevelIcon_upgrade").Sprite = look.drivingLicenseIcon;
        panel.Child("Rays").Tint(look.targetColor1.WithAlpha(0.5f));
        panel.Child("UnlockText/CanUnlockCar").Tint(look.targetColor1).Literal(LanguageTerm.S级车.Text(grade));
        panel.Child<RewardView>("UpgradeReward/Gold").ShowCoins(GradeRewards[grade].gold);
        panel.Child<RewardView>("UpgradeReward/Diamonds").ShowDiamonds(GradeRewards[grade].diamond);

        panel.SetActive(true);
        bg.SetActive(false);
        AudioPlayer.Instance.playSound(XGlobal.GameSound.LevelUP);
        AudioPlayer.Instance.stopMusic(AudioPlayer.Instance.curMusicId);
    }

    /// <summary>
    /// Does nothing unless a panel is up, so hide can call it without resuming music or unlocking
    /// the way back by mistake.
    /// </summary>
    private void EndCeremony()
    {
        if (!DrivingLicenseUpgradePanel.IsActive)
            return;

        DrivingLicenseUpgradePanel.SetActive(false);
        MsgFacade.sendMsg(MsgType.SetCanBackState, true);
        AudioPlayer.Instance.resumeMusic();
    }
}
