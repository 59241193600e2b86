namespace Kerbline.Game.Core;

/// <summary>The gold that the stars of a career race are worth. It rises with every race of the career.</summary>
public static class CareerPrizes
{
    /// <summary>The number of a race over all chapters, from 0.</summary>
    public static int RunningNumber(int chapter, int race) =>
        XGameConfigs.instance.matchLevels.Take(chapter).Sum(level => level.matches.Length) + race;

    /// <summary>What reaching that many stars pays, on top of the stars below.</summary>
    public static int ForStar(int runningNumber, int stars) => (5 * runningNumber + 30) << stars;

    /// <summary>A duel is won or lost whole, and pays for all three stars at once.</summary>
    public static int ForDuel(int runningNumber) => 70 * runningNumber + 420;
}
