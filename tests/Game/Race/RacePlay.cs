namespace Kerbline.Tests.Race;

/// <summary>What the tests of a running race reach for.</summary>
internal static class RacePlay
{
    // Races of the first chapter.
    public const int Classic = 1;
    public const int Duel = 3;
    public const int TimeTrial = 4;
    public const int Elimination = 5;
    public const int TestDrive = 6;

    public static RaceScene Controller =>
        RaceScene.instance ?? throw new InvalidOperationException("No race is running.");

    public static GameUI Hud => GameUI.instance ?? throw new InvalidOperationException("No race is running.");

    public static XCarController Car => Controller.playerCarEngine;

    /// <summary>The progress of the first achievement that counts this.</summary>
    public static int Counted(XGameConfigs.MissionType type) =>
        Mission
            .Achievement(XGameConfigs.instance.achievements.ToList().FindIndex(mission => mission.type == type))
            .Progress;

    /// <summary>Runs the game with the automatic driver at the keys.</summary>
    public static void DriveUntil(this GameDriver game, Func<bool> done, float seconds = 120)
    {
        var driver = new AutoDriver();
        game.Stepped += driver.Step;
        game.Until(done, seconds);
        game.Stepped -= driver.Step;
        driver.ReleaseKeys();
    }
}
