namespace Kerbline.Dev.Play;

/// <summary>Ways through an event race and a betting race.</summary>
public static class EventRacePlay
{
    public const string RaiseButton = "BetPanel/BetBtn";
    public const string CallButton = "BetPanel/RaceBtn";
    public const string ClaimButton = "VariantB/BtnNext";
    public const string NextButton = "Panel/Buttons/BtnNext";

    extension(GameDriver game)
    {
        /// <summary>From the lobby to the start of the race against the selected opponent.</summary>
        public void StartEventRace()
        {
            game.LaunchEventRace();
            game.SkipEventIntroduction();
        }

        /// <summary>From the lobby to the loading screen, in the player's own car if another is offered.</summary>
        public void LaunchEventRace()
        {
            game.Tap("UIEventBattle/Btn-Race");
            if (game.Garage.curPopupState == GarageScene.PopupState.TestDrive)
                game.Tap("TestDriveDlg/CloseBtn");
        }

        /// <summary>From the loading screen until the player has the controls.</summary>
        public void SkipEventIntroduction()
        {
            game.Until("SkipEventStartingShow");
            game.Tap("SkipEventStartingShow");
            game.UntilRacing();
        }

        /// <summary>From an event race's result to its leaderboard, with the coins collected.</summary>
        public void ClaimEventReward()
        {
            game.Until(ClaimButton);
            game.Tap(ClaimButton);
            game.Tap(NextButton);
            game.Until("MyPosPanel");
        }

        /// <summary>From the last page of the result back to the garage.</summary>
        public void LeaveEventResult()
        {
            game.Until(NextButton);
            game.Tap(NextButton);
            game.UntilGarage();
        }

        /// <summary>From the hub to the betting table.</summary>
        public void EnterBetting()
        {
            game.Tap("Event_Casino/Poster/BtnRace");
            game.Until(nameof(UIEventCasino));
        }

        /// <summary>Waits for something with the dice loaded: each frame's first roll from 0 to 99 comes up as given.</summary>
        public void RollingUntil(int roll, Func<bool> condition)
        {
            int seed = Enumerable.Range(0, int.MaxValue).First(seed => new Random(seed).Next(0, 100) == roll);
            game.Until(
                () =>
                {
                    Rng.Seed(seed);
                    return condition();
                },
                what: $"the outcome of rolling {roll}"
            );
        }

        /// <summary>Lets an opponent who is thinking raise, as one does against a player with coins enough.</summary>
        public void UntilOpponentRaises() => game.RollingUntil(10, () => Screen.Shows(CallButton));

        public void UntilOpponentCalls() => game.RollingUntil(99, () => !Screen.Shows("AIBetting"));

        /// <summary>Only an opponent with the weaker car does, and only before the first raise.</summary>
        public void UntilOpponentFolds() => game.RollingUntil(0, () => Screen.Shows("OpponentGo"));
    }
}
