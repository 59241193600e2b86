namespace Kerbline.Dev.Career;

/// <summary>
/// One line on how a style of driving fared: how many races it won with three stars, how the stars fell and which
/// kinds of race it won. Lines of different styles are laid out to be read one above the other.
/// </summary>
public static class StyleSummary
{
    /// <summary>What the line starts with, so that it can be picked out of a command's output.</summary>
    public const string Mark = "style";

    /// <summary>Over a career, where only the first try at each race counts towards the stars.</summary>
    public static string Of(DrivingStyle style, CareerPlayer player, TimeSpan played)
    {
        RaceReport[] firstTries = [.. player.Races.DistinctBy(report => report.Race)];
        return FormattableString.Invariant(
            $"{Of(style, firstTries)}, {player.Races.Count - firstTries.Length, 3} replays, {played.TotalMinutes, 4:0} min, {LocalDB.totalStar, 3} stars, licence {XGlobal.DrivingLicense}"
        );
    }

    public static string Of(DrivingStyle style, IReadOnlyCollection<RaceReport> races)
    {
        IEnumerable<string> stars = Enumerable
            .Range(0, LocalDB.StarsPerRace + 1)
            .Reverse()
            .Select(count => $"{races.Count(report => report.Stars == count), 2}");
        IEnumerable<string> kinds = races
            .GroupBy(report => report.Race.Match.type)
            .OrderBy(kind => kind.Key)
            .Select(kind => $"{kind.Key} {kind.Count(report => report.IsWin)}/{kind.Count()}");
        int wins = races.Count(report => report.IsWin);
        return FormattableString.Invariant(
            $"{Mark} {style.Name, -6} three stars {(races.Count == 0 ? 0 : (float)wins / races.Count), 4:0%} (3/2/1/0: {string.Join(" ", stars)}) | {string.Join(", ", kinds)}"
        );
    }
}
