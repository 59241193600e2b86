namespace Kerbline.Game.CarShop;

/// <summary>
/// The repair of one car. Only its start is stored and all else follows from the device's clock, so it runs on while
/// the game is closed.
/// </summary>
public readonly record struct CarRepair(int CarIdx)
{
    /// <summary>The diamonds that finish any repair at once.</summary>
    public const int FinishPrice = 2;

    /// <summary>Gold for each point of wear and each place that the car has in the list, so the first is free.</summary>
    private const int GoldPerWear = 3;

    public static CarRepair OfCurrentCar => new(LocalDB.curCarIdx);

    /// <summary>Whether today's videos for finishing a repair are not yet used up.</summary>
    public static bool OffersVideo =>
        XGlobal.repair_finish_video_config is { enable: true } videos && LocalDB.freeRepairCount < videos.Value;

    public CarCondition Car => new(CarIdx);
    public bool IsNeeded => Car.Wear > 0;
    public bool IsRunning => Car.IsUnderRepair;
    public bool HasRunItsTime => IsRunning && SecondsLeft <= 0;
    public float Cost => Car.Wear * CarIdx * GoldPerWear;

    /// <summary>The whole duration until the repair starts.</summary>
    public float SecondsLeft => MathF.Max(XGlobal.instance.RepairSecondsLeft(CarIdx), 0);

    public string TimeLeft => XUtils.Tools.convertToHourTime((int)MathF.Min(SecondsLeft * 1000, int.MaxValue / 2));

    /// <summary>The share of the repair that is done.</summary>
    public float Progress => IsNeeded ? Math.Clamp(1 - SecondsLeft / XGlobal.instance.RepairSeconds(CarIdx), 0, 1) : 1;

    /// <summary>From 0 for a car that is worn out to 1 for a sound one. It rises as the repair runs.</summary>
    public float Condition => 1 - Car.Wear / CarCondition.WornOut * (1 - Progress);

    /// <summary>A negative index means the current car.</summary>
    public static CarRepair Of(int carIdx) => carIdx < 0 ? OfCurrentCar : new(carIdx);

    public static void ReportFinishBought() =>
        TolmSdk.Instance.UM_buy(
            "Maintain_FinishNow",
            1,
            Wallet.WorthInGold(XGameConfigs.PriceType.Diamond, FinishPrice)
        );

    public void Start() => LocalDB.startMaintainCar(Car.Name);

    public void RemoveWear() => LocalDB.updateCarReducedMaintainNum(Car.Name, -CarCondition.WornOut);

    /// <summary>Ends the repair and says so. False for a car that had no wear to repair.</summary>
    /// <param name="isWatched">A repair counts for the missions when one of its screens sees it end.</param>
    public bool Complete(bool isWatched)
    {
        bool wasNeeded = IsNeeded;
        RemoveWear();
        LocalDB.updateDynamicMaintainGuideState(false);
        if (!wasNeeded)
            return false;

        TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.维修完毕.Text(Car.Name));
        if (isWatched)
            XGlobal.instance.CountMission(XGameConfigs.MissionType.MaintenanceCar);
        return true;
    }

    /// <summary>Stores how full a repair screen's bar was, from 0 to 1.</summary>
    public void KeepBarPosition(float fill) => LocalDB.updateCurCarRepairValue(Car.Name, fill * CarCondition.WornOut);
}
