/*
 * Switches the card between the social profile and the player's own name and avatar, and stores
 * changes to the latter. updateFBState decides which of the two is shown, while the avatar panel
 * and the name field write to LocalDB and announce the change with UpdateAvatarImg.
 */
namespace Kerbline.Game.Garage;

// Who the driver is: signed in with a social profile, or under a name and avatar of their own choosing.
public sealed partial class DriverInfo
{
    public void updateFBState()
    {
        bool isSocial = XGlobal.fbLoginState && TolmSdk.Instance.IsNetworkConnected();
        // Editing is locked by the login alone, while the social name also needs a network. Signed
        // in but offline, the card shows the local name, read-only.
        inputTxt.Interactable = avatarImg.Node.Require<Button>().Interactable = !XGlobal.fbLoginState;
        avatarImg.Node.SetActive("Edit", !XGlobal.fbLoginState);
        loginFBBtn.Child<Label>("Text").Term = (isSocial ? LanguageTerm.登出 : LanguageTerm.登录).Key();
        inputTxt.Text = isSocial ? XGlobal.instance.myFbName : LocalDB.playerChangedName;

        // The local avatar fills in until the picture arrives, and stays if Fetch hands on null.
        ShowAvatar(isSocial ? XGlobal.fbAvatar : null);
        if (isSocial && XGlobal.fbAvatar is null)
            SocialAvatar.Fetch(ShowAvatar);
    }

    public void setAvatarPanelState(bool open, bool animated = false)
    {
        // The items are built on the first opening and kept, so later calls just move the mark.
        if (open && _avatarGrid.Children.Count == 0)
            _avatarGrid.With(XGlobal.instance.defAvatarSpriteList.Select(AvatarItem));
        MarkChosenAvatar();

        // Drops the timer of an animated close, which would otherwise hide a panel that was
        // reopened before it ran out.
        Tween.KillAll(avatarPanel);
        avatarPanel.Child<StateMachine>("BG").Play(open ? "AvatarSelectIn" : "AvatarSelectOut");
        if (animated && !open)
            Tween.Timer(avatarPanel, Motions.ExitSeconds, () => avatarPanel.SetActive(false));
        else
            avatarPanel.SetActive(open);
    }

    public void onAvatarClick(int index)
    {
        if (index == LocalDB.defAvatarIdx)
            return;

        LocalDB.updateDefAvatarIdx(index);
        MarkChosenAvatar();
        ShowAvatar(null);
        MsgFacade.sendMsg(MsgType.UpdateAvatarImg);
    }

    public void startInputName() => inputTxt.Text = LocalDB.playerChangedName;

    private void onEndEdit(string name)
    {
        LocalDB.updatePlayerChangedName(name.Trim());
        MsgFacade.sendMsg(MsgType.UpdateAvatarImg);
    }

    private void ShowAvatar(Sprite? social) => avatarImg.Sprite = social ?? XGlobal.instance.getPlayerLocalAvatar();

    /// <summary>
    /// Relies on an item's position in the grid being its avatar index. With the grid still empty
    /// it does nothing.
    /// </summary>
    private void MarkChosenAvatar()
    {
        foreach (var (index, item) in _avatarGrid.Children.Index())
        {
            item.SetActive("Select", index == LocalDB.defAvatarIdx);
            item.SetActive("Mask", index != LocalDB.defAvatarIdx);
        }
    }

    /// <summary>
    /// Signed out and offline, a click has no effect. The login event is sent from the callback,
    /// and just when the login has really taken hold.
    /// </summary>
    private static void ToggleSignIn()
    {
        if (XGlobal.fbLoginState)
        {
            XGlobal.instance.logoutFB();
            TolmSdk.Instance.UM_onEvent("Logout_Facebook_Driver");
        }
        else if (TolmSdk.Instance.IsNetworkConnected())
        {
            XGlobal.instance.loginFB(() =>
            {
                if (XGlobal.fbLoginState)
                    TolmSdk.Instance.UM_onEvent("Login_Facebook_Driver");
            });
        }
    }
}
