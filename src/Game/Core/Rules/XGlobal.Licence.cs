/*
 * Derives the player's experience from owned cars, their bought levels and races won with full
 * stars, and turns the total into a driving licence grade. calculateAllGotExp drives it: it
 * refreshes the parts asked for, adds them, sets the grade and only then sends messages. The
 * results are static, so readers see the values of the last calculation.
 */
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Experience is never stored: it is worked out from cars and stars, so it cannot drift from the saved progress.
public partial class XGlobal
{
    /// <summary>
    /// A class without an entry gives 0 for both figures. An owned C car with 10 levels bought over
    /// all its stats is worth 600 + 50 * 10 = 1100.
    /// </summary>
    private static readonly Dictionary<CarRange, (int PerUpgrade, int ForOwning)> ClassExp = new()
    {
        [CarRange.C] = (50, 600),
        [CarRange.B] = (100, 5000),
        [CarRange.A] = (300, 20000),
        [CarRange.S] = (600, 40000),
    };

    /// <summary>For a race won with three stars, by chapter.</summary>
    private static readonly int[] ChapterExp = [50, 100, 250, 500, 600];

    /// <summary>A grade is reached above its figure.</summary>
    private static readonly Dictionary<DrivingLicense, int> GradeExp = new()
    {
        [DrivingLicense.B] = 7000,
        [DrivingLicense.A] = 40000,
        [DrivingLicense.S] = 130000,
    };

    private static bool hasInitExp;

    public static int carExp { get; private set; }
    public static int careerExp { get; private set; }
    public static int allGotExp { get; private set; }
    public static DrivingLicense DrivingLicense { get; private set; } = DrivingLicense.None;

    public static int getCarUpgradeExp(CarRange carRange) => ClassExp.GetValueOrDefault(carRange).PerUpgrade;

    public static int getCarExp(CarRange carRange) => ClassExp.GetValueOrDefault(carRange).ForOwning;

    public static int getLevelExp(int level) => ChapterExp.ElementAtOrDefault(level);

    /// <summary>
    /// Counts the figures that exp exceeds and steps that many grades up from C, so B, A and S must
    /// follow C in the enum in that order. 7000 still gives C, 7001 gives B.
    /// </summary>
    public static DrivingLicense getDriverLicense(int exp) =>
        exp < 0 ? DrivingLicense.None : DrivingLicense.C + GradeExp.Values.Count(need => exp > need);

    public static int getDrivingLicenseNeedExp(DrivingLicense license) => GradeExp.GetValueOrDefault(license);

    /// <summary>
    /// At S there is no further figure, so this returns 0.
    /// </summary>
    public static int getNextLevelDrivingLicenseNeedExp() => getDrivingLicenseNeedExp(DrivingLicense + 1);

    public static bool canBuyThisCar(Car car) =>
        Allows(DrivingLicense, car) || car.unlockPrice.priceType == PriceType.DailyGift;

    /// <summary>Works out the parts asked for, then the total and the grade, and announces what changed.</summary>
    public static void calculateAllGotExp(bool reCalculateCarExp, bool reCalculateCareerExp)
    {
        if (reCalculateCarExp)
            calculateCarExp();
        if (reCalculateCareerExp)
            calculateCareerExp();
        // A part that was not asked for enters the sum with its last value.
        allGotExp = carExp + careerExp;

        var before = DrivingLicense;
        DrivingLicense = getDriverLicense(allGotExp);
        // The first calculation starts from None, so loading a save that already has a high grade
        // announces no level-up.
        if (before != DrivingLicense.None && before != DrivingLicense)
            MsgFacade.sendMsg(MsgType.DrivingLicenseLevelUp);
        LocalDB.checkHasDriverLicenseUpgradeReward();
        if (hasInitExp)
            MsgFacade.sendMsg(MsgType.UpdateDrivingLicenseExp);
        hasInitExp = true;
    }

    public static void calculateCarExp() =>
        carExp = Cars.Where(IsOwned)
            .Sum(car =>
                getCarExp(car.carRangeId) + getCarUpgradeExp(car.carRangeId) * LocalDB.BoughtLevels(car.name).Sum()
            );

    public static void calculateCareerExp() =>
        careerExp = CareerRaces()
            .Where(race => LocalDB.getSubLevelStar(race.Chapter, race.Index) >= LocalDB.StarsPerRace)
            .Sum(race => getLevelExp(race.Chapter));

    /// <summary>
    /// Compares two different enums by number, so their values must stay aligned.
    /// </summary>
    private static bool Allows(DrivingLicense license, Car car) => (int)license >= (int)car.carRangeId;
}
