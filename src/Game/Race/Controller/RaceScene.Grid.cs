/*
 * Fills the track before a race. PlaceCars puts the player's car on its start point, deals the
 * remaining points to the rivals, scatters traffic and snowmen, and last builds rankedCars from
 * the finished cars. The cars come from SpawnCar, which leaves them standing; a racer's paint,
 * parts and arguments are put on afterwards. The start poses kept in the event fields are where
 * the introduction later returns the cars.
 */
namespace Kerbline.Game.Race;

// Putting the racers on the grid, the traffic on the road and the snowmen beside it.
public sealed partial class RaceScene
{
    private const float SnowManShare = 0.8f;

    public XCarController playerCarEngine = null!;

    /// <summary>The rivals, in the order of the race's list.</summary>
    public XCarController[] aiCtrlList = [];

    /// <summary>The event opponent is a recorded run, so there is no rival.</summary>
    public bool realEventPlayer;

    private readonly List<XUser.CarData> aiCarDataList = [];
    private readonly List<XAICar> obstacleAiCars = [];

    /// <summary>A paint for a rival that races alone.</summary>
    public static Color AnyRivalPaint() => XGlobal.instance.carColors[Rng.Range(0, RivalPaints.Count)];

    /// <summary>
    /// Gives null for an index outside the list, as in an event against a recorded run, where the
    /// list is empty.
    /// </summary>
    public XCarController? getAICarControl(int aiIdx) => aiCtrlList.ElementAtOrDefault(aiIdx);

    /// <summary>Puts all traffic back where it waits.</summary>
    public void resetAllObstacleCar()
    {
        // Counting down keeps the indexes still to come valid even if a reset takes its car out of
        // the list.
        for (int i = obstacleAiCars.Count - 1; i >= 0; i--)
            obstacleAiCars[i].resetObstacleCar(true);
    }

    /// <summary>A rival that drives at once, for the tutorial to place.</summary>
    public XCarController generateTempAI(int carIdx)
    {
        var data = new XUser.CarData(XGameConfigs.instance.cars[carIdx]);
        XCarController car = SpawnCar(data.cfg.lowpoly, Vector3.Zero, Vector3.Zero);
        SetAIMod(car, data.cfg, AnyRivalPaint());
        // SpawnCar left the throttle off, so it is turned on here. The car joins neither
        // aiCtrlList nor rankedCars, so the caller has to keep hold of it.
        car.autoGas = true;
        car.car.Enabled = true;
        AssignCarArguments(car, data);
        return car;
    }

    private static T TakeAt<T>(List<T> items, int index)
    {
        T item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>
    /// The list must not be empty. Each draw removes its item, so no place is given out twice.
    /// </summary>
    private static T TakeAny<T>(List<T> items) => TakeAt(items, Rng.Range(0, items.Count));

    /// <summary>The player's car has the paint and the parts that were fitted in the garage.</summary>
    private static void initCarMod(XCarController car, int carIdx) => CarLook.Fitted(carIdx).PutOn(car);

    /// <summary>A rival has stock parts, and the paint of the palette that is nearest to its colour.</summary>
    private static void SetAIMod(XCarController xc, XGameConfigs.Car model, Color carColor) =>
        new CarLook(model) { [LocalDB.UpStateCar.COLOR] = XGlobal.getColorIdx(carColor) }.PutOn(xc);

    private static void generateSpecial()
    {
        if (!IsSnowManEvent || Scene.FindAll<SnowManInfo>() is not [{ snowMan.Count: > 0 } info, ..])
            return;

        // A copy, because the draws remove places and the info's own list has to stay whole. Seven
        // places give (int)5.6 = 5 snowmen, and a single place gives none.
        List<Node> places = [.. info.snowMan];
        for (int left = (int)(places.Count * SnowManShare); left > 0; left--)
        {
            Node place = TakeAny(places);
            Templates.Spawn("SnowMan", info.Node).SetPose(place.Position, place.Rotation);
        }
        if (XCarCamera.instance is { } camera)
            camera.snowEffect = Templates.Spawn("xueqiu", camera.Node).Get<ParticleEmitter>();
    }

    private void PlaceCars()
    {
        generatePlayerCar();
        generateAiRacers();
        generateObstacleAi();
        generateSpecial();
        // The player comes first and the rivals follow in list order, so both must exist by now.
        // rankedCarsTargetDis gets one entry for each car.
        rankedCars = [playerCarEngine, .. aiCtrlList];
        rankedCarsTargetDis = new int[rankedCars.Length];
    }

    private void generatePlayerCar()
    {
        XUser.CarData data = XUser.instance.GetCarData(LocalDB.curCarIdx);
        // Kept in fields because skipEventStartingShow and the roll-up bring the car back to this
        // pose.
        eventMyselfPos = roadSystem.startingPoints[Match.playerStartIdx].Position;
        eventMyselfAngle = roadSystem.RaceAnglesAt(eventMyselfPos);

        playerCarEngine = SpawnCar(data.cfg.lowpoly, eventMyselfPos, eventMyselfAngle);
        playerCarEngine.isAI = false;
        playerCarEngine.Node.Add<XPlayerCar>();
        initCarMod(playerCarEngine, data.index);
        AssignCarArguments(playerCarEngine, data);
    }

    private void generateAiRacers()
    {
        // Settled before EnteredRacers reads it: a verified recording with a track file takes the
        // rival's place.
        realEventPlayer =
            XGlobal.eventRacing
            && XGlobal.instance.opponentPlayer is { trackFileUrl.Length: > 0 }
            && PlayerRecord.Instance.trackDataVerifyOk;

        XGameConfigs.Racer[] racers = EnteredRacers();
        List<Node> freeSlots = [.. roadSystem.startingPoints.Where((_, slot) => slot != Match.playerStartIdx)];
        // The message says that there are more rivals than start points. The surplus is left out
        // by Take below, so TakeAny does not run out of points.
        if (racers.Length > freeSlots.Count)
            LogManager.LogError("AI数量多于开始点的个数");

        // A lone racer gets the last free point: with four points and the player on index 3, that
        // is index 2. Several racers draw theirs at random.
        aiCtrlList =
        [
            .. racers
                .Take(freeSlots.Count)
                .Select(racer => PlaceRival(racer, racers.Length == 1 ? freeSlots[^1] : TakeAny(freeSlots))),
        ];
        if (XGlobal.eventRacing)
            eventOpponentCarTrans = getAICarControl(0)?.Node;
    }

    private XGameConfigs.Racer[] EnteredRacers()
    {
        if (!XGlobal.eventRacing)
            return Match.racers;

        // An event index outside dummyAIRacers gives null, and the event then has no rival.
        XGameConfigs.Racer? generated = XGlobal.eventCasino
            ? XGlobal.instance.dummyAICasinoRacer
            : XGlobal.instance.dummyAIRacers.ElementAtOrDefault(XGlobal.curEventIdx);
        return realEventPlayer || generated is null ? [] : [generated];
    }

    private XCarController PlaceRival(XGameConfigs.Racer racer, Node slot)
    {
        var data = new XUser.CarData(racer);
        // The data follow the order of aiCtrlList. The event pose set next is overwritten by each
        // rival, so it is the opponent's only because an event enters at most one.
        aiCarDataList.Add(data);
        (eventOpponentAIPos, eventOpponentAIAngle) = (slot.Position, roadSystem.RaceAnglesAt(slot.Position));

        XCarController rival = SpawnCar(data.cfg.lowpoly, eventOpponentAIPos, eventOpponentAIAngle);
        rival.playerName = racer.name;
        SetAIMod(rival, data.cfg, racer.carColor);
        AssignCarArguments(rival, data);
        return rival;
    }

    private void generateObstacleAi()
    {
        // Without a node for traffic points the list is empty and no car is added. The number of
        // cars is fixed before the first draw shortens the list: five sets and three points give
        // three cars.
        List<Node> freePoints = [.. roadSystem.obstacleAiCarPoints?.Children.Reverse() ?? []];
        foreach (XGameConfigs.ObstacleAiCarSet set in Match.obstacleAiCars.Take(freePoints.Count))
            addObstacleCar(TakeAny(freePoints).Position, set.clockwise);
    }

    private void addObstacleCar(Vector3 point, bool clockwise)
    {
        var angles = new Vector3(0, roadSystem.TrafficYawAt(point, clockwise), 0);
        XAICar driver = SpawnCar(Rng.Pick(XGamePrefabs.instance.obstacleAiCar), point, angles).Node.Require<XAICar>();
        driver.clockwise = clockwise;
        obstacleAiCars.Add(driver);
    }

    /// <summary>A car as its template has it: the computer's, and standing still.</summary>
    private XCarController SpawnCar(string template, Vector3 position, Vector3 angles)
    {
        Node node = Templates.Build(template);
        // Posed before Scene.Add, so the car enters the scene already in its place. The template
        // must carry an XCarController.
        node.SetPose(position, Quaternion.Euler(angles));
        XCarController car = Scene.Add(node).Require<XCarController>();
        (car.autoGas, car.nightLightOn) = (false, isNight);
        return car;
    }
}
