namespace Kerbline.Dev.Shots;

/// <summary>The loading screen of a career race in every city, whose name stands large in the title.</summary>
internal sealed class LoadingShots : GameShotSet
{
    /// <summary>A race of the first chapter in each city.</summary>
    private static readonly (string City, int Race)[] Races =
    [
        ("london", 0),
        ("rio", 1),
        ("newyork", 7),
        ("tokyo", 11),
    ];

    protected override IEnumerable<Shot> Shots() =>
        [
            .. Races.Select(race => new Shot(race.City, () => Load(race.Race))),
            new("london-first-frame", () => Load(0, untilBuilt: false), Settle: 0),
            new("london-start-flag", SweepAway, Settle: 0),
        ];

    /// <summary>The start flag's leading edge on its way across the title, as the race starts.</summary>
    private void SweepAway()
    {
        Game.Until(() => RaceScene.instance is not null, 30);
        Game.Until(() => FlagMask.instance?.Node.IsLive == true, 30);
        Game.Frame();
    }

    /// <param name="untilBuilt">False to take the screen as it first shows, before the race's scene is built.</param>
    private void Load(int race, bool untilBuilt = true)
    {
        if (RaceScene.instance is not null)
        {
            Game.UntilRacing();
            Game.QuitRace();
        }
        else
            Game.UntilGarage();
        Game.DismissPopups();
        RaceShortcuts.Launch(0, race);
        if (!untilBuilt)
            return;
        Game.Until(() => RaceScene.instance is not null);
        Window.Draw();
    }
}
