using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Finding cars, their wear, and the cars on offer for free.
public partial class XGlobal
{
    /// <summary>Seconds of repair for each point of wear on the first car; each later car takes that much more.</summary>
    private const int RepairSecondsPerWear = 3;

    private const int RacesPerTestDriveOffer = 4;
    private const float TestDriveOfferChance = 0.5f;

    /// <summary>Each of these that the wear exceeds costs one level in every stat.</summary>
    private static readonly float[] WearSteps = [70, 80, 90];

    // This week's free cars for subscribers.
    public static readonly List<int> limitFreeCarIdx = [];
    public static readonly List<string> limitFreeCarName = [];

    private static List<Car> Cars => XGameConfigs.instance.cars;

    /// <summary>Empty for an index outside the list.</summary>
    public string getCarNameByIdx(int carIdx) => Cars.ElementAtOrDefault(carIdx)?.name ?? "";

    /// <summary>0, the first car, for a name that no car has.</summary>
    public int getCarIdxByName(string? carName) => Math.Max(0, Cars.FindLastIndex(car => car.name == carName));

    public int getCarIdx(Car carItem) => Math.Max(0, Cars.IndexOf(carItem));

    public bool isCarUpgradeFull(int carIdx) => LocalDB.BoughtLevels(Cars[carIdx].name).Min() >= Cars[carIdx].MaxLevel;

    /// <summary>The cars of a class. Either switch leaves out the unowned cars of its kind; the first wins.</summary>
    public List<Car> getCarListByCarRange(CarRange range, bool exceptDailyCar = false, bool exceptMoneyCar = false)
    {
        PriceType? excepted =
            exceptDailyCar ? PriceType.DailyGift
            : exceptMoneyCar ? PriceType.Money
            : null;
        return Cars.FindAll(car => car.carRangeId == range && (car.unlockPrice.priceType != excepted || IsOwned(car)));
    }

    /// <summary>The cars that a licence may buy; with <paramref name="isLock"/>, only those not yet owned.</summary>
    public List<Car> getCarListByDrivingLicense(DrivingLicense license, bool isLock, bool moneyBuy = false) =>
        Cars.FindAll(car => Allows(license, car) && car.IsForSale && !(isLock && IsOwned(car)));

    /// <summary>The owned cars that a race allows.</summary>
    public List<Car> getCanUseCars(Match match) =>
        [.. CarsAllowed(match.needCarIdx, match.needCarRange, match.needCarsIdx).Where(IsOwned)];

    /// <summary>The cars that meet a race's requirement: one car, else a class, else a list, else any.</summary>
    public List<Car> CarsAllowed(int needCarIdx, CarRange needCarRange, int[]? needCarsIdx) =>
        (Cars.ElementAtOrDefault(needCarIdx), needCarRange, needCarsIdx) switch
        {
            ({ } only, _, _) => [only],
            (_, not CarRange.None, _) => getCarListByCarRange(needCarRange),
            (_, _, { Length: > 0 }) => [.. CarsAt(needCarsIdx)],
            _ => [.. Cars],
        };

    public bool checkPlayerCanPlayThisMatch(int bigLv, int subLv)
    {
        var match = CareerRace(bigLv, subLv);
        return match.type == XGameConfigs.MatchType.TestDrive
            || getCanUseCars(match).Any(car => IsCarFitToRace(getCarIdx(car)));
    }

    /// <summary>Neither worn out nor in the middle of a repair. A repair found finished is announced.</summary>
    public bool IsCarFitToRace(int carIdx)
    {
        var name = getCarNameByIdx(carIdx);
        return LocalDB.getCarStartMaintainTime(name) > 0
            ? isCarMaintainComplete(carIdx)
            : LocalDB.getCarReducedMaintainNum(name) < XReadOnly.MAX_MAINTAIN_NUM;
    }

    /// <summary>What wear takes off each of the car's levels: 0 to -3.</summary>
    public int getCarReducedLevel(int carIndex)
    {
        var wear = LocalDB.getCarReducedMaintainNum(getCarNameByIdx(carIndex));
        return -WearSteps.Count(step => wear > step);
    }

    /// <summary>The whole time that repairing the car's wear takes.</summary>
    public float RepairSeconds(int carIdx) =>
        LocalDB.getCarReducedMaintainNum(getCarNameByIdx(carIdx)) * (carIdx + 1) * RepairSecondsPerWear;

    /// <summary>What is left of the running repair, or the whole time a repair would take.</summary>
    public float RepairSecondsLeft(int carIdx)
    {
        var start = LocalDB.getCarStartMaintainTime(getCarNameByIdx(carIdx));
        var elapsed = start > 0 ? WallClock.UnixSeconds - start : 0;
        return RepairSeconds(carIdx) - elapsed;
    }

    /// <summary>Also announces a finished repair on the bus.</summary>
    public bool isCarMaintainComplete(int carIdx)
    {
        if (RepairSecondsLeft(carIdx) > 0)
            return false;
        MsgFacade.sendMsg(MsgType.MaintainCarComplete, carIdx);
        return true;
    }

    public bool canTestDriveCar() =>
        !(
            LocalDB.dynamicMaintainGuideState
            || LocalDB.eventGuideState
            || LocalDB.upgradeGuideState
            || LocalDB.modGuideState
        )
        && LocalDB.playGameCount % RacesPerTestDriveOffer == 0;

    /// <summary>Half the time, a better car that the player could buy and the race allows; otherwise -1.</summary>
    public int getTestDriveCar(Match curMatch)
    {
        if (!LocalDB.canTestDrive())
            return -1;
        var allowed = curMatch switch
        {
            { needCarsIdx: { Length: > 0 } listed } => CarsAt(listed),
            { needCarRange: not CarRange.None } => getCarListByCarRange(curMatch.needCarRange),
            _ => Cars,
        };
        var offers = getCarListByDrivingLicense(DrivingLicense, isLock: true)
            .Intersect(allowed)
            .Select(getCarIdx)
            .Where(car => car > LocalDB.curCarIdx)
            .ToList();
        return Rng.Value < TestDriveOfferChance && offers.Count > 0 ? Rng.Pick(offers) : -1;
    }

    public bool isCarLimitFree(int carIdx) => limitFreeCarIdx.Contains(carIdx);

    public bool isCarLimitFree(string carName) => limitFreeCarName.Contains(carName);

    /// <summary>Makes a group of names the week's free cars. Given none, it moves on to the next group.</summary>
    public void initLimitFreeCar(string? carData)
    {
        var group = string.IsNullOrEmpty(carData) ? TakeNextFreeCarGroup() : carData;
        limitFreeCarIdx.Clear();
        limitFreeCarIdx.AddRange(group.Split(',').Select(getCarIdxByName).Where(car => car > 0));
        limitFreeCarName.Clear();
        limitFreeCarName.AddRange(limitFreeCarIdx.Select(getCarNameByIdx));
    }

    private static string TakeNextFreeCarGroup()
    {
        if (Json.ParseArray(TextResources.Load(XReadOnly.LIMIT_TIME_FREE_CAR_DATA_PATH)) is not { Count: > 0 } groups)
            return "";
        var next = LocalDB.getLimitFreeCarGroupIdx() + 1;
        if (next < 0 || next >= groups.Count)
            next = 0;
        var group = groups[next].Text() ?? "";
        LocalDB.updateLimitFreeCarGroupIdx(next);
        LocalDB.updateLimitFreeCarData(group);
        return group;
    }

    private static IEnumerable<Car> CarsAt(int[] indices) => indices.Select(Cars.ElementAtOrDefault).OfType<Car>();

    private static bool IsOwned(Car car) => LocalDB.isCarUnlocked(Cars.IndexOf(car), car.name);
}
