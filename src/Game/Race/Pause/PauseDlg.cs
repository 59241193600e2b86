/*
 * Holds the race while the dialog is open: show pauses it and hide resumes it, undoing what show
 * set up and storing the settings. The buttons all arrive at onClick, which tells them apart by
 * node name. Both ways out of the race pass through LeaveRace, which hides the dialog before it
 * sends the message that restarts or leaves.
 */
namespace Kerbline.Game.Race;

/// <summary>Holds the race, with the settings and the ways to restart or leave it.</summary>
public sealed partial class PauseDlg : BasePopupUI
{
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        GameUI.instance?.pauseGame(-1, true);
        GameUI.instance?.ShowBalances(true);
        _settings.init();
        if (!XGlobal.eventRacing && XGlobal.level_pause_ad_config)
            XGlobal.showAd(TolmSdk.M_PASSLEVEL);
        // An event race can't be replayed from here, and it shows no advert on pausing either.
        _replayBtn.SetActive(!XGlobal.eventRacing);
        XGlobal.setUMPage(XGlobal.UM_PAGE.PauseGame);
        TolmSdk.Instance.CloseBanner();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        GameUI.instance?.resumeGame();
        GameUI.instance?.ShowBalances(false);
        LocalDB.saveAudioSet();
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateQuality);
        GameUI.UpdateBanner();
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnContinue":
                hide();
                break;
            case "BtnReplay":
                LeaveRace(MsgType.RestartGame);
                break;
            case "BtnExit":
                LeaveRace(MsgType.BackToGarage);
                if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)
                    LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage");
                break;
        }
    }

    public void shockValueChange(bool state) => LocalDB.updateShockState(state);

    private void LeaveRace(MsgType whereTo)
    {
        // Hiding comes first, so the race is resumed and the settings are saved before any
        // receiver of the message acts.
        hide();
        Node.Root.SetActive(false);
        RaceScene.instance?.setMapCamState(false);
        MsgFacade.sendMsg(whereTo);
    }
}
