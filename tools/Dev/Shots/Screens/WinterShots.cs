namespace Kerbline.Dev.Shots;

/// <summary>
/// The London Snow Run, raced in winter, and then a career race on the same track as it usually is; then the snowman
/// event that runs a week later, in Tokyo by night.
/// </summary>
internal sealed class WinterShots : GameShotSet
{
    private const int SnowManSlot = 2;
    private const float Driving = 7;

    private string _track = "";

    /// <summary>The week of the London Snow Run, which goes round London1 the other way.</summary>
    protected override DateTimeOffset Day => GameDriver.SomeMorning.AddDays(7);

    protected override IEnumerable<Shot> Shots() =>
        [
            new("loading", LoadSnowManEvent),
            new("snowman", RaceSnowManEvent),
            new("snowman-later", () => Game.DriveFor(Driving)),
            new("career", RaceCareer),
            new("career-later", () => Game.DriveFor(Driving)),
        ];

    private void LoadSnowManEvent()
    {
        Game.OpenEventHub();
        Game.EnterLobby(SnowManSlot);
        Game.LaunchEventRace();
        Game.Until(() => RaceScene.instance is not null);
    }

    private void RaceSnowManEvent()
    {
        Game.SkipEventIntroduction();
        _track = RaceScene.Match.scene;
        Console.WriteLine($"  the snowman event goes round {_track} {RaceScene.Match.roadNameSuffix}");
        Game.DriveFor(Driving);
    }

    private void RaceCareer()
    {
        Game.FinishRace();
        Game.ClaimEventReward();
        Game.LeaveEventResult();
        Game.UntilOpponent();
        Game.Tap("BtnBack");
        Game.UntilGarage();
        Game.DismissPopups();
        string suffix = RaceScene.Match.roadNameSuffix;
        XGameConfigs.Match[] races = XGameConfigs.instance.matchLevels[0].matches;
        // The same track, and the same way round in the dry if the chapter has it.
        int race = Array.FindIndex(
            races,
            match => match.scene == _track && !match.rainEffect && match.roadNameSuffix == suffix
        );
        Game.StartRace(
            0,
            race >= 0 ? race : Array.FindIndex(races, match => match.scene == _track && !match.rainEffect)
        );
        Game.DriveFor(Driving);
    }
}
