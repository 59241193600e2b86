namespace Kerbline.Game.Race;

/// <summary>Race times on labels.</summary>
public static class RaceClock
{
    /// <summary>Shows seconds as minutes, seconds and hundredths, without making a string.</summary>
    public static void ShowTime(this Label label, float seconds) =>
        label.Show(
            XUtils.Tools.WriteMinuteTime((int)(seconds * 1000), stackalloc char[XUtils.Tools.LongestMinuteTime])
        );

    public static string Text(float seconds) => XUtils.Tools.convertToMinuteTime((int)(seconds * 1000));
}
