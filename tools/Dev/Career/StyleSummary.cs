namespace Kerbline.Dev.Career;

/// <summary>
/// One line on how a style of driving fared over a career: how the first try at each race went, and how long it all
/// took. Lines of different styles are laid out to be read one above the other.
/// </summary>
public static class StyleSummary
{
    /// <summary>What the line starts with, so that it can be picked out of a career's output.</summary>
    public const string Mark = "style";

    public static string Of(DrivingStyle style, CareerPlayer player, TimeSpan played)
    {
        RaceReport[] firstTries = [.. player.Races.DistinctBy(report => report.Race)];
        IEnumerable<string> stars = Enumerable
            .Range(0, LocalDB.StarsPerRace + 1)
            .Reverse()
            .Select(count => $"{firstTries.Count(report => report.Stars == count), 2}");
        IEnumerable<string> kinds = firstTries
            .GroupBy(report => report.Race.Match.type)
            .OrderBy(kind => kind.Key)
            .Select(kind => $"{kind.Key} {kind.Count(report => report.IsWin)}/{kind.Count()}");
        return FormattableString.Invariant(
            $"{Mark} {style.Name, -6} three stars {Share(firstTries.Count(report => report.IsWin), firstTries.Length), 4:0%} (3/2/1/0: {string.Join(" ", stars)}), {player.Races.Count - firstTries.Length, 3} replays, {played.TotalMinutes, 4:0} min, {LocalDB.totalStar, 3} stars, licence {XGlobal.DrivingLicense} | {string.Join(", ", kinds)}"
        );
    }

    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;
}
