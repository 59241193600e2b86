namespace Kerbline.Game.CarShop;

/// <summary>What the car shop's video buttons share.</summary>
internal static class VideoOffer
{
    /// <summary>Counts the click. If there is no video to play, tells the player and analytics so.</summary>
    public static bool Accept(bool isReady, string placement)
    {
        XGlobal.statisticsRewardAdClick();
        if (isReady)
            return true;

        TipManager.showTip(TipManager.TipMode.NetError);
        XGlobal.TrackEvent_Orv("VideoBtn", placement, "Failed");
        return false;
    }

    /// <summary>For the buttons whose failures are counted as events of their own.</summary>
    public static void ExplainMissing(string eventId)
    {
        TipManager.showTip(TipManager.TipMode.NetError);
        XGlobal.TrackEvent_Firebase(eventId, "Failed", "Failed", 0);
        TolmSdk.Instance.UM_onEvent(eventId, "Failed");
    }
}
