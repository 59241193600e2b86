namespace Kerbline.Game.CarShop;

/// <summary>Lends a locked car for a video.</summary>
internal static class CarTrial
{
    private const string Placement = "LockedCar_Test";

    /// <summary>Closes the offer for its video. Once that is watched the car is the current one.</summary>
    /// <returns>False, with the offer still open, when there is no video.</returns>
    public static bool Offer(BaseUI offer, int carIdx, Action? granted = null)
    {
        if (!VideoOffer.Accept(TolmSdk.Instance.HasRewardAd(), Placement))
            return false;

        offer.hide();
        XGlobal.showRewardAd(() =>
        {
            LocalDB.updateCurCarIdx(carIdx);
            granted?.Invoke();
            XGlobal.TrackEvent_Orv("VideoBtn", Placement, "Success");
        });
        return true;
    }
}
