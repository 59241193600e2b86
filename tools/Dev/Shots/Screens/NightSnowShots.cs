namespace Kerbline.Dev.Shots;

/// <summary>The Tokyo Snow Run, raced by night in winter: its loading screen and the racing line.</summary>
internal sealed class NightSnowShots : SnowRunShots
{
    /// <summary>The week of the Tokyo Snow Run, which goes round Tokyo1 the other way.</summary>
    protected override DateTimeOffset Day => GameDriver.SomeMorning;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("loading", LoadSnowManEvent),
            new("snowman", RaceSnowManEvent),
            new("snowman-later", () => Game.DriveFor(Driving)),
            new("snowman-latest", () => Game.DriveFor(Driving)),
        ];
}
