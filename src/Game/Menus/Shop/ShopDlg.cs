/*
 * Runs the garage's shop page: what is refreshed on opening, what each click does, and what is
 * left for the garage on closing. Clicks are routed by node name; exchanges and VIP levels are
 * paid through Wallet, while videos go through XGlobal or the daily button's Claim. The tabs'
 * toggles drive the content, so code that wants another page sets IsOn and leaves the showing to
 * the tab handlers. Two flags gathered during a visit, billingClick and cameShortOfGold, reach
 * GarageScene in hide.
 */
namespace Kerbline.Game.Menus;

/// <summary>The garage's shop: money for videos, gold for diamonds, and the VIP levels.</summary>
public sealed partial class ShopDlg : BasePopupUI
{
    private static readonly int VipPrice = LocalDB.Unsalted(XGlobal.XReadOnly.VIP_DIAMOND_PRICE);

    private int curVipPage;

    /// <summary>The player tried an exchange during this visit.</summary>
    private bool billingClick;

    /// <summary>The player came because a purchase fell short of gold.</summary>
    private bool cameShortOfGold;

    /// <summary>What the player came to the shop for.</summary>
    public enum ShopTabState
    {
        None,
        Gold,
        Diamond,
        Vip,
        CarGift,
        NoGold,
        NoDiamond,
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        checkRewardAdsFreeCoinState();
        getFreeMoneySuccess();

        // Missing data, or data of another type, counts as Diamond. The reason sets the flag and
        // the tip here, while setShopTab is what picks a tab.
        ShopTabState reason = data as ShopTabState? ?? ShopTabState.Diamond;
        cameShortOfGold = reason == ShopTabState.NoGold;
        XGlobal.TrackEvent_Orv("Shop", "EnterType", reason.ToString());
        if (reason is ShopTabState.NoGold or ShopTabState.NoDiamond)
        {
            LanguageTerm shortfall = reason == ShopTabState.NoGold ? LanguageTerm.金币不足 : LanguageTerm.钻石不足;
            TipManager.showTip(TipManager.TipMode.Normal, shortfall.Text());
        }
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        (GarageScene.popUpFlashGiftOrRewardAd, billingClick) = (!billingClick, false);
        // Written on each closing, so a visit without a shortfall clears what an earlier one left.
        GarageScene.popUpAfterGoldShortfall = cameShortOfGold;
    }

    /// <summary>Turns to the tab that has what the player came for. If neither has it, the last one stays.</summary>
    public void setShopTab(ShopTabState tab)
    {
        // Gold, Diamond, NoGold and NoDiamond all lead to the money tab, since videos and
        // exchanges share it.
        if (tab is not (ShopTabState.None or ShopTabState.CarGift))
            (tab == ShopTabState.Vip ? vipTg : diamondTg).IsOn = true;
    }

    /// <summary>The shop shows no car gifts, so buying one changes nothing in it.</summary>
    public void checkCarGiftState() { }

    public void commonClick(Node obj)
    {
        switch (obj.Name)
        {
            case "Box Free 1":
                XGlobal.statisticsRewardAdClick();
                XGlobal.getFreeGold();
                break;
            case "Box Free 2":
                XGlobal.getFreeDiamond();
                break;
            // While curUIForceGuideIdx is 0 or more the guard fails; the click then reaches the
            // last case, matches no exchange and does nothing.
            case "FreeCoinBtn" when LocalDB.curUIForceGuideIdx < 0:
                freeCoinBtn.Claim();
                break;
            case "VipBuy":
                BuyVipLevel();
                break;
            case "Btn-ArrowL":
                updateVipPage(curVipPage - 1);
                break;
            case "Btn-ArrowR":
                updateVipPage(curVipPage + 1);
                break;
            case var _ when GoldExchange.Of(obj) is { } exchange:
                // Set before the attempt, so an exchange that fails for want of diamonds counts
                // too.
                billingClick = true;
                if (!exchange.TryBuy())
                    TolmSdk.Instance.Toast(LanguageTerm.钻石不足.Text());
                break;
        }
        GarageScene._Instance?.updateNums();
    }

    public void onDiamondTab(bool state)
    {
        diamondContent.SetActive(state);
        getFreeMoneySuccess();
    }

    public void onVipTab(bool state)
    {
        vipContent.SetActive(state);
        if (state)
            updateVipState();
    }

    public void getFreeMoneySuccess()
    {
        updateFreeCoinState(_goldVideo.IsReady);
        updateFreeDiamondState(_diamondVideo.IsReady);
        // The video just watched holds back the day's diamonds too.
        checkRewardAdsFreeCoinState();
    }

    public void updateFreeCoinState(bool ready) => _goldVideo.Show(ready);

    public void updateFreeDiamondState(bool ready) => _diamondVideo.Show(ready);

    public void checkRewardAdsFreeCoinState() => freeCoinBtn.checkRewardAdsFreeCoinState();

    protected override void OnFrame()
    {
        base.OnFrame();
        freeCoinBtn.CheckWhenVideoChanges();
    }

    /// <summary>Marks one level's column.</summary>
    public void updateVipPage(int page)
    {
        // vipLv is zero-based and negative when no level is owned: -1 hides the label, 0 shows 1
        // and 1 shows 2.
        curVipLvTxt.Node.SetActive(LocalDB.vipLv >= 0);
        curVipLvTxt.Show(LocalDB.vipLv + 1);
        // The clamp stops the arrows at the first and last columns and turns a vipLv of -1 into
        // column 0, which is then marked but not ticked. At least one level must exist, as
        // Math.Clamp throws when the upper bound is below the lower.
        curVipPage = Math.Clamp(page, 0, vipDetails.Length - 1);
        foreach (var (level, column) in vipDetails.Index())
            column.Show(isSelected: level == curVipPage, isOwned: level <= LocalDB.vipLv);
    }

    public void updateVipState()
    {
        // Moves the mark back to the player's own level, so it follows a purchase.
        updateVipPage(LocalDB.vipLv);
        vipContent.SetActive("Card/Btn/VipBuy", LocalDB.vipLv < LocalDB.MaxVipLevel);
        vipContent.SetActive("Card/Btn/Max", LocalDB.vipLv >= LocalDB.MaxVipLevel);
    }

    protected override void OnCreate() => diamondTg.IsOn = true;

    private void BuyVipLevel()
    {
        if (LocalDB.vipLv >= LocalDB.MaxVipLevel)
            return;

        if (!Wallet.TryPay(XGameConfigs.PriceType.Diamond, VipPrice))
        {
            // The money tab is where diamonds can be had, so a failed payment turns to it.
            diamondTg.IsOn = true;
            TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.钻石不足.Text());
            return;
        }
        LocalDB.updateVipLevel(LocalDB.vipLv + 1);
        AudioPlayer.instance?.playSound(InterfaceSounds.Purchase);
        updateVipState();
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }
}
