/*
 * Times the player's stay on the car list and shows the advert once a later check finds a suitable
 * moment. updateOtherPageAD adds up the time, checkGoOtherPageState records that the player moved
 * on after long enough, and checkOtherPageAD schedules ShowOtherPageAd, which checks again. The
 * timer and flags are static, so they outlast a single scene object.
 */
namespace Kerbline.Game.Garage;

// One interstitial per run, for a player who lingered on the car list and then went on to another page.
public sealed partial class GarageScene
{
    private const float LingerBeforeAd = 1;
    private const float OtherPageAdDelay = 0.2f;

    private static readonly PopupState[] PopupsWithoutAd =
    [
        PopupState.Mission,
        PopupState.Shop,
        PopupState.EventRacing,
        PopupState.EventBattle,
        PopupState.EventBattleRank,
        PopupState.Setting,
        PopupState.Mail,
    ];

    /// <summary>
    /// Adds up over separate stays, since nothing here resets it: 0.6 and then 0.5 make 1.1, which
    /// passes the limit of 1.
    /// </summary>
    private static float otherPageADTimer;
    private static bool goOtherPage;
    private static bool otherPageADPushed;

    private bool AwaitsOtherPageAd =>
        XGlobal.garage_20s_ad_config && !otherPageADPushed && curGarageState == GarageState.CarList;

    public bool checkCurPopupStateIsSuitable_OtherPageAD() =>
        curGarageState == GarageState.CarList && !PopupsWithoutAd.Contains(curPopupState);

    private void updateOtherPageAD()
    {
        if (AwaitsOtherPageAd && !uiMainMenu.Node.IsActive)
            otherPageADTimer += Time.RealDelta;
    }

    /// <summary>
    /// Once true it stays true, so an advert held back by an unsuitable popup can still come at a
    /// later check.
    /// </summary>
    private void checkGoOtherPageState() => goOtherPage |= AwaitsOtherPageAd && otherPageADTimer >= LingerBeforeAd;

    private void checkOtherPageAD()
    {
        bool isDue = !otherPageADPushed && !LocalDB.firstOpen && otherPageADTimer >= LingerBeforeAd;
        if (isDue && checkCurPopupStateIsSuitable_OtherPageAD())
            After(OtherPageAdDelay, ShowOtherPageAd);
    }

    private void ShowOtherPageAd()
    {
        // Checked again because, during the delay, a popup may have opened or an earlier scheduled
        // call may have shown the advert already.
        if (otherPageADPushed || !goOtherPage || !checkCurPopupStateIsSuitable_OtherPageAD())
            return;

        otherPageADPushed = true;
        XGlobal.showAd("passlevel", false, false);
        LocalDB.updateMissionAndMailClickADState();
        XGlobal.TrackEvent_Firebase("AD_20s", null);
    }
}
