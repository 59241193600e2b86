namespace Kerbline.Dev.Shots;

/// <summary>A week's snowman event, raced from its lobby: how it loads and what the racing line sees.</summary>
internal abstract class SnowRunShots : GameShotSet
{
    private const int SnowManSlot = 2;
    protected const float Driving = 7;

    /// <summary>The track that the snowman event goes round.</summary>
    protected string Track { get; private set; } = "";

    protected void LoadSnowManEvent()
    {
        Game.OpenEventHub();
        Game.EnterLobby(SnowManSlot);
        Game.LaunchEventRace();
        Game.Until(() => RaceScene.instance is not null);
    }

    protected void RaceSnowManEvent()
    {
        Game.SkipEventIntroduction();
        Track = RaceScene.Match.scene;
        Console.WriteLine($"  the snowman event goes round {Track} {RaceScene.Match.roadNameSuffix}");
        Game.DriveFor(Driving);
    }
}
