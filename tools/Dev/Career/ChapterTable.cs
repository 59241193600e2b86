using System.Globalization;

namespace Kerbline.Dev.Career;

/// <summary>
/// A figure of each style's races in each chapter, a row for each style, so that it shows where a kind of driver
/// starts to fall behind.
/// </summary>
public static class ChapterTable
{
    private const int Width = 7;

    /// <summary>Of the races, how many were won with three stars.</summary>
    public static IEnumerable<string> Wins(IReadOnlyDictionary<DrivingStyle, List<RaceReport>> byStyle) =>
        Of("three stars", "0%", byStyle, races => (float)races.Count(report => report.IsWin) / races.Count);

    /// <summary>Of the frames of the races, those in which the driver steered off its line for the cars in its way.</summary>
    public static IEnumerable<string> Dodging(IReadOnlyDictionary<DrivingStyle, List<RaceReport>> byStyle) =>
        Of("dodging", "0.0%", byStyle, races => races.Average(report => report.DodgeShare));

    private static IEnumerable<string> Of(
        string what,
        string format,
        IReadOnlyDictionary<DrivingStyle, List<RaceReport>> byStyle,
        Func<List<RaceReport>, float> figure
    )
    {
        int[] chapters =
        [
            .. byStyle.Values.SelectMany(races => races).Select(report => report.Race.Chapter).Distinct().Order(),
        ];
        yield return $"{what, -12}{string.Concat(chapters.Select(chapter => $"{chapter + 1}".PadLeft(Width)))}";
        foreach (var (style, races) in byStyle)
        {
            IEnumerable<string> cells = chapters.Select(chapter =>
                races.FindAll(report => report.Race.Chapter == chapter) is { Count: > 0 } inChapter
                    ? figure(inChapter).ToString(format, CultureInfo.InvariantCulture).PadLeft(Width)
                    : "-".PadLeft(Width)
            );
            yield return $"{style.Name, -12}{string.Concat(cells)}";
        }
    }
}
