/*
 * Builds a minimal driving range for tests with real cars: global objects, a straight road with
 * path nodes, a ground sheet, a wall and a skid mark ring. The constructor must finish before a
 * car is placed, since it installs the content and globals that the templates come from. Player,
 * Rival and Traffic then place cars, and a test drives the player through the four input channels.
 * It writes static state such as the current match and the random seed, so tests that share a
 * process need isolation.
 */
using Kerbline.Content;
using Kerbline.Content.Scenes;

namespace Kerbline.Tests.Vehicle;

/// <summary>A level straight along Z with a wall on its right, for real cars and no race around them.</summary>
public sealed class Strip
{
    public const float WallX = 400;
    public const float NodeSpacing = 20;

    private const float Length = 4000;

    public Strip()
    {
        // Content comes first and the global objects next, because the lines below use
        // XGlobal.instance.
        GameContent.Install();
        Scene.Add(GlobalObjects.Build());
        LocalDB.updateInnerGameForceGuide(false);
        XGlobal.instance.curCfgMatch = new() { lap = 2 };
        GameUI.isReady = true;
        Rng.Seed(1);

        // 4000 / 20 gives 200 points, from Z 0 to 3980. The spline and the path nodes are made
        // from the same points, so they agree.
        Vector3[] points =
        [
            .. Enumerable.Range(0, (int)(Length / NodeSpacing)).Select(i => Vector3.Forward * (i * NodeSpacing)),
        ];
        Road = new Node("Road").With(new Spline { Path = new SmoothPath(points, isLoop: false) }).Add<XRoadSystem>();
        foreach (Vector3 point in points)
            Road.AddPathNode(point);
        Scene.Add(Road.Node);
        Sheet("Ground", new(-Length, 0, 0), new(Length, 0, 0)).Layer = RaceLayers.Road;
        Node wall = Sheet("Wall", new(WallX, -2, 0), new(WallX, 30, 0));
        (wall.Tag, wall.Layer) = (RaceLayers.RoadSideTag, RaceLayers.Wall);
        Marks = Templates.Spawn("Skidmarks").Require<XSkidmarks>();
    }

    public XRoadSystem Road { get; }
    public XSkidmarks Marks { get; }
    public XCarInput Left { get; } = new();
    public XCarInput Right { get; } = new();
    public XCarInput Brake { get; } = new();
    public XCarInput Nitro { get; } = new();

    /// <summary>A 300 km/h car under way, bound to this strip's channels.</summary>
    public XCarController Player(float kph, float x = 0, float yaw = 0)
    {
        XCarController car = Place(XGameConfigs.instance.cars[11].lowpoly, new(x, 0, 100), yaw);
        // The flags and inputs are set before Launch, which already runs a frame with the car in
        // the scene.
        car.isAI = false;
        car.Node.Add<XPlayerCar>();
        (car.inputSteerL, car.inputSteerR, car.inputBrake, car.inputNitro) = (Left, Right, Brake, Nitro);
        car.resetInputNitro();
        // Node 7 is at Z 140, which is 40 ahead of the car's start at Z 100.
        car.curTargetIdx = 7;
        return Launch(car, kph);
    }

    public XCarController Rival(Vector3 position, float kph) =>
        Launch(Place(XGameConfigs.instance.cars[11].lowpoly, position, 0), kph);

    public XAICar Traffic(Vector3 position, bool clockwise)
    {
        XAICar driver = Place(XGamePrefabs.instance.obstacleAiCar[0], position, 0).Node.Require<XAICar>();
        // The direction is set before the first frame and before the reset, so both see it.
        driver.clockwise = clockwise;
        Frames.Run();
        driver.resetObstacleCar(true);
        return driver;
    }

    /// <summary>Runs until a condition holds, and returns the real seconds that took.</summary>
    public static float Until(Func<bool> condition, float limit = 10)
    {
        // The condition is tested before each frame, so one that already holds returns 0 without
        // running any. Each frame counts as one physics step, and reaching the limit fails the
        // test.
        int frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames * Time.PhysicsStep < limit, "The condition never came true.");
            Frames.Run();
        }
        return frames * Time.PhysicsStep;
    }

    public void TapBrake()
    {
        (Brake.pressed, Brake.inputValue) = (true, 1);
        // The brake is held for exactly one frame.
        Frames.Run();
        Brake.Release();
    }

    private static XCarController Place(string template, Vector3 position, float yaw)
    {
        // These values replace the template's own, so results don't shift when a car's
        // configuration is tuned.
        XCarController car = Scene.Add(Templates.Build(template).At(position, yaw)).Require<XCarController>();
        (car.topSpeedKPH, car.maxAcceleration, car.maxSteerAngle, car.nitroAddMaxSpeed) = (300, 7, 21, 20);
        return car;
    }

    private static XCarController Launch(XCarController car, float kph)
    {
        car.car.Enabled = false;
        Frames.Run();
        car.readyGo();
        // Velocity is set last, so that neither the frame nor readyGo can alter it, and it follows
        // the car's yaw.
        car.rigid.Velocity = car.Node.Forward * (kph * XCarController.KphToSpeed);
        return car;
    }

    private static Node Sheet(string name, Vector3 from, Vector3 to)
    {
        const int Rows = 500;
        // Corners alternate between the two edges in 501 pairs, 10 apart, from Z -1000 to 4000.
        // The sheet thus also reaches behind the first path node.
        Vector3[] corners =
        [
            .. Enumerable.Range(0, 2 * Rows + 2).Select(i => (i % 2 == 0 ? from : to) with { Z = (i / 2 - 100) * 10 }),
        ];
        // Each corner starts a triangle with the next two, as in a triangle strip, so the winding
        // alternates along the sheet.
        int[] triangles = [.. Enumerable.Range(0, 2 * Rows).SelectMany(i => new[] { i, i + 1, i + 2 })];
        return Scene.Add(new Node(name).With(new MeshCollider { Vertices = corners, Triangles = triangles }));
    }
}
