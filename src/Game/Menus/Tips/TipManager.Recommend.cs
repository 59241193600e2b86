/*
 * Shows the advice before a race and carries out the way out the player picks: race anyway,
 * upgrade, get another car or close. ShowRecommendation keeps the given value, sets texts and
 * buttons from its flags and opens the panel. onUpgradeTipClick later reads the kept value to run
 * the matching action. The back key hides the panel without passing through here, so closeAction
 * does not run then.
 */
namespace Kerbline.Game.Menus;

// The advice before a race that the player's car is not up to.
public sealed partial class TipManager
{
    private const float GuideStepDelay = 0.1f;

    private RecommendTipValue? recommendTipValue;
    private string _recommendLabel = "";

    /// <summary>Which ways out the advice offers, and what each of them does first.</summary>
    public sealed record RecommendTipValue(
        bool showContinueBtn = false,
        Action? continueAction = null,
        bool showUpgradeBtn = false,
        Action? upgradeContinue = null,
        bool showGotoBtn = false,
        Action? gotoAction = null,
        Action? closeAction = null
    );

    public void setUpgradeTipState(bool show) => SetPanel(upgradeTip, show);

    /// <summary>
    /// Data of another type reaches this as null, which clears the kept value and opens nothing.
    /// </summary>
    private void ShowRecommendation(RecommendTipValue? value)
    {
        recommendTipValue = value;
        if (value is null)
            return;

        // The label has to be set before the report below, which sends it.
        if (value.showGotoBtn)
            _recommendLabel = value.showContinueBtn ? "BuyCar" : "BuyCarOnly";
        ReportRecommendation("Show");

        // The flags decide texts and buttons together. With goto and continue both set, "Content2"
        // shows with both buttons; with goto alone, "Content3" shows with "BtnGoto" only and names
        // the cars the race allows.
        upgradeTip.SetActive("Bg/Content1", value.showUpgradeBtn);
        upgradeTip.SetActive("Bg/Content2", value is { showGotoBtn: true, showContinueBtn: true });
        upgradeTip.SetActive("Bg/Content3", !value.showContinueBtn);
        upgradeTip.SetActive("Bg/BtnGroup/BtnContinue", value.showContinueBtn);
        upgradeTip.SetActive("Bg/BtnGroup/BtnUpgrade", value.showUpgradeBtn);
        upgradeTip.SetActive("Bg/BtnGroup/BtnGoto", value.showGotoBtn);
        if (!value.showContinueBtn)
        {
            XGameConfigs.Match race = XGameConfigs.instance.matchLevels[XGlobal.curBigLv].matches[XGlobal.curSubLv];
            upgradeTip.SetText("Bg/Content3", XGlobal.getMatchLimitCarInfo(race));
        }
        setUpgradeTipState(true);
        // The guide moves on only after the panel is open, and only if the upgrade button is there
        // to point at.
        if (LocalDB.upgradeGuideState && value.showUpgradeBtn)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.UIGuideType.Upgrade);
    }

    /// <summary>
    /// The caller's action runs first in each case, before the panel closes and before the message
    /// that changes the screen. The names must match those of the buttons; any other name does
    /// nothing.
    /// </summary>
    private void onUpgradeTipClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnContinue":
                recommendTipValue?.continueAction?.Invoke();
                setUpgradeTipState(false);
                MsgFacade.sendMsg(MsgType.StartRace);
                ReportRecommendation("ContinueClick");
                break;
            case "BtnUpgrade":
                recommendTipValue?.upgradeContinue?.Invoke();
                GoToUpgrades();
                ReportRecommendation("UpgradeClick");
                break;
            case "BtnGoto":
                recommendTipValue?.gotoAction?.Invoke();
                setUpgradeTipState(false);
                MsgFacade.sendMsg(MsgType.ShowGarage, true);
                ReportRecommendation("BuyCarClick");
                break;
            case "CloseBtn":
                recommendTipValue?.closeAction?.Invoke();
                setUpgradeTipState(false);
                ReportRecommendation("Close");
                break;
        }
    }

    /// <summary>
    /// The way back is set before the upgrade screen is asked for, so it is in place when that
    /// opens. Outside the upgrade guide the work ends there.
    /// </summary>
    private void GoToUpgrades()
    {
        MsgFacade.sendMsg(MsgType.SetOnBackEvent, OnBackEvent.ComeBackToUIDetail);
        setUpgradeTipState(false);
        MsgFacade.sendMsg(MsgType.ShowUpgrade);
        if (!LocalDB.upgradeGuideState)
            return;

        MsgFacade.sendMsg(MsgType.SetGuideUI, XGlobal.UIGuideType.Upgrade);
        // The guide type is read when the delay has passed, not when it is scheduled, so a change
        // in between counts.
        After(GuideStepDelay, () => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType));
    }

    private void ReportRecommendation(string step) => XGlobal.TrackEvent_Orv("RecommendTip", _recommendLabel, step);
}
