using Kerbline.Dev.Career;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Tests.Content;

/// <summary>
/// Plays the career's economy: wins each race once, in a car that meets its performance, and buys only what that takes.
/// Its income is stars, achievements and licences alone: no tricks, tasks, logins or videos. It trades diamonds for
/// gold in the shop when gold runs short, and fails when it cannot pay.
/// </summary>
sealed class ThriftyPlayer
{
    private const int WearPerRace = 13;

    private readonly List<string> _diary;
    private int _racesWon;

    public ThriftyPlayer(List<string> diary)
    {
        _diary = diary;
        LocalDB.updateGold(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD);
        Buy(new Purchase(0));
    }

    private static XGlobal Global => XGlobal.instance;

    public void GetReadyFor(Match race)
    {
        while (ShoppingAdvice.NextFor(race) is { } purchase)
            Buy(purchase);
        if (ShoppingAdvice.CarFor(race) is not { } car)
            return;

        var repair = new CarRepair(car);
        LocalDB.updateCarReducedMaintainNum(repair.Car.Name, WearPerRace);
        Pay(PriceType.Gold, (int)repair.Cost, "a repair");
        repair.RemoveWear();
    }

    public void Win(int chapter, int index)
    {
        LocalDB.updateGold(CareerSettlement.getCareerReward(_racesWon++, 0, 3));
        LocalDB.updateSubLevelStar(chapter, index, 3);
        XGlobal.calculateAllGotExp(false, true);
        Global.CountMission(MissionType.TotalMatch);
        Global.CountMission(MissionType.Rank1st);
        ClaimRewards();
        _diary.Add(
            $"race {_racesWon}: {LocalDB.RealGold} gold, {LocalDB.RealDiamond} diamonds, licence {XGlobal.DrivingLicense}"
        );
    }

    private static void ClaimRewards()
    {
        while (XGlobal.firstAchieveRewardNoGettedIdx >= 0)
        {
            var done = Mission.Achievement(XGlobal.firstAchieveRewardNoGettedIdx);
            var (currency, amount) = done.Definition.reward;
            (currency == PriceType.Gold ? (Action<float>)LocalDB.updateGold : LocalDB.updateDiamond)(amount);
            LocalDB.updateMissionRewardGetted(done.Type, done.List, done.Index, true);
        }
        while (LocalDB.hasDrivingLicenseUpgradeReward)
            DriverInfo.PayNextGrade();
    }

    private void Buy(Purchase purchase)
    {
        Pay(purchase.Currency, purchase.Price, $"{purchase}");
        if (purchase.Stat is { } stat)
        {
            new CarUpgrades(purchase.Car).Raise(stat);
        }
        else
        {
            LocalDB.updateCarUnlocked(purchase.Car, null, true, true);
            _diary.Add($"bought {purchase}");
        }
        ClaimRewards();
    }

    private void Pay(PriceType currency, int amount, string what)
    {
        if (currency == PriceType.Gold)
            ExchangeFor(amount);
        Assert.True(
            Wallet.TryPay(currency, amount),
            $"Before race {_racesWon + 1}, {what} costs {amount} {currency}, which the player does not have."
        );
    }

    /// <summary>The shop's small box of gold, as often as gold is short and there are diamonds for it.</summary>
    private static void ExchangeFor(int gold)
    {
        int box = LocalDB.Unsalted(XGlobal.XReadOnly.GOLD1_PRICE);
        while (!Wallet.CanPay(PriceType.Gold, gold) && Wallet.CanPay(PriceType.Diamond, box))
        {
            LocalDB.updateDiamond(-box);
            LocalDB.updateGold(box * Wallet.GoldPerDiamond);
        }
    }
}
