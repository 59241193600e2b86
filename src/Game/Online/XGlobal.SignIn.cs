namespace Kerbline.Game.Core;

// Signing in to the data store, and the player's name at the operations service.
public partial class XGlobal
{
    private const float SignInDelay = 1;
    private const float SignInTimeOut = 5;
    private const float SignInStatisticDelay = 10;
    private const float MailAfterSignInDelay = 2.5f;
    private const float NameTimeOut = 5;

    private const int CDKeyDiamonds = 20;
    private const int CDKeyGold = 10000;

    /// <summary>Signs in and loads the player's own record. After a failure, a later call tries again.</summary>
    public void loginKweCloud()
    {
        if (userSigning || userSigned || !TolmSdk.Instance.IsNetworkConnected())
            return;
        userSigning = true;
        initMyFbData(false);
        DelayInvoke.delayDo(SendLogin, SignInDelay);
    }

    /// <summary>Takes over the social profile's name when it is new, and submits the player's name.</summary>
    public void checkPlayerName()
    {
        if (!fbLoginState || AdoptSocialName())
            submitDriverName(LocalDB.playerChangedName, null, true);
    }

    /// <summary>Submits a name. A call within half a minute of the last one is dropped, without its completion.</summary>
    public void submitDriverName(string nameStr, Action<bool>? completeEvent, bool showWaitMask)
    {
        if (nameChanging || !canChangeName)
            return;
        nameChanging = true;
        canChangeName = false;
        if (showWaitMask)
            MsgFacade.sendMsg(MsgType.ShowWaitMask);

        bool answered = false;
        DelayInvoke.delayDo(() => canChangeName = true, XReadOnly.CHANGE_NAME_INTERVAL);
        DelayInvoke.delayDo(() => Finish(false), NameTimeOut);
        OrvCloudNew.Instance.SubmitName(nameStr, reply => Finish(StoreReply.Succeeded(reply)));

        void Finish(bool accepted)
        {
            if (answered)
                return;
            answered = true;
            nameChanging = false;
            MsgFacade.sendMsg(MsgType.HideWaitMask);
            completeEvent?.Invoke(accepted);
        }
    }

    /// <summary>Gift codes are checked by the operations service, so the game knows none itself.</summary>
    public void getCDKeyReward(string key) { }

    public void cdKeyResult(bool state)
    {
        if (!state)
            return;
        LocalDB.updateDiamond(CDKeyDiamonds);
        LocalDB.updateGold(CDKeyGold);
    }

    /// <summary>
    /// The host could not start the game's own backend, or the shared server in use sent no reply at all when the game
    /// started. Until it answers, the game asks it nothing but its clock, and the online screens say that the server
    /// cannot be reached rather than show empty lists.
    /// </summary>
    public static void onServerUnreachable() => serverCrashed = true;

    /// <summary>The server told its time, so it is back: what was asked of it in vain may be asked again.</summary>
    public static void onServerAnswered() => serverCrashed = false;

    public static bool IsNumAndEn(string input) => input != "" && input.All(char.IsAsciiLetterOrDigit);

    public void onTolmChatSdkInit(string state)
    {
        Log.Info("TolmChat::::::::::::::::::::::::::::::::::::::::::::" + state);
        initChatSuccess = state == "0";
    }

    private void SendLogin()
    {
        if (!TolmSdk.Instance.IsNetworkConnected())
        {
            userSigning = false;
            return;
        }
        DelayInvoke.delayDo(() => userSigning = false, SignInTimeOut);
        var platform = fbLoginState && myRealFbUid != "" ? PlatFormType.facebook : PlatFormType.none;
        KweCloud.Instance.UserLogin(OnLoginReply, platform, myRealFbUid);

        if (initParseTracked)
            return;
        initParseTracked = true;
        DelayInvoke.delayDo(() => TrackEvent_Orv("event", "InEventsButton", "Success"), SignInStatisticDelay);
    }

    private void OnLoginReply(string? reply)
    {
        if (myselfPlayer is not null)
        {
            userSigned = myselfPlayer.updateUid(reply);
            initMyFbData(userSigned);
        }
        else if (KweUserTable.createMyselfUserTable(reply) is { } profile)
        {
            BeginSession(profile);
        }
    }

    private void BeginSession(KweUserTable profile)
    {
        userSigned = true;
        myselfPlayer = new ParsePlayer(profile, 0, true, false);
        KweCloud.Instance.RequestAllJsonData(OnProfile, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, UserTable);
        DelayInvoke.delayDo(CollectRewards, MailAfterSignInDelay);
        MsgFacade.sendMsg(MsgType.SyncServerSuccess);

        void OnProfile(string? reply)
        {
            Log.Info("query myself user data back");
            profile.updateUserData(reply);
            initMyFbData(true);
        }

        void CollectRewards()
        {
            queryEventReward();
            requestMailData();
        }
    }

    /// <returns>Whether the player's name has changed.</returns>
    private bool AdoptSocialName()
    {
        string profile = TolmSdk.Instance.Me();
        if (profile == "" || profile == myFbData)
            return false;
        myFbData = profile;
        if (Json.ParseObject(profile).Text("name") is not { } name)
            return false;
        if (name == LocalDB.getDriverName() && name == LocalDB.playerChangedName)
            return false;
        LocalDB.updateDriverName(name);
        LocalDB.updatePlayerChangedName(name);
        return true;
    }
}
