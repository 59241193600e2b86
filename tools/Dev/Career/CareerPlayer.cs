using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Dev.Career;

/// <summary>
/// Plays the career in one sitting, by the screens and the keys, on what the game pays. It takes every free gift: the
/// welcome mail and gift code, one day's login gift doubled, tasks, achievements and play-time rewards, every video for
/// money whose pause is over when it is back on the car list, and the pause screen's videos that are ready as a race
/// starts. Events and the wheel are left alone. It buys what each race asks for, by the cheapest way, and when it
/// <see cref="Spends"/>, whatever else it can pay for besides.
/// </summary>
public sealed class CareerPlayer(GameDriver game, DrivingStyle style, Action<string> say)
{
    /// <summary>A player gives up after this many races in a row that lead nowhere new.</summary>
    private const int MostReplaysInARow = 15;

    /// <summary>A player waits for no more than this many videos of gold to pay for a repair.</summary>
    private const int MostVideoWaits = 10;

    private readonly List<RaceReport> _races = [];
    private bool _welcomed;

    public IReadOnlyList<RaceReport> Races => _races;

    public MoneyReport Money { get; } = new();

    /// <summary>Whether it spends what it has to spare on its garage, rather than only what the races ask for.</summary>
    public bool Spends { get; init; }

    /// <summary>The most races that had to be driven again before the career went on.</summary>
    public int LongestGrind { get; private set; }

    public static IEnumerable<CareerRace> AllRaces =>
        Enumerable.Range(0, XGameConfigs.instance.matchLevels.Length).SelectMany(CareerRace.Of);

    private static string Purse =>
        $"{LocalDB.RealGold, 6} gold {LocalDB.RealDiamond, 3} diamonds  licence {XGlobal.DrivingLicense}";

    /// <summary>
    /// From the start menu of a new game to the garage, through the tutorial. It keeps the tilt that a new game starts
    /// with: "./dev pace" drives with it too, and the star times come from there.
    /// </summary>
    public void Begin()
    {
        game.StartTutorial(LocalDB.ControlMode.Tilt);
        game.AutoDrive();
        game.Tap("RaceOverDlg/BtnNext");
        game.UntilGarage();
    }

    /// <summary>Drives a race for the first time, after whatever it takes to be let in and to be a match for it.</summary>
    public void Play(CareerRace race)
    {
        for (int replays = 0; replays <= MostReplaysInARow; replays++)
        {
            LongestGrind = Math.Max(LongestGrind, replays);

            // The first guide buys the first car and enters the first race.
            if (game.ReturnToCarList())
            {
                TakeGifts();
                game.ClaimRewards();
                Money.Look(RaceReport.Number(race) + " before");
                bool ready = ShopFor(race) && race.IsOpen;
                // Short of what the race asks, a player whose videos are used up for the day comes back the next.
                if (!ready)
                {
                    game.WaitForGoldVideo();
                    game.WatchVideos();
                }
                Enter(ready ? race : BestReplay(), spend: ready && Spends);
            }
            game.UntilRacing();
            game.WatchPauseVideos();
            _races.Add(RaceReport.Drive(game, style));
            if (_races[^1].GaveUp)
                game.QuitRace();
            else
                game.LeaveRaceDoubled();
            say($"{_races[^1]}  {Purse}{(_races[^1].Race == race ? "" : "  (again)")}");
            Money.Look(RaceReport.Number(_races[^1].Race));
            if (_races[^1].Race != race)
                continue;

            if (race.Index == XGameConfigs.instance.matchLevels[race.Chapter].matches.Length - 1)
                Money.ChapterEnded(race.Chapter);
            return;
        }
        throw new PlayException($"{RaceReport.Title(race)} is still out of reach after {MostReplaysInARow} replays.");
    }

    /// <summary>The welcome gifts once the first guide is over, and then the videos.</summary>
    private void TakeGifts()
    {
        if (!_welcomed)
        {
            game.TakeWelcomeGifts();
            _welcomed = true;
        }
        game.WatchVideos();
    }

    /// <summary>False when the money runs out first.</summary>
    private bool ShopFor(CareerRace race)
    {
        // Until its guide has run, the workshop is closed.
        if (LocalDB.upgradeGuideState)
            return true;

        while (ShoppingAdvice.NextFor(race.Match) is { } purchase)
        {
            if (!RaiseGold(purchase.Currency == PriceType.Gold ? purchase.Price : 0) || !purchase.IsAffordable)
                return false;
            if (purchase.Stat is null)
            {
                Money.Look(RaceReport.Number(race) + " before");
                say($"     buys {purchase} for {purchase.Price} {purchase.Currency}");
            }
            game.Buy(purchase);
            game.ClaimRewards();
        }
        return true;
    }

    /// <summary>
    /// Exchanges diamonds for as long as gold is short, by the large box while the gap is as large as it. False when
    /// that is not enough either.
    /// </summary>
    private bool RaiseGold(float amount)
    {
        int large = LocalDB.Unsalted(XGlobal.XReadOnly.GOLD2_PRICE);
        int small = MoneyReport.SmallBox;
        int diamonds = LocalDB.RealDiamond;
        while (!Wallet.CanPay(PriceType.Gold, amount) && Wallet.CanPay(PriceType.Diamond, small))
            game.ExchangeDiamonds(
                Wallet.CanPay(PriceType.Diamond, large) && amount - LocalDB.RealGold >= large * Wallet.GoldPerDiamond
            );
        if (diamonds > LocalDB.RealDiamond)
            say($"     exchanges {diamonds - LocalDB.RealDiamond} diamonds");
        return Wallet.CanPay(PriceType.Gold, amount);
    }

    /// <summary>Buys what the licence allows, the cheapest first, until the purse covers nothing more.</summary>
    private void SpendSpareMoney(CareerRace race)
    {
        if (LocalDB.upgradeGuideState)
            return;
        while (SpareMoney.NextBuy(race) is { } purchase)
        {
            RaiseGold(purchase.Currency == PriceType.Gold ? purchase.Price : 0);
            if (purchase.Stat is null)
                say($"     buys {purchase} for {purchase.Price} {purchase.Currency}, with money to spare");
            game.Buy(purchase);
            game.ClaimRewards();
        }
    }

    /// <summary>The race with the most to gain for the tries that it has had, among those that an owned car is up to.</summary>
    private CareerRace BestReplay() =>
        _races
            .GroupBy(report => report.Race)
            .Where(tries => ShoppingAdvice.NextFor(tries.Key.Match) is null)
            .Reverse()
            .MaxBy(tries => (float)(LocalDB.StarsPerRace - tries.Key.Stars) / tries.Count())
            ?.Key
        ?? default;

    /// <param name="spend">Whether what is left after the repair goes on the garage, as it does once the player is
    /// ready for the race it is after; a replay is driven to earn what that race asks for.</param>
    private void Enter(CareerRace race, bool spend)
    {
        int car = ShoppingAdvice.CarFor(race.Match) ?? CarCondition.All.Last(owned => owned.IsOwned).Index;
        var repair = new CarRepair(car);

        // A car that is worn out does not race, and a player who cannot pay for its repair waits for the shop's videos,
        // until the next day when the day's videos are used up.
        for (int waits = 0; repair.Car.IsWornOut && !RaiseGold(repair.Cost); waits++)
        {
            if (waits == MostVideoWaits)
                throw new PlayException($"{RaceReport.Title(race)}: {repair.Cost} gold for a repair is out of reach.");
            game.WaitForGoldVideo();
            game.WatchVideos();
        }
        if (repair.Car.Wear >= RaceTally.WearThatNeedsRepair && RaiseGold(repair.Cost))
        {
            Money.NoteRepair(repair.Cost);
            game.Repair(car);
        }
        if (spend)
            SpendSpareMoney(race);

        // The upgrade guide steps in once.
        if (!game.Enter(race, car) && !game.Enter(race, car))
            throw new PlayException($"{RaceReport.Title(race)} does not start. {Screen.Describe()}");
    }
}
