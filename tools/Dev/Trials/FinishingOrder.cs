namespace Kerbline.Dev.Trials;

/// <summary>Checks the race's final order against the cars' own clocks and laps, not against the race's rules.</summary>
public static class FinishingOrder
{
    /// <summary>The first place that disagrees: every car home ahead of every car still out, the quickest first, and each
    /// car holding the place that it stands in.</summary>
    public static string? FaultIn(IReadOnlyList<XCarController> order, int laps)
    {
        for (int place = 1; place <= order.Count; place++)
        {
            XCarController car = order[place - 1];
            if (car.rankIdx != place)
                return $"the order has {Name(car)} at place {place}, who holds place {car.rankIdx}";
            if (place == 1)
                continue;

            XCarController ahead = order[place - 2];
            if (IsHome(car) && !IsHome(ahead))
                return $"the order puts {Name(car)}, home in {Time(car)}, behind {Name(ahead)}, who is still out";
            if (IsHome(car) && IsHome(ahead) && car.totalRunTime < ahead.totalRunTime)
                return $"the order puts {Name(car)}, home in {Time(car)}, behind {Name(ahead)}, home in {Time(ahead)}";
        }
        return null;

        bool IsHome(XCarController car) => car.curLap >= laps;
    }

    private static string Name(XCarController car) =>
        car == RaceScene.instance?.playerCarEngine ? "the player" : car.playerName;

    private static string Time(XCarController car) => FormattableString.Invariant($"{car.totalRunTime:0.000} s");
}
