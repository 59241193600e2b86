/*
 * Keeps the login flag, the profile fields and the friend list in step with the social SDK. SDK
 * events arrive in onSnsResult, which sets the flag, restarts the cloud sign-in on success and
 * then, after SocialResultDelay, runs the stored login callback and sends FacebookLoginResult.
 * initMyFbData copies the SDK's profile into the shared fields and uploads it if it differs from
 * the player's record. It goes by fbLoginState, so the flag has to be set first.
 */
namespace Kerbline.Game.Core;

// The social account: logging in and out, the profile and the friends.
public partial class XGlobal
{
    private const float SocialResultDelay = 0.5f;
    private const int MinSocialIdLength = 5;

    /// <summary>Starts the social login; the callback runs after the next social result.</summary>
    public void loginFB(Action? callback = null)
    {
        loginFBCallBack = callback;
        if (TolmSdk.Instance.IsLogin())
            SetSocialState(true);
        else
            TolmSdk.Instance.Login();
    }

    public void logoutFB(Action? callback = null)
    {
        // The flag drops before the delayed refresh, so initMyFbData then empties the friends and
        // takes the tourist values. It uploads them only if userSigned holds at that moment.
        SetSocialState(false);
        TolmSdk.Instance.Logout();
        AnnounceSocialResult(() =>
        {
            initMyFbData(userSigned);
            callback?.Invoke();
        });
    }

    public void onSnsResult(TolmSdk.SnsEventType type, int count)
    {
        if (type == TolmSdk.SnsEventType.LoginFailed)
            SetSocialState(false);
        if (type == TolmSdk.SnsEventType.LoginSuccess)
        {
            SetSocialState(true);
            userSigning = userSigned = false;
            loginKweCloud();
        }
        AnnounceSocialResult(() => OneShot.Run(ref loginFBCallBack));
    }

    /// <summary>Reads the social profile, and with <paramref name="asyncPlayer"/> uploads it when it has changed.</summary>
    public void initMyFbData(bool asyncPlayer)
    {
        checkFriends(false);
        if (fbLoginState && Json.ParseObject(TolmSdk.Instance.Me()) is { Count: > 0 } me)
        {
            // An id of fewer than five characters, such as "1234", becomes empty; a reply without
            // an id leaves the earlier one in place.
            if (me.Text("id") is { } id)
                myRealFbUid = id.Length >= MinSocialIdLength ? id : "";
            myFbName = me.Text("name") ?? LocalDB.playerChangedName;
            myFbImgUrl = me.Text("picture") ?? "";
        }
        else
        {
            useTouristInfo();
        }

        if (asyncPlayer && myselfPlayer is { } player && !IsProfileUploaded(player))
            UploadProfile(player);
    }

    public void useTouristInfo() => (myRealFbUid, myFbName, myFbImgUrl) = ("", LocalDB.playerChangedName, "");

    /// <summary>
    /// Logged out, the list is emptied; logged in, an empty or unreadable reply keeps the friends
    /// already held. The player's record is touched only when at least one friend remains.
    /// </summary>
    public void checkFriends(bool savePlayer)
    {
        if (!fbLoginState)
            friendList.Clear();
        else if (Json.ParseArray(TolmSdk.Instance.GetFriends()) is { Count: > 0 } friends)
            friendList = [.. friends.Select(friend => friend.Text("id") ?? "").Where(RecordJson.IsReal)];

        if (friendList.Count == 0 || myselfPlayer is null)
            return;
        myselfPlayer.friendList = friendList;
        if (savePlayer)
            myselfPlayer.saveUserFriendList();
    }

    private static void SetSocialState(bool loggedIn)
    {
        fbLoginState = loggedIn;
        LocalDB.updateFbUserState(loggedIn);
    }

    private static void AnnounceSocialResult(Action first) =>
        DelayInvoke.delayDo(
            () =>
            {
                // Runs before the message, so its listeners find the refreshed state.
                first();
                MsgFacade.sendMsg(MsgType.FacebookLoginResult);
            },
            SocialResultDelay
        );

    /// <summary>
    /// An empty social id matches whatever the record holds, while a single friend is enough to
    /// make the profile count as not uploaded.
    /// </summary>
    private bool IsProfileUploaded(ParsePlayer player) =>
        (myRealFbUid == "" || myRealFbUid == player.fbUid)
        && (player.name, player.avatarUrl, player.countryCode) == (myFbName, myFbImgUrl, LocalDB.countryCode)
        && friendList.Count == 0;

    private void UploadProfile(ParsePlayer player)
    {
        player.fbUid = myRealFbUid;
        player.name = myFbName;
        player.avatarUrl = myFbImgUrl;
        player.countryCode = LocalDB.countryCode;
        player.subscribed = LocalDB.subscribed;
        player.saveAllUserInfo(() =>
            Log.Info($"XGlobal, myself user data upload completed, uid: {player.uid}, fbUid: {myRealFbUid}")
        );
    }
}
