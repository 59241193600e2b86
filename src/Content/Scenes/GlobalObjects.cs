using Kerbline.Content.Career;

namespace Kerbline.Content.Scenes;

/// <summary>The three objects that live for the whole run, filled with the game's content.</summary>
public static class GlobalObjects
{
    private const int DescribedRaceTypes = 5;

    /// <summary>Room on the bar for the best car's fully upgraded nitro.</summary>
    private const float NitroBarScale = 40;

    // An upgrade level buys about the top speed and acceleration that the same performance buys in the next car.
    // Rivals drive the car that is sold nearest a race's performance, so an older car upgraded to it is then no faster.
    private const float TopSpeedPerLevel = 2;
    private const float AccelerationPerLevel = -0.03f;

    /// <summary>Where rivals come from.</summary>
    private static readonly string[] MajorCountries = "AU BR CA CN DE ES FR GB ID IN IT JP KR MX RU TR US".Split(' ');

    /// <summary>A detached node: the game starts up when it enters the scene.</summary>
    /// <exception cref="DataFileException">A data file is broken.</exception>
    public static Node Build()
    {
        var cars = CarCatalog.Cars();
        cars.ForEach(car => car.carRange = Icons.Class(car.carRangeId));
        var career = new CareerData(cars);
        career.CheckLists();
        var configs = new XGameConfigs
        {
            cars = cars,
            maxNosSpeed = NitroBarScale,
            topSpeedPerLevel = TopSpeedPerLevel,
            accPerLevel = AccelerationPerLevel,
            matchLevels = career.Chapters(),
            dailyTasks = CareerData.DailyTasks(),
            achievements = CareerData.Achievements(),
            loginRewards = career.LoginRewards(),
            onlineRewards = CareerData.PlayTimeRewards(),
            lotteryRewards = CareerData.Lottery(),
            subscriptionReward = CareerData.ClubReward(),
        };
        var prefabs = new XGamePrefabs { obstacleAiCar = CarCatalog.TrafficTemplates() };
        var global = new XGlobal
        {
            roadPics = TrackPictures.Outlines(),
            cityPics = TrackPictures.Photographs(),
            guideMatch = career.Tutorial(),
            casinoMatchList = career.BettingRaces(),
            carRangeImg = [.. Icons.ClassBadges],
            matchSprite = new(Icons.Flag, Icons.Skull, Icons.Swords, Icons.Stopwatch, Icons.Key),
            vipSet = CareerData.VipLevels(),
            defAvatarSpriteList = [.. Avatars.All],
            countryImgs = [.. Flags.All],
            majorCountryImgs = [.. Flags.All.Where(flag => MajorCountries.Contains(flag.Name))],
            globalCountry = Flags.Global,
            matchModeInfo =
            [
                .. Enumerable.Range(1, DescribedRaceTypes).Select(number => LanguageTerm.模式说明.Key(number)),
            ],
        };
        CarCatalog.Furnish(global);

        // In this order: the global state reads the configuration while it is created.
        return new Node(nameof(XGlobal)).With(configs).With(prefabs).With(global);
    }
}
