/*
 * Runs the driver popup from opening to closing and fills the card with the player's record and
 * licence. show refreshes the contents, opens the card and then starts whatever guide or grade
 * ceremony is due. hide plays the closing motion first and leaves the real hiding to a timer, so
 * _closing marks the time in between. Clicks arrive in commonClick and are told apart by node
 * name. The guide flags in LocalDB decide how the licence is presented.
 */
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Game.Garage;

/// <summary>The driver's profile: licence, record, name and avatar.</summary>
public sealed partial class DriverInfo : BasePopupUI
{
    public const int LongestName = LocalDB.LongestPlayerName;

    /// <summary>
    /// Shared by the closing timer, the shine and the lock on the close button, so that they end
    /// together with the turn.
    /// </summary>
    private const float CardTurnTime = 0.7f;
    private const float GuideDelay = 1;
    private const float AfterCloseDelay = 0.1f;
    private const float AvatarGuideDelay = 0.1f;

    /// <summary>
    /// Code that indexes this directly throws for a grade without an entry;
    /// getCurDriverLicenseUIInfo returns null instead.
    /// </summary>
    internal static readonly Dictionary<DrivingLicense, DrivingLicenseUIInfo> Looks = new()
    {
        [DrivingLicense.C] = Look(XGameConfigs.CarRange.C, Palette.Good),
        [DrivingLicense.B] = Look(XGameConfigs.CarRange.B, Palette.Diamond),
        [DrivingLicense.A] = Look(XGameConfigs.CarRange.A, Palette.Violet),
        [DrivingLicense.S] = Look(XGameConfigs.CarRange.S, Palette.Gold),
    };

    private Tween? _closing;

    /// <summary>
    /// False while the card is closing, even though isShow may still be true. A second hide is then
    /// ignored, and a show can bring the card back.
    /// </summary>
    private bool IsOpen => isShow && _closing is not { IsActive: true };

    /// <summary>Null for the grades that no player can hold.</summary>
    public DrivingLicenseUIInfo? getCurDriverLicenseUIInfo(DrivingLicense grade) => Looks.GetValueOrDefault(grade);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        if (IsOpen)
            return;

        // A close still pending would call base.hide on the card that is now being reopened. The
        // node was also made intangible by hide and has to take input again.
        _closing?.Kill();
        Node.Box.Intangible = false;
        base.show(showCompleteEvent, hideCompleteEvent, data);
        ShowRecord();
        updateFBState();
        setAvatarPanelState(false);
        ShowLicense();
        OpenCard(shines: LocalDB.drivingLicenseGuideState);
        checkDrivingLicenseGuideForOld();
        checkDrivingLicenseUpgradeAnimation();

        if (!LocalDB.drivingLicenseGuideState)
            return;

        // Overrides what ShowLicense has just shown: with 120 points the text reads 0/120 and the
        // bar is empty. Explain puts the real figures back a second later.
        ShowExperience(0, XGlobal.allGotExp);
        ExplainLicense(Guide.DriverLicensePart2, () => LocalDB.updateDrivingLicenseGuideState(false));
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        if (!IsOpen)
            return;

        // A guide that is still running is taken one step on, because its popup is going away.
        if (XGlobal.curDynamicGuideType != Guide.None)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
        setAvatarPanelState(false);
        EndCeremony();
        bgAnimator.Play("DriverBgClose");
        maskBg?.SetActive(false);
        Node.Box.Intangible = true;

        // The forced guide goes on once the card has turned away, and counts on finding the garage as it is now.
        bool guideWaits = LocalDB.curUIForceGuideIdx >= 0;
        if (guideWaits)
            MsgFacade.sendMsg(MsgType.SetInteractable, false);
        // Until the timer fires the popup is still shown as far as the base class knows.
        // guideWaits is captured, so the lock set above is released by the same decision.
        _closing = Tween.Timer(this, CardTurnTime, () => FinishClosing(hideCompleteEvent, guideWaits));
    }

    public void commonClick(Node clicked)
    {
        switch (clicked.Name)
        {
            case "Btn-ChangeName":
                ToggleSignIn();
                break;
            case "BackBtn":
                // Leaving by the back button also drops a guide that was queued for the garage.
                XGlobal.nextDynamicGuideType = Guide.None;
                MsgFacade.sendMsg(MsgType.OnBack);
                break;
            case "AvatarImg":
                setAvatarPanelState(true);
                if (LocalDB.drivingLicenseGuideState)
                    After(
                        AvatarGuideDelay,
                        () => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType)
                    );
                break;
            case "AvatarSelectBackBtn":
                setAvatarPanelState(false, animated: true);
                break;
        }
    }

    /// <summary>Keeps the card from being closed while it turns.</summary>
    public void updateFrontOrBack()
    {
        closeBtn.Interactable = false;
        Tween.Timer(closeBtn, CardTurnTime, () => closeBtn.Interactable = true);
    }

    private static DrivingLicenseUIInfo Look(XGameConfigs.CarRange carClass, Color color) =>
        new(Icons.Class(carClass), Color.Lerp(color, Color.White, 0.55f), color);

    /// <summary>
    /// The guide step comes a moment after base.hide. Input is unlocked after the step was sent,
    /// and just if hide had locked it.
    /// </summary>
    private void FinishClosing(Action? hidden, bool guideWaits)
    {
        base.hide(hidden);
        DelayInvoke.delayDo(
            () =>
            {
                MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
                GarageScene.playForceGuideFlag = true;
                if (guideWaits)
                    MsgFacade.sendMsg(MsgType.SetInteractable, true);
            },
            AfterCloseDelay
        );
    }

    private void ShowRecord()
    {
        XGameConfigs config = XGameConfigs.instance;
        // One flat list of the races of each match level. A race counts as done from its first
        // star on, so three races with 3, 1 and 0 stars give 2/3 races and 4 stars.
        List<CareerRace> races = [.. Enumerable.Range(0, config.matchLevels.Length).SelectMany(CareerRace.Of)];
        XGlobal.instance.checkMissionProgress();

        careerTxt.Text = OutOf(races.Count(race => race.Stars > 0), races.Count);
        starTxt.Text = OutOf(races.Sum(race => race.Stars), races.Count * LocalDB.StarsPerRace);
        carTxt.Text = OutOf(CarCondition.All.Count(car => car.IsOwned), config.cars.Count);
        achieveTxt.Text = OutOf(XGlobal.curCompleteAchieveCount, config.achievements.Length);
        drivingTimeTxt.Text = XUtils.Tools.convertSecondToDHMTime(LocalDB.drvingTime);
        get1stTxt.Show(LocalDB.get1stCount);
    }

    private void ShowLicense()
    {
        DrivingLicenseUIInfo look = Looks[XGlobal.DrivingLicense];
        (_gradeIcon.Sprite, expFillImg.Color) = (look.drivingLicenseIcon, look.targetColor1);
        _levelEffect.Tint(look.targetColor1.WithAlpha(0.55f)).SetActive(!LocalDB.drivingLicenseGuideState);
        expText.Color = look.targetColor;

        // Zero means there is no further grade to reach. The text then shows the points against
        // themselves, such as 900/900, and the bar is filled outright because with no points at
        // all the range 0 to 0 would be empty.
        int need = XGlobal.getNextLevelDrivingLicenseNeedExp();
        ShowExperience(XGlobal.allGotExp, need == 0 ? XGlobal.allGotExp : need);
        if (need == 0)
            expFillImg.Fill = 1;
    }

    private void ShowExperience(int has, int needs)
    {
        expFillImg.Fill = Scalar.InverseLerp(0, needs, has);
        expText.Text = OutOf(has, needs);
    }

    private void OpenCard(bool shines)
    {
        bg.SetActive(true);
        bgAnimator.Play("DriverBgOpen");
        bg.SetActive("Shine", shines);
        Tween.Timer(bg, CardTurnTime, () => bg.SetActive("Shine", false));
    }

    /// <summary>
    /// Waits while a grade reward is due. onContinueClick asks again after the last panel, so the
    /// guide follows the ceremony.
    /// </summary>
    private void checkDrivingLicenseGuideForOld()
    {
        if (!LocalDB.hasDrivingLicenseUpgradeReward && LocalDB.drivingLicenseGuideForOld)
            ExplainLicense(Guide.DriverLicenseForOldP2, () => LocalDB.updateDrivingLicenseForOldState(false));
    }

    private void ExplainLicense(Guide guide, Action markDone)
    {
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        Tween.Timer(this, GuideDelay, Explain);

        void Explain()
        {
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, guide);
            // Comes before ShowLicense, which lights the level effect just when the licence guide
            // is marked as done.
            markDone();
            ShowLicense();
            MsgFacade.sendMsg(MsgType.SetInteractable, true);
        }
    }

    private static string OutOf(int has, int total) => FormattableString.Invariant($"{has}/{total}");
}
