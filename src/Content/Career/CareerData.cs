/*
 * Reads the career's data files and hands their contents to the game, stopping with an exception
 * that names the file, and where possible the entry, at the first fault it finds. Races pass
 * through Checked, which asks the entry for its fault before converting it; plain lists pass
 * through AtLeast, which sets a minimum length. Car names are resolved against the car list given
 * to the constructor, so that list must be filled before a method that looks up cars is called.
 */
using Kerbline.Game.Menus;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Content.Career;

/// <summary>Reads and checks the files of the career: races, missions and rewards.</summary>
/// <remarks>Every reader throws <see cref="DataFileException"/> for a broken file.</remarks>
public sealed class CareerData(List<Car> cars)
{
    /// <summary>
    /// The sale car is looked up only to prove that it exists, since the index leads back to the
    /// same name. The spreads build the arrays at once, so a bad race throws here and not later
    /// when a chapter is opened.
    /// </summary>
    public MatchLevel[] Chapters()
    {
        const string File = "Career/chapters.json";
        return
        [
            .. DataFile
                .Read<ChapterEntry[]>(File)
                .Select(chapter => new MatchLevel
                {
                    name = chapter.Name,
                    unlockStarNum = chapter.Stars,
                    unlockPrice = new(PriceType.Diamond, chapter.Diamonds),
                    saleCarName = cars[CarNamed(chapter.SaleCar, File, chapter.Name)].name,
                    matches =
                    [
                        .. chapter.Races.Select(
                            (race, index) => Checked(race, File, $"{chapter.Name}, race {index + 1}")
                        ),
                    ],
                }),
        ];
    }

    public Match Tutorial()
    {
        const string File = "Career/tutorial.json";
        return Checked(DataFile.Read<RaceEntry>(File), File, "");
    }

    public List<Match> BettingRaces()
    {
        const string File = "Career/betting.json";
        // These races have no name of their own, so the rank tag tells the reader of an error
        // which one is broken.
        return [.. AtLeast<RaceEntry>(1, File).Select(race => Checked(race, File, race.RankTag))];
    }

    public LoginRewardDlg.LoginRewardSet[] LoginRewards()
    {
        const string File = "Career/login.json";
        // Extra days beyond the cycle length are accepted and returned; only too few are refused.
        var days = AtLeast<LoginRewardDlg.LoginRewardSet>(LocalDB.LoginCycleDays, File);
        // For a car reward the number is overwritten with the car's index in the car list, in the
        // same objects that are returned. Whoever uses that number must therefore use a list in
        // the same order.
        foreach (var (index, day) in days.Index())
            if (day.reward1Type == LoginRewardDlg.LoginRewardType.Car)
                day.reward1Num = CarNamed(day.rewardCarName, File, $"day {index + 1}");
        return days;
    }

    /// <summary>The rules read these lists themselves and forgive any fault in them, so they are checked here.</summary>
    public void CheckLists()
    {
        const string FreeCars = "LimitTFreeCar.json";
        // Names are split at commas without trimming, so "A, B" looks for a car called " B" and
        // fails.
        foreach (var (index, group) in DataFile.Read<string[]>(FreeCars).Index())
        foreach (string name in group.Split(','))
            CarNamed(name, FreeCars, $"group {index + 1}");
        NeedLists("NameDict.json", "FirstName", "LastName");
        NeedLists("Tips.json", "Tip");

        static void NeedLists(string file, params string[] names)
        {
            var lists = DataFile.Read<Dictionary<string, string[]>>(file);
            // A key that is absent gives null, which fails the list pattern just as an empty array
            // does. Find returns null when each list has a text, and then nothing is thrown.
            if (Array.Find(names, name => lists.GetValueOrDefault(name) is not [_, ..]) is { } empty)
                throw new DataFileException(file, empty, "it needs at least one text.");
        }
    }

    /// <summary>
    /// The minimum follows the list of reward times, so adding a time there also calls for another
    /// entry in the file.
    /// </summary>
    public static OnlineRewardDlg.OnlineReward[] PlayTimeRewards() =>
        AtLeast<OnlineRewardDlg.OnlineReward>(XGlobal.OnlineRewardTimes.Count, "Career/playtime.json");

    public static SubscriptionDlg.RewardSet ClubReward() =>
        DataFile.Read<SubscriptionDlg.RewardSet>("Career/club.json");

    public static SpinLotteryDlg.SpinLotteryReward[] Lottery()
    {
        const string File = "Career/lottery.json";
        var slots = AtLeast<SpinLotteryDlg.SpinLotteryReward>(2, File);
        // The minimum of two slots above keeps this remainder from dividing by zero. With 24
        // steps, for instance, 8 slots would pass and 7 would not.
        if (SpinLotteryDlg.LeadInSteps % slots.Length != 0)
            throw new DataFileException(File, "", $"the number of slots must divide {SpinLotteryDlg.LeadInSteps}.");

        // The product is rounded before it is compared, because a float chance times 100 can land
        // just beside a whole number. A chance of 0.25 must give a weight of 25.
        var lossy = Array.FindIndex(slots, slot => slot.Weight != Scalar.Round(slot.probabilityValue * 100));
        return lossy < 0
            ? slots
            : throw new DataFileException(File, $"slot {lossy + 1}", "its chance would lose a point when it is cut.");
    }

    public static MissionSet[] DailyTasks() => Missions("Career/tasks.json", XGlobal.XReadOnly.ONE_DAY_TASK_NUM);

    public static MissionSet[] Achievements() => Missions("Career/achievements.json", 1);

    public static XGlobal.VipSet[] VipLevels() => AtLeast<XGlobal.VipSet>(LocalDB.MaxVipLevel + 1, "Career/vip.json");

    private static MissionSet[] Missions(string file, int least)
    {
        var missions = AtLeast<MissionSet>(least, file);
        // The pattern also rejects a null mission or a null reward, so neither can cause a null
        // reference here. FindIndex gives -1 when nothing is broken.
        var broken = Array.FindIndex(
            missions,
            mission =>
                mission
                    is not { completeNum: > 0, reward: { priceType: PriceType.Gold or PriceType.Diamond, price: > 0 } }
        );
        return broken < 0
            ? missions
            : throw new DataFileException(
                file,
                $"mission {broken + 1}",
                "it needs a target and a reward in gold or diamonds."
            );
    }

    private static T[] AtLeast<T>(int count, string file)
    {
        var entries = DataFile.Read<T[]>(file);
        return entries.Length >= count
            ? entries
            : throw new DataFileException(file, "", $"it needs at least {count} entries.");
    }

    /// <summary>
    /// The order matters: ToMatch does no checking of its own, so the fault must be ruled out
    /// first.
    /// </summary>
    private Match Checked(RaceEntry race, string file, string entry) =>
        race.Fault(cars) is { } fault ? throw new DataFileException(file, entry, fault) : race.ToMatch(cars);

    /// <summary>
    /// The first car with exactly this name wins, upper and lower case being distinct.
    /// </summary>
    private int CarNamed(string name, string file, string entry) =>
        cars.FindIndex(car => car.name == name) is >= 0 and var index
            ? index
            : throw new DataFileException(file, entry, $"there is no car \"{name}\".");

    private sealed record ChapterEntry(string Name, int Stars, string SaleCar, int Diamonds, RaceEntry[] Races);
}
