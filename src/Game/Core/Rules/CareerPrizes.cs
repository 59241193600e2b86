namespace Kerbline.Game.Core;

/// <summary>The gold that the stars of a career race are worth. It rises with every race of the career.</summary>
public static class CareerPrizes
{
    /// <summary>The number of a race over all chapters, from 0.</summary>
    public static int RunningNumber(int chapter, int race) =>
        XGameConfigs.instance.matchLevels.Take(chapter).Sum(level => level.matches.Length) + race;

    /// <summary>What reaching that many stars pays, on top of the stars below.</summary>
    public static int ForStar(int runningNumber, int stars) => (5 * runningNumber + 30) << stars;

    /// <summary>
    /// What a race pays that lifts its best from one count of stars to a higher one: every star in between is paid,
    /// so a first win pays for all three. A duel, won or lost whole, pays so too.
    /// </summary>
    public static int ForStars(int runningNumber, int starsBefore, int starsAfter) =>
        Enumerable
            .Range(starsBefore + 1, Math.Max(starsAfter - starsBefore, 0))
            .Sum(star => ForStar(runningNumber, star));
}
