/*
 * Writes the player's balances, licence progress, name and picture into the top bar. updateNums
 * lets the gold and diamond counters roll, while updateNums_Final sets them at once and also
 * refreshes the stars. The licence bar and the avatar each have their own update method, and a
 * picture that has to be fetched arrives later through ShowFetchedAvatar.
 */
namespace Kerbline.Game.Garage;

// The balances and the driver in the top bar.
public sealed partial class GarageScene
{
    private const float ExpBarSetTime = 0.1f;
    private const float ExpBarGrowTime = 1;

    /// <summary>
    /// Static, so a pending level-up outlives this scene object until ShowLicenseLevelUp clears it.
    /// </summary>
    private static bool needPlayDrivingLicenseAnima;

    /// <summary>Rolls the counters to the stored balances.</summary>
    public void updateNums()
    {
        goldNum.RollTo(LocalDB.RealGold);
        diamondNum.RollTo(LocalDB.RealDiamond);
    }

    public void updateNums_Final()
    {
        goldNum.Show(LocalDB.RealGold);
        diamondNum.Show(LocalDB.RealDiamond);
        _stars.Child<Label>("Num").Show(LocalDB.totalStar);
    }

    private void FlyToCounter(CoinsAnimationData flight) =>
        CoinsAnimation.FlyToCounter(
            flight,
            goldNum.IconPosition,
            diamondNum.IconPosition,
            drivingLicenseImg.Node.Box.Center
        );

    private void updateDrivingLicenseExpUI(bool lerp)
    {
        if (driverInfo.getCurDriverLicenseUIInfo(XGlobal.DrivingLicense) is { } look)
            (expFillImg.Color, drivingLicenseImg.Sprite) = (look.targetColor1, look.drivingLicenseIcon);

        int need = XGlobal.getNextLevelDrivingLicenseNeedExp();
        Tween.KillAll(expFillImg);
        // With 30 of 120 points the bar fills to 0.25. A need of 0 means a full bar, which avoids
        // the division, and brings no flash.
        expFillImg.FillTo(need == 0 ? 1 : (float)XGlobal.allGotExp / need, lerp ? ExpBarGrowTime : ExpBarSetTime);
        if (lerp && need != 0)
            _expGlow.Play("Flash");
    }

    private void ShowLicenseLevelUp()
    {
        needPlayDrivingLicenseAnima = false;
        setPopupState(PopupState.DriverInfo);
        _expGlow.Play("Dark");
    }

    private void updateAvatarImg()
    {
        _driverName.Text = XGlobal.fbLoginState ? XGlobal.instance.myFbName : XGlobal.getPlayerName();
        Sprite? social = XGlobal.fbLoginState ? XGlobal.fbAvatar : null;
        avatarImg.Sprite = social ?? XGlobal.instance.getPlayerLocalAvatar();
        if (XGlobal.fbLoginState && social is null)
            SocialAvatar.Fetch(ShowFetchedAvatar);
    }

    private void ShowFetchedAvatar(Sprite? picture)
    {
        // The download may finish after the garage has closed, when there is no picture left to
        // set.
        if (!IsAlive)
            return;

        avatarImg.Sprite = picture ?? XGlobal.instance.getPlayerLocalAvatar();
        if (curPopupState == PopupState.DriverInfo)
            driverInfo.updateFBState();
    }
}
