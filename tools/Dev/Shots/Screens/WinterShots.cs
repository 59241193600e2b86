namespace Kerbline.Dev.Shots;

/// <summary>The London Snow Run, raced in winter, and then a career race on the same track as it usually is.</summary>
internal sealed class WinterShots : SnowRunShots
{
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
            match => match.scene == Track && !match.rainEffect && match.roadNameSuffix == suffix
        );
        Game.StartRace(
            0,
            race >= 0 ? race : Array.FindIndex(races, match => match.scene == Track && !match.rainEffect)
        );
        Game.DriveFor(Driving);
    }
}
