namespace Kerbline.Game.Race;

/// <summary>The table of the finishers after a career race. It stores the race's best time and place.</summary>
public sealed partial class RaceOverDlg : BasePopupUI
{
    private const float ExitSeconds = 0.5f;
    private const string AdvertTag = "loading";
    private const float RunningClockAlpha = 0.4f;

    /// <summary>How far the picture of the race makes way for the table, in half widths of the screen.</summary>
    private const float CarAside = 0.58f;

    private static readonly Dictionary<XGlobal.ScreenRatio, (int X, int Y)> AdvertPlaces = new()
    {
        [XGlobal.ScreenRatio.Config2_1] = (27, 97),
        [XGlobal.ScreenRatio.Config16_9] = (27, 94),
        [XGlobal.ScreenRatio.Config8_5] = (0, 125),
        [XGlobal.ScreenRatio.Config3_2] = (0, 170),
        [XGlobal.ScreenRatio.Config4_3] = (0, 260),
    };

    private readonly List<(XCarController Car, Node Row)> rankList = [];
    private bool hiding;

    public static void showNativeAd()
    {
        if (AdvertPlaces.TryGetValue(XGlobal.curScreenRatio, out (int X, int Y) place))
            TolmSdk.Instance.ShowNativeAd(
                AdvertTag,
                place.X,
                place.Y,
                $"Pid7140{XGlobal.curScreenRatio}_{XGlobal.native_ad_ab_config}"
            );
    }

    public static void closeNativeAd() => TolmSdk.Instance.CloseNativeAd(AdvertTag);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        RaceScene race = RaceScene.instance ?? throw new InvalidOperationException("There is no race to show.");
        base.show(showCompleteEvent, hideCompleteEvent, data);
        if (XGlobal.race_over_native)
            showNativeAd();
        hiding = false;

        if (!LocalDB.hasInnerGameForceGuide)
        {
            LocalDB.updateLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv, race.playerCarEngine.totalRunTime);
            LocalDB.updateLevelBestRank(XGlobal.curBigLv, XGlobal.curSubLv, RaceResult.OfPlayer().Place);
        }
        ShowRecords();
        FillTable(race);
        SlideView(CarAside);

        if (LocalDB.hasInnerGameForceGuide)
            LocalDB.trackUmengFirstEvent("FlowPath_1_2_Level0_RaceOver");
        else if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)
            LocalDB.trackUmengFirstEvent("FlowPath_2_6_Level1_RaceOver");
        TolmSdk.Instance.CloseBanner();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        SlideView(0);
        Node.Require<StateMachine>().Play("RaceOverOut");
        After(
            ExitSeconds,
            () =>
            {
                hiding = false;
                closeNativeAd();
                base.hide(hideCompleteEvent);
            }
        );
    }

    public void onClick(Node obj)
    {
        if (obj.Name == "BtnShare")
            TolmSdk.Instance.Share();
        if (obj.Name != "BtnNext" || hiding)
            return;

        hiding = true;
        if (LocalDB.hasInnerGameForceGuide)
            EndTutorial();
        else
            hide(() => MsgFacade.sendMsg(MsgType.ShowRatingDlg));
    }

    // The rivals still out drive on behind the table: their clocks run until they are home, and the race places them
    // as they cross the line. A clock that runs is shown faint, so that it is not taken for the car's time. Late in the
    // frame, so that a car put out in this frame is shown out at once.
    protected override void OnLateFrame()
    {
        XCarController[] order = RaceScene.instance?.rankedCars ?? [];
        for (int place = 0; place < rankList.Count; place++)
        {
            if (place < order.Length && order[place] != rankList[place].Car)
                Seat(place, order[place]);
            XCarController car = rankList[place].Car;
            Label time = rankList[place].Row.Child<Label>("Lab-Time");
            time.ShowTime(car.totalRunTime);
            time.Alpha = car.IsStillRacing ? RunningClockAlpha : 1;
        }
    }

    private static bool IsPlayer(XCarController car) => car == RaceScene.instance?.playerCarEngine;

    private static void SlideView(float halfWidths)
    {
        foreach (Camera camera in XCarCamera.instance?.Node.GetAllInChildren<Camera>() ?? [])
            Tween.Value(
                camera,
                camera.LensShift.X,
                halfWidths,
                ExitSeconds,
                shift => camera.LensShift = new Vector2(shift, 0)
            );
    }

    private static void EndTutorial()
    {
        closeNativeAd();
        if (XGlobal.tutorial_over_ad_config)
            XGlobal.showAd(TolmSdk.M_PASSLEVEL, forcePlayAD: true);
        LocalDB.updateGold(InnerGameGuideManager.StartingGold);
        MsgFacade.sendMsg(MsgType.BackToGarage);
    }

    private void ShowRecords()
    {
        int place = LocalDB.getLevelBestRank(XGlobal.curBigLv, XGlobal.curSubLv);
        bestRankTxt.Text = $"{LanguageTerm.最好排名.Text()}  {Invariant.Text(place)}";
        bestTimeTxt.Text =
            $"{LanguageTerm.最好时间.Text()}  {RaceClock.Text(LocalDB.getLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv))}";

        // The tutorial leaves no record to show.
        _records.SetActive(place > 0);
    }

    private void FillTable(RaceScene race)
    {
        rankList.Clear();
        _table.DestroyChildren();
        foreach ((int index, XCarController car) in race.rankedCars.Index())
        {
            rankList.Add((car, _table.AddChild(FinisherRow(index + 1, PlaceOf(index), IsPlayer(car)))));
            Seat(index, car);
        }
    }

    /// <summary>A time trial is driven alone, and its one row stands at the place that the time is worth.</summary>
    private static int PlaceOf(int row) =>
        RaceScene.Match.type == XGameConfigs.MatchType.TimeTrail ? RaceResult.OfPlayer().Place : row + 1;

    private void Seat(int place, XCarController car)
    {
        Node row = rankList[place].Row;
        rankList[place] = (car, row);
        row.SetText("Lab-Player", IsPlayer(car) ? PlayerName() : car.playerName);
        row.SetText("Lab-Car", car.carName);
        row.Child<Image>("Car").Sprite = IsPlayer(car) ? RacerPictures.Player : RacerPictures.Of(car);

        static string PlayerName() =>
            XGlobal.getPlayerName() is { Length: > 0 } name ? name : Localization.Translate("race.you");
    }
}
