using System.Globalization;

namespace Kerbline.Dev.Play;

/// <summary>"--clock now|TIME": where the game's clock starts for a command that plays it.</summary>
public static class ClockStart
{
    public const string Option = "--clock";
    public const string Now = "now";

    /// <summary>
    /// A save of the player's own was written by the real clock; a day that lies behind it would read as a clock turned
    /// back. A fresh folder gets a fixed day, so that a run plays out the same on any day.
    /// </summary>
    /// <param name="when">"now", a time such as 2027-03-01T09:00 (UTC unless it says otherwise), or null for the fixed day.</param>
    public static DateTimeOffset Of(string? when) =>
        when switch
        {
            null => GameDriver.SomeMorning,
            Now => DateTimeOffset.UtcNow,
            _ when DateTimeOffset.TryParse(
                    when,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal,
                    out DateTimeOffset time
                ) => time,
            _ => throw new UsageException(
                $"{Option} needs \"{Now}\" or a time such as 2027-03-01T09:00, not \"{when}\"."
            ),
        };
}
