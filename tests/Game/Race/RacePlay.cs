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

    public static RaceScene Controller => Screen.Race;

    public static GameUI Hud => Screen.Hud;

    public static XCarController Car => Controller.playerCarEngine;

    /// <summary>The progress of the first achievement that counts this.</summary>
    public static int Counted(XGameConfigs.MissionType type) =>
        Mission
            .Achievement(XGameConfigs.instance.achievements.ToList().FindIndex(mission => mission.type == type))
            .Progress;
}
