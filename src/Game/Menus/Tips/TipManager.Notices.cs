/*
 * Opens and closes the message panels and answers their buttons. A set method first writes
 * whatever text depends on the case and then lets SetPanel show or hide the panel. Button handlers
 * close their own panel through the same set method before they send a message that leads
 * elsewhere, such as to the shop. The experience toast is the exception: it hides itself by a
 * timer.
 */
namespace Kerbline.Game.Menus;

// The panels that tell the player something and offer a button or two.
public sealed partial class TipManager
{
    private const float ExpSeconds = 2;

    public void setPayPushTip(bool show) => SetPanel(payPushTip, show);

    public void setRatePushTip(bool show) => SetPanel(ratePushTip, show);

    public void setCDKeyErrorTip(bool show) => SetPanel(cdkeyErrorTip, show);

    /// <summary>
    /// No event can be entered without the server's clock. The server told its time and has no event running, unless
    /// it gave no readable time when last asked: then that is what the panel says.
    /// </summary>
    public void setEventClosedTip(bool show)
    {
        // Written on every call, since the same label serves both cases and would otherwise keep
        // the last one's text.
        eventClosedTip.Child<Label>("Bg/Content").Term = XGlobal.serverOutOfReach
            ? ServerWords.Unavailable
            : "tips.eventClosed.text";
        SetPanel(eventClosedTip, show);
    }

    public void setEventServerCrashedTip(bool show)
    {
        // Replaces the text that the layout gave this panel, "tips.serverDown.text".
        eventServerCrashedTip.Child<Label>("Bg/Content").Term = ServerWords.Unavailable;
        SetPanel(eventServerCrashedTip, show);
    }

    public void setFBFollow(bool show) => SetPanel(fBFollowTip, show);

    public void setDisLikeAdsState(bool show) => SetPanel(disLikeAdsTip, show);

    public void setLicenseTipState(bool show) => SetPanel(licenseTip, show);

    public void setNoCarTipState(bool show, string? carName = null)
    {
        // Without a name there is nothing to tell, so the panel is not opened. Hiding needs no
        // name and goes on, which empties the label.
        if (show && string.IsNullOrEmpty(carName))
            return;

        nocarTip.SetText("Bg/Content2", carName ?? "");
        SetPanel(nocarTip, show);
    }

    /// <summary>A name, when given, decides which car is shown.</summary>
    public void setGetCarTip(bool show, int carIdx = -1, string? carName = null)
    {
        // The free coin button is told to hide when the panel opens and to come back when it
        // closes, so each show needs its matching hide.
        MsgFacade.sendMsg(show ? MsgType.HideFullAdFreeCoinBtn : MsgType.ShowFullAdFreeCoinBtn);
        if (show)
            ShowCar(string.IsNullOrEmpty(carName) ? carIdx : XGlobal.instance.getCarIdxByName(carName));
        SetPanel(getCarTip, show);
    }

    /// <param name="fellShort">
    /// A purchase has just fallen short of gold. Otherwise the gold panel is an offer, made also to a player who has
    /// plenty, and says nothing of a shortfall.
    /// </param>
    public void setNoMoneyTip(bool show, XGameConfigs.PriceType? lacking = null, bool fellShort = false)
    {
        // Gold without fellShort shows the coins column with the free gold texts, and with
        // fellShort the no money texts. Diamond shows the diamonds column. With null, as on
        // closing, only the plain shop button is left on.
        Node coinsLow = notEnoughMoneyTip.Child("Bg/CoinsLow");
        coinsLow.SetActive(lacking == XGameConfigs.PriceType.Gold);
        bool isOffer = coinsLow.IsActive && !fellShort;
        notEnoughMoneyTip.Child<Label>("Bg/Title").Term = isOffer ? "tips.freeGold.title" : "tips.noMoney.title";
        coinsLow.Child<Label>("Content").Term = isOffer ? "tips.freeGold.text" : "tips.noMoney.coins";
        notEnoughMoneyTip.SetActive("Bg/DiamondsLow", lacking == XGameConfigs.PriceType.Diamond);
        notEnoughMoneyTip.SetActive(
            "Bg/BtnShop",
            lacking is not (XGameConfigs.PriceType.Gold or XGameConfigs.PriceType.Diamond)
        );
        if (coinsLow.IsActive)
            coinsLow.SetText("BtnGroup/VideoBtn/Num", $"+{XGlobal.nomoney_gold_video_config}");
        SetPanel(notEnoughMoneyTip, show);
    }

    public void setGetExpState(bool show, int amount = 0)
    {
        // A player with licence S gets no experience toast. Only showing is refused; hiding still
        // works.
        if (show && XGlobal.DrivingLicense == DrivingLicense.S)
            return;

        // Ends the timer of an earlier toast. Otherwise a second toast raised 1.5 seconds after
        // the first would be hidden after 0.5 seconds instead of 2.
        Tween.KillAll(getExpTip);
        getExpTip.SetActive(false);
        if (!show)
            return;

        getExpTip.SetText("Text", $"+{amount}");
        getExpTip.SetActive(true);
        Tween.Timer(getExpTip, ExpSeconds, () => getExpTip.SetActive(false));
    }

    private static void OpenShop(ShopDlg.ShopTabState tab) => MsgFacade.sendMsg(MsgType.ShowShopDlg, tab);

    private void ShowCar(int carIdx)
    {
        // An index outside the list, such as the default -1, leaves the pictures and the name as
        // they were.
        if (XGameConfigs.instance.cars.ElementAtOrDefault(carIdx) is not { } car)
            return;

        // A range without a picture gives null here instead of an exception.
        getCarTip.Child<Image>("carkey/levels").Sprite = XGlobal.instance.carRangeImg.ElementAtOrDefault(
            (int)car.carRangeId
        );
        getCarTip.Child<Image>("carkey/Car").Sprite = XGlobal.instance.carIconImgs.ElementAtOrDefault(carIdx);
        getCarTip.SetText("Text", car.name);
    }

    private void onGetCarTipOk()
    {
        setGetCarTip(false);
        // During a forced guide, closing this panel is what moves the guide on; otherwise the
        // licence check gets its turn.
        bool guided = LocalDB.curUIForceGuideIdx >= 0;
        MsgFacade.sendMsg(guided ? MsgType.UIForceGuideNextStep : MsgType.CheckDrivingLicenseLevelUpAnima);
    }

    private void goToGetVip()
    {
        setPayPushTip(false);
        OpenShop(ShopDlg.ShopTabState.Vip);
    }

    private void goToRate()
    {
        HostSystem.OpenAddress(Endpoints.Current.StorePage);
        // Closes the panel and marks the player as having rated, which is just what declining
        // does.
        notGoRate();
        TolmSdk.Instance.Rate();
    }

    /// <summary>
    /// Both answers end here, so a player who declines is recorded as rated too.
    /// </summary>
    private void notGoRate()
    {
        setRatePushTip(false);
        LocalDB.updatePlayerRated(true);
    }

    private void submitSuggestion() => SetPanel(suggestion, false);

    private void closeNoMoney() => setNoMoneyTip(false);

    private void gotoShopGetGold()
    {
        closeNoMoney();
        OpenShop(ShopDlg.ShopTabState.Gold);
    }

    private void gotoShopGetDiamond()
    {
        closeNoMoney();
        OpenShop(ShopDlg.ShopTabState.Diamond);
    }

    /// <summary>
    /// No currency was named in this case, so the button leads to the diamond tab.
    /// </summary>
    private void gotoShopGetMoney() => gotoShopGetDiamond();

    private void getFreeCoins()
    {
        const string Offer = "NoMoney_Coin";
        closeNoMoney();
        // Counts the click before asking for a video, so clicks that find none are included.
        XGlobal.statisticsRewardAdClick();
        if (!TolmSdk.Instance.HasRewardAd())
        {
            setNetErrorTip(true);
            XGlobal.TrackEvent_Orv("VideoBtn", Offer, "Failed");
            return;
        }
        // The gold is added in the callback and not before, and UpdateNums goes out after it so
        // that listeners read the new amount.
        XGlobal.showRewardAd(() =>
        {
            LocalDB.updateGold(XGlobal.nomoney_gold_video_config);
            MsgFacade.sendMsg(MsgType.UpdateNums);
            XGlobal.TrackEvent_Orv("VideoBtn", Offer, "Success");
        });
    }

    private void onFollowBtnClick()
    {
        setFBFollow(false);
        MsgFacade.sendMsg(MsgType.FBFollowClick);
    }

    private void onFBFollowExitClick() => setFBFollow(false);

    private void onDisLikeAdsClick()
    {
        setDisLikeAdsState(false);
        // Sent once this panel is closed, so that the check for other pop-ups comes after it.
        MsgFacade.sendMsg(MsgType.CheckPopUpState);
    }

    private void onCloseCDKeyTip() => setCDKeyErrorTip(false);

    private void onCloseEventTip() => setEventClosedTip(false);

    private void onCloseEventServerCrashedTip() => setEventServerCrashedTip(false);

    private void onLicenseTipClick() => setLicenseTipState(false);

    private void onNocarTipClick() => setNoCarTipState(false);
}
