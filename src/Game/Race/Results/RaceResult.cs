namespace Kerbline.Game.Race;

/// <summary>How a race ended for the player.</summary>
/// <param name="Place">The finishing place; in a time trial, the place that the time is worth.</param>
/// <param name="IsDuel">One against one, where second is last.</param>
public readonly record struct RaceResult(int Place, bool IsDuel)
{
    /// <summary>The best place that earns nothing.</summary>
    private const int Unplaced = LocalDB.StarsPerRace + 1;

    /// <summary>The place that the result is judged by.</summary>
    public int RatedPlace => IsDuel && Place > 1 ? Unplaced : Place;

    /// <summary>Three for a win, and one fewer for each place after it, on below zero.</summary>
    public int Stars => Unplaced - RatedPlace;

    public bool IsSuccess => Stars > 0;

    public static RaceResult OfPlayer()
    {
        XCarController car =
            RaceScene.instance?.playerCarEngine ?? throw new InvalidOperationException("No race is running.");
        XGameConfigs.Match match = RaceScene.Match;
        if (match.type == XGameConfigs.MatchType.TimeTrail && !XGlobal.eventRacing)
            return new(PlaceByTime(match.timeStar, car.totalRunTime), IsDuel: false);

        bool isDuel = match.type == XGameConfigs.MatchType.OneVsOne || XGlobal.eventRacing;
        return new(isDuel ? Math.Clamp(car.rankIdx, 1, 2) : car.rankIdx, isDuel);
    }

    /// <param name="timeStar">The times to beat, the slowest first.</param>
    /// <param name="seconds">The time driven.</param>
    public static int PlaceByTime(float[] timeStar, float seconds) =>
        Array.FindLastIndex(timeStar, limit => seconds <= limit) is >= 0 and var met ? timeStar.Length - met : Unplaced;
}
