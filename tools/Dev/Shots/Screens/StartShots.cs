/*
 * Follows a new player from the start menu through the garage's guides into the first race and
 * back. Each tap answers the guide that the shot before left on screen, so the steps only work in
 * this order.
 */
namespace Kerbline.Dev.Shots;

/// <summary>A new player's way from the start menu to their first career race.</summary>
internal sealed class StartShots : GameShotSet
{
    protected override bool IsNewPlayer => true;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("menu", () => Game.Wait(1.5f)),
            new("licence", ComeBackFromTutorial, Settle: 1),
            new("guide-experience", () => Game.Tap("NewVersionGuide/CloseBtn"), Settle: 2),
            new("guide-buy", LeaveProfile, Settle: 2),
            new("guide-keys", () => Game.Tap("Btn-BuyGold"), Settle: 2),
            new("guide-race", () => Game.Tap("BtnOk"), Settle: 1),
            new("guide-career", () => Game.Tap("Btn-Next"), Settle: 2),
            new("guide-detail", () => Game.Tap("Match0"), Settle: 1),
            new("guide-tasks", RaceFirst, Settle: 1.5f),
        ];

    private void ComeBackFromTutorial()
    {
        // The garage is loaded directly, so the tutorial does not have to be played.
        Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
        Game.Until(nameof(NewVersionGuide));
    }

    /// <summary>The first race, and back in the garage the guide to the tasks.</summary>
    private void RaceFirst()
    {
        Game.Tap("UIMatchDetail/RaceBtn");
        Game.UntilRacing();
        Game.FinishRace();
        Game.CollectRewards();
        Game.Tap("RatingDlg/BtnNext");
        Game.UntilGarage();
        // Compares the label's term, not its displayed words, so the language does not matter.
        // While the bubble is missing the lookup gives null, which counts as not there yet.
        Game.Until(() => Screen.Find("Spotlight/Bubble/Words/Text")?.Get<Label>()?.Term == "guide.tasks");
    }

    private void LeaveProfile()
    {
        Game.Tap("TouchArea");
        Game.Tap("BackBtn");
    }
}
