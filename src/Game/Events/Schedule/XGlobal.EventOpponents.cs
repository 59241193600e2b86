/*
 * Makes up the opponents for event races and betting races out of random cars, names and levels.
 * Each event's opponent exists twice, as a Racer in dummyAIRacers and as a ParsePlayer in
 * dummyAIParsePlayer, and the same index in both lists means the same opponent. A schedule read
 * first calls TakeEventOpponents, which empties both lists, then AddEventOpponent for each event
 * it keeps, and at last KeepEventOpponents, which puts earlier pairs back. RivalIn builds the
 * racers and PlayerDriving wraps a racer as a player.
 */
using static Kerbline.Game.Core.XGameConfigs;
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Game.Core;

// The generated opponents, raced when no other player's run is to be had.
public partial class XGlobal
{
    private const int EasiestLevel = -6;
    private const int EventOpponentScore = 5;
    private const int FullField = 5;

    /// <summary>How many levels a generated betting opponent is ahead of the player's car.</summary>
    private static readonly Dictionary<DummyPlayerType, int> DummyLevelLeads = new()
    {
        [DummyPlayerType.VegetableDog] = -3,
        [DummyPlayerType.Middle] = -2,
        [DummyPlayerType.LittleGood] = 1,
        [DummyPlayerType.Good] = 3,
        [DummyPlayerType.VeryGood] = 5,
    };

    /// <summary>A rival that a newcomer can beat, in the first car that the requirement allows.</summary>
    public Racer generateAIRacer(int needCarIdx, CarRange needCarRange, int[]? needCarsIdx, bool easy = true)
    {
        // When the requirement matches no car at all, the first car of the game stands in, so
        // there is always a racer to return.
        Car car = CarsAllowed(needCarIdx, needCarRange, needCarsIdx).FirstOrDefault() ?? Cars[0];
        Racer racer = RivalIn(car, level: Rng.Range(EasiestLevel, EasiestLevel + 2));
        racer.carColor = Rng.Pick(carColors);
        return racer;
    }

    /// <summary>A betting opponent in the player's own car, some levels better or worse.</summary>
    public ParsePlayer getDummyPlayer(DummyPlayerType type, string rankTag)
    {
        XUser.CarData car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        var racer = new Racer
        {
            carName = getCarNameByIdx(LocalDB.curCarIdx),
            topSpdLevel = Level(car.realTopSpeedLevel),
            accLevel = Level(car.realAccLevel),
            nosSpdLevel = Level(car.realNosSpeedLevel),
            handleLevel = Level(car.realHandleLevel),
            carColor = Rng.Pick(carColors),
        };
        // PlayerDriving reads just the name, levels and colour of the racer, so the other members
        // can stay unset above.
        return PlayerDriving(racer, rankTag, score: 0);

        // The lead is added to each of the four levels on its own: an own level of 4 becomes 1 for
        // VegetableDog and 9 for VeryGood. A type without an entry in the table gets level 0,
        // whatever the player's car has.
        int Level(int own) => DummyLevelLeads.TryGetValue(type, out int lead) ? own + lead : 0;
    }

    /// <summary>
    /// The way back from PlayerDriving: the colour is looked up by its index, so colorIdx must be a
    /// valid index into carColors.
    /// </summary>
    public Racer getRacerByParsePlayer(ParsePlayer player) =>
        new()
        {
            name = player.name,
            carName = player.carName,
            carIndex = getCarIdxByName(player.carName),
            carColor = carColors[player.colorIdx],
            performance = -1,
            topSpdLevel = player.topSpdLv,
            accLevel = player.accLv,
            nosSpdLevel = player.nosSpdLv,
            handleLevel = player.handleLv,
        };

    /// <summary>
    /// Being in the list is the mark of a generated player. KeepEventOpponents puts the earlier
    /// object back, so a player that a screen still holds goes on being recognised after a sync.
    /// </summary>
    public bool isDummyParsePlayer(ParsePlayer? player) => player is not null && dummyAIParsePlayer.Contains(player);

    /// <summary>Gives the chosen event a field of rivals for its kind of race, the strongest first.</summary>
    public void generateEventAIData()
    {
        if (EventMatch.Chosen is not { } match)
            return;

        int count = match.type switch
        {
            MatchType.OneVsOne => 1,
            MatchType.TimeTrail => 0,
            _ => FullField,
        };
        // With no car allowed the count drops to 0, because there would be nothing to pick from.
        var allowed = CarsAllowed(match.needCarIdx, match.needCarRange, null);
        // Each pick is independent, so a car can occur twice. Levels follow the sorted place: five
        // rivals get 5, 4, 3, 2 and 1, and a single rival gets 5.
        match.racers =
        [
            .. Enumerable
                .Range(0, allowed.Count > 0 ? count : 0)
                .Select(_ => Rng.Pick(allowed))
                .OrderByDescending(car => car.carRangeId)
                .Select((car, place) => RivalIn(car, FullField - place)),
        ];
    }

    private void AddEventOpponent(Match match)
    {
        Racer racer = generateAIRacer(match.needCarIdx, match.needCarRange, match.needCarsIdx);
        dummyAIRacers.Add(racer);
        dummyAIParsePlayer.Add(PlayerDriving(racer, match.newRankTag, EventOpponentScore));
    }

    /// <summary>
    /// The pairs are copied into a list of their own before the clearing, since Zip is lazy and
    /// would find both lists empty afterwards.
    /// </summary>
    private List<(Racer Racer, ParsePlayer Player)> TakeEventOpponents()
    {
        List<(Racer, ParsePlayer)> opponents = [.. dummyAIRacers.Zip(dummyAIParsePlayer)];
        dummyAIRacers.Clear();
        dummyAIParsePlayer.Clear();
        return opponents;
    }

    /// <summary>
    /// The schedule is read again at every time sync, also while an opponent is chosen or being raced. So an event that
    /// is still the same keeps the opponent it had.
    /// </summary>
    private void KeepEventOpponents(List<(Racer Racer, ParsePlayer Player)> earlier)
    {
        foreach (var (racer, player) in earlier)
        {
            // The car has to match as well as the event: if a changed requirement led to another
            // car, the fresh opponent stays.
            int slot = dummyAIParsePlayer.FindIndex(fresh =>
                fresh.eventTable?.dataTag == player.eventTable?.dataTag && fresh.carName == player.carName
            );
            // Both lists change at the same index, or racer and player would no longer belong
            // together. An earlier opponent whose event is gone finds no slot and is dropped.
            if (slot >= 0)
                (dummyAIRacers[slot], dummyAIParsePlayer[slot]) = (racer, player);
        }
    }

    private Racer RivalIn(Car car, int level) =>
        new()
        {
            name = generateAIRacerName(),
            carName = car.name,
            carIndex = getCarIdx(car),
            performance = -1,
            topSpdLevel = level,
            accLevel = level,
            nosSpdLevel = level,
            handleLevel = level,
        };

    private ParsePlayer PlayerDriving(Racer racer, string rankTag, int score)
    {
        string uid = "PlayerUid" + Invariant.Text(Rng.Range(0, 9_999_999));
        return new ParsePlayer(KweUserTable.createUserTableByUid(uid), 1, isMe: false, revenge: false)
        {
            eventTable = KweEventTable.createEventTableByUid(uid, EventTable + rankTag),
            curEventScore = score,
            name = "Player" + Invariant.Text(Rng.Range(6666, 888_888) + Rng.Range(Rng.Range(66, 6666), 88_888_888)),
            carName = racer.carName,
            countryCode = Rng.Pick(majorCountryImgs).Name[..2],
            accLv = racer.accLevel,
            handleLv = racer.handleLevel,
            nosSpdLv = racer.nosSpdLevel,
            topSpdLv = racer.topSpdLevel,
            colorIdx = getColorIdx(racer.carColor),
        };
    }
}
