/*
 * Offers the settled coins twice over for a video, by two routes. The classic button runs
 * DoubleClassic; the test panels run onTestingDouble, which may first ask for confirmation and
 * gets the answer back through CloseConfirmation. Both routes end in PayDouble, the callback given
 * to showRewardAd, which hands over the doubled settlement.
 */
namespace Kerbline.Game.Race;

// Twice the coins for a video.
public sealed partial class RatingDlg
{
    private const float VideoCheckInterval = 3;

    /// <summary>The player does not want to be asked again.</summary>
    private bool watchADIsConfirm = true;
    /// <summary>
    /// Set when the question is put up and kept if the player confirms, so onTestingDouble then
    /// passes it by. Declining clears it, and the next click asks again.
    /// </summary>
    private bool ADConfirmPanelPushed;
    private Routine? reconnectCor;

    public void onTestingDouble()
    {
        if (!ADConfirmPanelPushed && !LocalDB.gameOverDoubleRewardADConfirm)
        {
            ADConfirmPanel.SetActive(true);
            ADConfirmPanelPushed = true;
            return;
        }

        XGlobal.statisticsRewardAdClick();
        if (!TolmSdk.Instance.HasRewardAd())
        {
            onTestingDoubleAdReconnect(true);
            return;
        }
        XGlobal.TrackEvent_Firebase("rating_double_click");
        showTestingDoubleAd();
    }

    public void onTestingDoubleB()
    {
        ApplovinAdManager.Instance.ShowRewardedAds(ApplovinAdManager.DoubleScore);
        onTestingDouble();
    }

    public void showTestingDoubleAd() =>
        XGlobal.showRewardAd(() =>
        {
            XGlobal.watchRewardADSuccess = true;
            PayDouble();
        });

    /// <summary>Masks the buttons after a click that found no video, and looks for one again and again.</summary>
    public void onTestingDoubleAdReconnect(bool click)
    {
        if (click)
            XGlobal.TrackEvent_Firebase("rating_double_click_reconnect");

        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        // Only a click puts the masks up. The timed check passes false and so takes them down
        // after three seconds, video or not, while the checks go on until one is found.
        testingDoublePanelA.SetActive("BtnDouble/Mask", click && !hasVideo);
        testingDoublePanelB.SetActive("BtnDouble/Mask", click && !hasVideo);
        if (hasVideo)
            return;

        // Drops the check still waiting, so that repeated clicks leave one chain of checks and not
        // several.
        Stop(reconnectCor);
        reconnectCor = After(VideoCheckInterval, () => onTestingDoubleAdReconnect(false));
    }

    public void onADConfirmToggleClick() => ADConfirmCheck.SetActive(watchADIsConfirm = !watchADIsConfirm);

    private static void ReportDouble(string outcome) =>
        XGlobal.TrackEvent_Orv("VideoBtn", "RaceOver_Rating_Double", outcome);

    private void ShowVariantPanel()
    {
        if (_isCollected)
            return;

        // Panel B also serves the normal offer. Its double button stays away while the classic one
        // is up or there are no coins, which leaves Collect.
        Node panel = Offer == TestingConfig.testingA ? testingDoublePanelA : testingDoublePanelB;
        panel.SetActive("BtnDouble", !doublePanel.IsActive && HasCoinsToDouble);
        panel.SetActive(true);
    }

    private void CloseConfirmation(bool confirmed)
    {
        ADConfirmPanel.SetActive(false);
        // Has to be set before onTestingDoubleB, whose call to onTestingDouble would otherwise
        // open the question again.
        ADConfirmPanelPushed = confirmed;
        if (!confirmed)
            return;

        if (watchADIsConfirm)
            LocalDB.updateGameOverDoubleRewardADConfirm(true);
        onTestingDoubleB();
    }

    private void DoubleClassic()
    {
        XGlobal.TrackEvent_Firebase("rating_double_click");
        XGlobal.statisticsRewardAdClick();
        if (!ApplovinAdManager.Instance.HasRewardAd(ApplovinAdManager.DoubleScore))
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            ReportDouble("Failed");
            return;
        }

        // Hidden before the video starts, so the offer cannot be clicked a second time.
        doublePanel.SetActive(false);
        ApplovinAdManager.Instance.ShowRewardedAds(ApplovinAdManager.DoubleScore);
        XGlobal.showRewardAd(PayDouble);
        // Runs whether or not the video pays, so the player is not left without a way on.
        After(WaysOnDelay, ShowWaysOn);
    }

    private void PayDouble()
    {
        LocalDB.updateDoubleCoinTimes(1);
        ReportDouble("Success");
        // The badge must be active before ShowTotal, which looks at it to choose the doubled sum.
        doubleTip.SetActive(true);
        ShowTotal(Settlement.TotalCoins);
        HandOver(doubled: true);
    }
}
