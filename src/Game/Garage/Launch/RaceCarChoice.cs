namespace Kerbline.Game.Garage;

/// <summary>Decides which car goes into a race.</summary>
internal static class RaceCarChoice
{
    /// <param name="eventCar">In an event race, the car chosen in the lobby.</param>
    public static int For(XGameConfigs.Match match, int? eventCar)
    {
        if (match.needCarIdx >= 0)
            return match.needCarIdx;
        if (eventCar is { } chosen)
            return chosen;
        return match.needCarRange == XGameConfigs.CarRange.None ? LocalDB.curCarIdx : BestOfClass(match.needCarRange);
    }

    /// <summary>The current car if it will do, else the best usable one of the class, else the best there is to get.</summary>
    private static int BestOfClass(XGameConfigs.CarRange carClass)
    {
        var current = new CarCondition(LocalDB.curCarIdx);
        if (current.Config.carRangeId == carClass && current.IsFitToRace())
            return current.Index;

        List<CarCondition> bestFirst = [.. CarCondition.All.Where(car => car.Config.carRangeId == carClass).Reverse()];
        int usable = bestFirst.FindIndex(car => (car.IsOwned || car.IsLent) && !car.IsUnderRepair && !car.IsWornOut);
        return bestFirst[Math.Max(usable, 0)].Index;
    }
}
