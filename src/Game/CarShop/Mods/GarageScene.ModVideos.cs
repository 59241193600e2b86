using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Garage;

// Asking for the video that unlocks the item previewed in the body shop.
public sealed partial class GarageScene
{
    public int curColorIdx => modShopDlg.carCurColorIndex;

    public void onGetFreeColor()
    {
        if (!AcceptUnlockVideo(ApplovinAdManager.PaintUnlock))
            return;

        Log.Info("ADS lOADED");
        Log.Info("Get Car Color");
        XGlobal.getFreeColor(curCarIdx, curColorIdx);
    }

    public void onGetFreeWheel()
    {
        if (AcceptUnlockVideo(ApplovinAdManager.WheelUnlock))
            XGlobal.getFreeWheel(curCarIdx, modShopDlg.carCurWheelIndex);
    }

    public void onGetFreeTail()
    {
        XGlobal.statisticsRewardAdClick();
        if (TolmSdk.Instance.HasRewardAd())
            XGlobal.getFreeTail(curCarIdx, modShopDlg.carCurTailIndex);
        else
            VideoOffer.ExplainMissing("VideoBtn_Tail_Unlock");
    }

    /// <summary>Serves every slot but the paint and the spoiler, which have requests of their own.</summary>
    public void GetFreeMod(Slot upState)
    {
        string? slotName = XGlobal.FreeModName(upState);
        if (VideoOffer.Accept(TolmSdk.Instance.HasRewardAd(), $"{slotName}_Unlock") && slotName is not null)
            XGlobal.getFreeMod(curCarIdx, modShopDlg.Preview[upState], upState);
    }

    private static bool AcceptUnlockVideo(string placement) =>
        VideoOffer.Accept(ApplovinAdManager.Instance.HasRewardAd(placement), placement);
}
