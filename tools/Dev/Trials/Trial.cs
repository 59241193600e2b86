using Kerbline.Content.Scenes;
using Kerbline.Content.Tracks;

namespace Kerbline.Dev.Trials;

/// <summary>A race of like cars with traffic, staged straight on a track without going through the garage.</summary>
/// <param name="TrackName">One of <see cref="Track.All"/>.</param>
/// <param name="IsReversed">Anticlockwise.</param>
/// <param name="IsFast">The fastest car fully upgraded, or else the slowest as bought.</param>
public sealed record Trial(string TrackName, bool IsReversed = false, bool IsFast = false)
{
    public int Laps { get; init; } = 1;
    public int Rivals { get; init; } = 6;
    public int Traffic { get; init; } = 8;

    public static IEnumerable<Trial> All =>
        from track in Track.All
        from isReversed in (bool[])[false, true]
        from isFast in (bool[])[false, true]
        select new Trial(track.Name, isReversed, isFast);

    public Course Course => new(Track.Named(TrackName), IsReversed);

    public override string ToString() => $"{TrackName}{(IsReversed ? "-reverse" : "")}-{(IsFast ? "fast" : "slow")}";

    /// <summary>Loads the race and runs it up to the start.</summary>
    public RaceScene Start(int seed)
    {
        if (!XGlobal.Exists)
            Scene.Add(GlobalObjects.Build());
        Rng.Seed(seed);
        LocalDB.updateInnerGameForceGuide(false);
        XGlobal.instance.curCfgMatch = new()
        {
            lap = Laps,
            roadNameSuffix = IsReversed ? Track.ReverseSuffix : "",
            newShowSceneName = TrackName,
        };
        Scene.Register(
            "Trial",
            root => new TrackBuilder(Track.Named(TrackName), XGlobal.instance.curCfgMatch.roadNameSuffix).Into(root)
        );
        GameUI.isReady = false;
        Time.Scale = 1;
        Scene.Load("Trial");
        var race = Scene.Spawn("Race").Add<RaceScene>();
        Templates.Spawn(ChaseRig.SkidmarksTemplate);
        Templates.Spawn(ChaseRig.CameraTemplate);
        XRoadSystem road = XRoadSystem.instance!;
        var data = XUser.instance.GetCarData(IsFast ? XGameConfigs.instance.cars.Count - 1 : 0);
        race.rankedCars =
        [
            .. Enumerable
                .Range(0, Rivals + 1)
                .Select(i => Place(data.cfg.lowpoly, road.startingPoints[(i + Rivals) % (Rivals + 1)])),
        ];
        foreach (var c in race.rankedCars)
            (c.topSpeedKPH, c.maxAcceleration, c.maxSteerAngle, c.nitroAddMaxSpeed) = IsFast
                ? (data.MaxTopSpeed, 27.78f / data.MaxAcc, data.MaxHandle, data.MaxNosSpeed)
                : (data.RealTopSpeed, 27.78f / data.RealAcc, data.RealHandle, data.RealNosSpeed);
        foreach (var c in race.rankedCars[1..])
            (c.nitro1Acceleration, c.nitro2Acceleration) = (1.5f, 3);
        var player = race.playerCarEngine = race.rankedCars[0];
        player.isAI = false;
        player.Node.Add<XPlayerCar>();
        player.Node.Add(new Keys { Car = player });
        player.curTargetIdx = IsReversed ? road.pathNodes.Length - 1 : 0;
        for (int i = 0; i < Traffic; i++)
            Place(
                Rng.Pick(XGamePrefabs.instance.obstacleAiCar),
                road.obstacleAiCarPoints!.Children[i * 12 / Traffic]
            ).car.clockwise = i % 3 == 0 == IsReversed;
        for (int i = 0; i < 75; i++)
            GameLoop.Frame(0.02f);
        GameUI.isReady = true;
        foreach (var c in race.rankedCars)
            c.readyGo();
        return race;

        static XCarController Place(string template, Node at)
        {
            Node car = Templates.Build(template);
            var road = XRoadSystem.instance!;
            car.SetPose(
                at.Position,
                Quaternion.Euler(
                    0,
                    road.getRotationOnSpline(road.getPassedTimeOnSpline(at.Position)).EulerAngles.Y
                        + (road.antiClockwise ? 180 : 0),
                    0
                )
            );
            var engine = Scene.Add(car).Require<XCarController>();
            engine.autoGas = false;
            return engine;
        }
    }

    // TODO: stands in for the race controller and its display.
    private sealed class Keys : Component
    {
        public XCarController Car = null!;
        private XCarButtonInput[] _buttons = [];

        protected override void OnCreate()
        {
            _buttons =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(_ => Node.AddChild("Button").Add(new XCarButtonInput { deltaPerSecond = 6 })),
            ];
            (Car.inputSteerL, Car.inputSteerR, Car.inputBrake, Car.inputNitro) = (
                _buttons[0],
                _buttons[1],
                _buttons[2],
                _buttons[3]
            );
            Car.resetInputNitro();
        }

        protected override void OnFrame()
        {
            ReadOnlySpan<Key> keys = [Key.Left, Key.Right, Key.Down, Key.Space];
            for (int i = 0; i < 4; i++)
            {
                if (Keyboard.WasPressed(keys[i]))
                    _buttons[i].OnPointerDown();
                if (Keyboard.WasReleased(keys[i]))
                    _buttons[i].OnPointerUp();
            }
        }

        protected override void OnPhysicsStep()
        {
            if (Car.IsInCrash || Vector3.Distance(Car.TargetPosition, Node.Position) >= 35)
                return;
            Car.addDetectedPoint(Car.curTargetIdx);
            Car.curTargetIdx = Car.roadSystem.GetNextIndex(Car.curTargetIdx);
        }
    }
}
