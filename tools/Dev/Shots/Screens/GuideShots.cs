namespace Kerbline.Dev.Shots;

/// <summary>The guide that leads a car too weak for its race to the upgrades, and back.</summary>
internal sealed class GuideShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("too-weak", AskTooMuch, Settle: 1.5f),
            new("buy-level", () => Game.Tap("UpgradeTip/BtnUpgrade"), Settle: 1.5f),
            new("back-to-race", () => Game.Tap("UpgradeList/Btn-TopSpeed"), Settle: 1.5f),
        ];

    private void AskTooMuch()
    {
        Shortcuts.SetBalances(gold: 25_000, diamonds: 120);
        LocalDB.updateCurCarIdx(0);
        LocalDB.updateUpgradeGuideState(true);
        new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;
        foreach (string button in (string[])["Btn-Next", "Match0", "RaceBtn"])
            Game.Tap(button);
    }
}
