namespace Kerbline.Game.Garage;

/// <summary>
/// The controller of the garage, where the game starts and to which every race returns. It runs three machines, one
/// inside the other: the page, the garage page's sub-panel, and the one open popup.
/// </summary>
public sealed partial class GarageScene : Component, MsgMediator
{
    private const float GuideCheckDelay = 0.5f;
    private const float InputLockOnReturn = 1;

    public static GarageScene? _Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>This is the first garage of the run, the one that opens on the start menu.</summary>
    public static bool firstStart { get; private set; } = true;

    protected override void OnCreate()
    {
        _Instance = this;
        MsgFacade.registorMediator(this);
    }

    protected override void OnStart()
    {
        XGlobal.instance.requestRemoteConfig();
        Time.Scale = 1;
        SoundListener.Volume = 1;
        MsgFacade.sendMsg(MsgType.UpdateQuality);
        if (!firstStart)
            LocalDB.requestTimeServer(0);

        LocalDB.updateCarUnlocked(StarterCar, null, true, false);
        PrepareForcedGuideStep();
        initUIState();
        checkDynamicGuide();
        init();

        TolmSdk.Instance.CloseBanner();
        XGlobal.eventRacing = XGlobal.eventCasino = false;
        ShowEventButton(isNew: LocalDB.eventSyncSuccess && LocalDB.isFirstPlayEvent());
        onlineRewardBtn.SetActive(LocalDB.hasOnlineRewardToday);
        firstStart = false;
    }

    protected override void OnFrame() => updateOtherPageAD();

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    private void init()
    {
        initOnlineRewardIcon();
        initSubscriptionOrRemoveAds();
        updateDrivingLicenseExpUI(lerp: false);
        playForceGuideFlag = !LocalDB.drivingLicenseGuideState;

        AudioPlayer.Instance.ApplySavedSettings();
        initCarPage(Cars.Count);
        modShopDlg.setGarageInstance(this, Maincam.Node);
        updateNums_Final();

        if (firstStart)
            SetState(State.MainMenu);
        else
            ReturnFromRace();
        updateAvatarImg();
    }

    private void ReturnFromRace()
    {
        if (LocalDB.hasInnerGameForceGuide)
        {
            LocalDB.updateCurCarIdx(StarterCar);
            LocalDB.updateInnerGameForceGuide(false);
        }
        SetState(State.Garage, force: true);
        SetGarageState(GarageState.CarList, force: true);
        RestoreLoginRewardCars();

        After(
            GuideCheckDelay,
            () =>
            {
                if (!LocalDB.drivingLicenseGuideState)
                    checkUIGuide();
            }
        );

        // A click meant for the last race dialog must not land on the garage.
        Gui.InputBlocked = true;
        DelayInvoke.delayDo(() => Gui.InputBlocked = false, InputLockOnReturn);
    }

    /// <summary>Makes sure that the gift cars of the login days already claimed are owned.</summary>
    private void RestoreLoginRewardCars()
    {
        foreach (LoginRewardDlg.LoginRewardSet day in loginRewardDlg.rewardSet.Take(LocalDB.loginDay - 1))
        {
            bool isCar = day.reward1Type == LoginRewardDlg.LoginRewardType.Car;
            if (isCar && !LocalDB.isCarUnlocked(day.reward1Num, day.rewardCarName))
                LocalDB.updateCarUnlocked(day.reward1Num, day.rewardCarName, true, true);
        }
    }
}
