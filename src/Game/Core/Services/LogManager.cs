namespace Kerbline.Game.Core;

/// <summary>The game's chatty diagnostics. They may name players and ids, so this build discards them all.</summary>
public static class LogManager
{
    public static void LogInfo(string msg) { }

    public static void LogWarning(string msg) { }

    public static void LogError(string msg) { }
}
