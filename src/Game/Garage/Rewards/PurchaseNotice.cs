namespace Kerbline.Game.Garage;

/// <summary>What follows every purchase once its goods have been granted.</summary>
public static class PurchaseNotice
{
    /// <summary>After every grant of a purchase, which is kept at once: what was paid for must outlast a crash.</summary>
    public static void Give(int billingId)
    {
        LocalDB.save();
        if (billingId >= 0)
        {
            LocalDB.updateFreeAd(true);
            if (LocalDB.hasFreeAd)
                TolmSdk.Instance.CloseBanner();
        }
        MsgFacade.sendMsg(MsgType.UpdateNums);

        // A subscription that was merely renewed or restored is not announced.
        if (billingId == XGlobal.XReadOnly.BuySubscribe && !LocalDB.isSubscriptionBtnClick)
            return;

        LocalDB.isSubscriptionBtnClick = false;
        TolmSdk.Instance.UM_onEvent("DoBilling_" + Invariant.Text(billingId), "Success");
        string thanks = LanguageTerm.支付成功.Text();
        TolmSdk.Instance.Toast(thanks);
        TipManager.showTip(TipManager.TipMode.Normal, thanks);
    }
}
