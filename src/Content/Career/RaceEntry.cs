/*
 * Holds one race as written in a data file, checks it and converts it to the game's Match. Fault
 * goes through its cases from the top and returns the first message that applies, so an entry with
 * several faults reports one at a time. ToMatch is meant to follow a null result from Fault, and
 * fills in what the entry leaves out, such as the start slot and the star times.
 */
using static Kerbline.Game.Core.XGameConfigs;
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Content.Career;

/// <summary>A race as the data files list it.</summary>
/// <param name="OncomingEvery">Every so many traffic cars, one comes the other way; 0 for none.</param>
public sealed record RaceEntry(
    MatchType Type,
    string Track,
    int Laps,
    bool Reverse = false,
    bool Rain = false,
    int Stars = 0,
    int Performance = 0,
    CarRange Class = CarRange.None,
    string? Car = null,
    int Traffic = 0,
    int OncomingEvery = RaceEntry.EveryThird,
    float[]? StarTimes = null,
    int? StartSlot = null,
    string RankTag = ""
)
{
    /// <summary>
    /// Slots count from 0, so there are eight. A one-against-one race starts the player in slot 6
    /// by default, next to slot 7.
    /// </summary>
    private const int LastSlot = 7;
    private const int MaxTraffic = 12;

    /// <summary>
    /// Applies when an entry leaves the setting out; an explicit 0 turns oncoming cars off instead.
    /// </summary>
    private const int EveryThird = 3;

    // The player starts at the back. A lone rival takes the last slot, so the player stands beside it.
    private int DefaultSlot =>
        Type switch
        {
            MatchType.TimeTrail or MatchType.DriftMode => 0,
            MatchType.OneVsOne or MatchType.TestDrive => LastSlot - 1,
            _ => LastSlot,
        };

    /// <summary>What is wrong with the entry, or null.</summary>
    public string? Fault(List<Car> cars) =>
        this switch
        {
            _ when Tracks.Track.All.All(track => track.Name != Track) => $"there is no track \"{Track}\".",
            { Laps: < 1 } => "a race needs at least one lap.",
            { Traffic: < 0 or > MaxTraffic } => $"traffic must be from 0 to {MaxTraffic}.",
            { OncomingEvery: < 0 } => "oncoming traffic comes every so many cars, or 0 for none.",
            { StartSlot: < 0 or > LastSlot } => $"the start slot must be from 0 to {LastSlot}.",
            { Car: not null } when CarIndex(cars) < 0 => $"there is no car \"{Car}\".",
            { Type: MatchType.TestDrive, Car: null } => "a test drive must name its car.",
            { Type: MatchType.TimeTrail }
                when !(StarTimes is [var one, var two, var three] && one > two && two > three && three > 0) =>
                "a time trial needs three star times, the slowest first.",
            _ => null,
        };

    /// <summary>
    /// A start slot of 0 in the file is kept, because only null falls back to the default. Missing
    /// star times become three zeros. Traffic that goes the player's way has clockwise opposite to
    /// antiClockwise, so both flip together on a reversed track.
    /// </summary>
    public Match ToMatch(List<Car> cars) =>
        new()
        {
            type = Type,
            scene = Track,
            newShowSceneName = Tracks.Track.Named(Track).Data.City.ToString(),
            roadNameSuffix = Reverse ? Tracks.Track.ReverseSuffix : "",
            antiClockwise = Reverse,
            rainEffect = Rain,
            lap = Laps,
            playerStartIdx = StartSlot ?? DefaultSlot,
            unlockStarNum = Stars,
            needPerformance = Performance,
            needCarRange = Class,
            needCarIdx = CarIndex(cars),
            timeStar = StarTimes ?? new float[3],
            newRankTag = RankTag,
            obstacleAiCars =
            [
                .. Enumerable
                    .Range(1, Traffic)
                    .Select(number => new ObstacleAiCarSet { clockwise = IsOncoming(number) ? Reverse : !Reverse }),
            ],
        };

    /// <summary>
    /// Numbers start at 1: with 7 cars and every third oncoming, cars 3 and 6 come the other way.
    /// Testing for above 0 first avoids a division by zero.
    /// </summary>
    private bool IsOncoming(int number) => OncomingEvery > 0 && number % OncomingEvery == 0;

    /// <summary>
    /// Gives -1 when no car has the name, which is also how a race without a required car reaches
    /// the match.
    /// </summary>
    private int CarIndex(List<Car> cars) => cars.FindIndex(car => car.name == Car);
}
