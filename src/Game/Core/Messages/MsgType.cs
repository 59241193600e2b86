namespace Kerbline.Game.Core;

/// <summary>The kinds of message on the bus. A kind carries no body unless it says so.</summary>
public enum MsgType
{
    None = 0,
    ShowMainMenu = 1,
    ShowSelectMatch = 2,
    ShowSelectLevel = 3,
    ShowPauseDlg = 4,
    HidePauseDlg = 5,
    ShowRaceOverDlg = 6,
    ShowRatingDlg = 7,

    /// <summary>Body: optional bool, forces the change of page.</summary>
    ShowGarage = 8,
    BackToGarage = 9,
    RestartGame = 10,
    ShowMaintainDlg = 11,
    ShowMissionDlg = 12,

    /// <summary>Body: the ShopDlg.ShopTabState to open.</summary>
    ShowShopDlg = 13,
    UpdateNums = 14,
    UpdateCurCar = 15,

    /// <summary>Body: int, the billing id of the completed purchase.</summary>
    PaySuccess = 16,
    ShowLoginRewardDlg = 18,
    HideLoginRewardDlg = 19,
    ShowUpgradeCar = 20,
    ShowFreeCoinDlg = 21,
    HideFreeCoinDlg = 22,

    /// <summary>Body: optional MsgType to send once the shop has closed.</summary>
    ShowInnerShop = 23,
    ShowBuyCarTip = 24,
    ShowGuideScene = 25,
    ShowSettingDlg = 26,
    ShowChangeNameDlg = 27,

    /// <summary>Body: int, the index of the repaired car.</summary>
    MaintainCarComplete = 28,
    ShowWaitMask = 29,
    HideWaitMask = 30,
    UpdateNewMissionRewardTip = 31,
    HideCDKeyDlg = 32,
    MissionDlgScrollToReward = 33,
    ShowActiveSaleDlg = 34,

    /// <summary>Body: the CarSaleDlg.CarSaleFrom the offer comes from.</summary>
    ShowCarSaleDlg = 35,
    GetFreeMoneySuccess = 36,
    OnBack = 37,
    GetFreeColorSuccess = 38,
    GetFreeTailSuccess = 39,
    GetFreeWheelSuccess = 40,
    GetFreeTrialCarSuccess = 41,
    GetExtraDataSuccess = 42,
    ShowAdToolPanel = 43,
    UploadScore = 44,
    SyncServerSuccess = 45,
    ShowEventRatingDlg = 46,
    ShowEventRacingDlg = 47,
    ShowTop = 48,
    HideTop = 49,
    ShowEventBattleDlg = 50,
    ShowEventCasinoDlg = 51,
    ShowEventBattleRankDlg = 52,
    ShowEventBattleRewardDlg = 53,
    StartNewLap = 54,
    UIForceGuideNextStep = 55,

    /// <summary>Body: the Color of the spoiler.</summary>
    UpdateGarageTailColor = 56,
    ShowFullAdFreeCoinBtn = 58,
    HideFullAdFreeCoinBtn = 59,
    FacebookLoginResult = 60,
    UpdateQuality = 61,

    /// <summary>Body: the XGlobal.UIGuideType concerned.</summary>
    UIDynamicGuideNextStep = 62,
    FetchEventObjComplete = 63,
    FetchTrackFileComplete = 64,
    UpdateOperateMenuBtn = 65,
    ShowTipMaintain = 66,
    HideSubscriptionDlg = 67,
    ShowSubscriptionDlg = 68,
    GetSubscriptionReward = 69,
    UpdateMailNoticeActivityState = 70,
    ClaimVideoGift = 71,
    CollideSnowMan = 72,
    CollideSnowManGuide = 73,
    CloseActivityDlg = 74,
    GoOhterPage = 75,
    ShowSpinLotteryDlg = 76,
    FBFollowClick = 77,

    /// <summary>Body: CoinsAnimationData.</summary>
    PlayCoinsAnimation = 78,
    UpdateCameraMode = 79,
    UpdateControlMode = 80,
    HideSpinLotteryBtn = 81,
    StartRace = 82,
    HideVersionReward = 83,
    ShowReturnGiftDlg = 84,
    HideOnlineRewardDlg = 85,
    UpdateHasOnlineRewardState = 86,

    /// <summary>Body: GuidePostType.</summary>
    ShowGuidePost = 87,

    /// <summary>Body: GuidePostType.</summary>
    HideGuidePost = 88,
    UpdateAvatarImg = 89,

    /// <summary>Body: bool, the new state.</summary>
    SetCanBackState = 90,
    UpdateDrivingLicenseExp = 91,
    RaceNow = 93,
    ShowUpgrade = 94,
    DrivingLicenseLevelUp = 95,
    CheckDrivingLicenseLevelUpAnima = 96,

    /// <summary>Body: bool, the new state.</summary>
    SetInteractable = 97,
    ShowDriverInfoDlg = 98,

    /// <summary>Body: the LocalDB.UpStateCar slot that was unlocked.</summary>
    GetFreeModSuccess = 99,

    /// <summary>Body: the XGlobal.UIGuideType concerned.</summary>
    SetGuideUI = 100,

    /// <summary>Body: the OnBackEvent of the next back step.</summary>
    SetOnBackEvent = 101,
    CheckPopUpState = 102,

    /// <summary>Body: the XGlobal.UIGuideType concerned.</summary>
    DynamicGuidePlayOver = 103,
}
