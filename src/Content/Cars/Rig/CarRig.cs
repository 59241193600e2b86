namespace Kerbline.Content.Cars;

/// <summary>Makes a car model drivable: body, collider, springs, lights, sounds, driving model and rival driver.</summary>
public static class CarRig
{
    private const float Mass = 1500;

    /// <summary>More than a box of the car's size has: a glancing blow should nudge the car, not spin it.</summary>
    private const float InertiaScale = 2;

    /// <summary>Of the collider. The springs carry the car; only a hard landing brings this down on the road.</summary>
    private const float GroundClearance = 0.3f;
    private const float SpringTravel = 0.24f;
    private const float SpringDamping = 9000;
    private const float CenterOfMassHeight = 0.55f;
    private const float TrafficKph = 70;
    private const float TrafficHandling = 24;

    private static readonly string[] Corners = ["FL", "FR", "RL", "RR"];

    /// <summary>A race car, for the player or a rival. Its <see cref="XAICar"/> waits disabled.</summary>
    /// <param name="design">The car's shape.</param>
    /// <param name="topSpeedKph">Its top speed before upgrades, which its steering and engine note are chosen for.</param>
    public static Node Racer(CarDesign design, float topSpeedKph)
    {
        Node car = Build(design, CarDetail.Race, topSpeedKph);
        car.Require<XAICar>().Enabled = false;
        return car;
    }

    public static Node Traffic(CarDesign design)
    {
        Node car = Build(design, CarDetail.Light, TrafficKph);
        var (engine, driver) = (car.Require<XCarController>(), car.Require<XAICar>());
        driver.obstacleAI = true;
        driver.topSpeedKPH = engine.topSpeedKPH = TrafficKph;
        driver.maxSteerAngle = engine.maxSteerAngle = TrafficHandling;
        // Far enough that it is under way by the time a racer can make it out.
        driver.activeDis = 220;
        engine.engineVolume = 0.3f;
        return car;
    }

    private static Node Build(CarDesign design, CarDetail detail, float topSpeedKph)
    {
        var model = new CarModel(design, detail);
        Node car = new Node(design.Name) { Layer = RaceLayers.Vehicle }.With(model.Root);
        car.Add(
            new Body
            {
                Mass = Mass,
                InertiaScale = InertiaScale,
                Friction = 0,
            }
        );
        AddCollider(model.Root.Child("Meshes"), design.Body);

        XCarController engine = car.Add<XCarController>();
        AddWheels(engine, model.Root.Child("Wheels/Wheel").Children);
        AddAnchors(engine, design.Body);
        CarDressing.Fit(engine, model, design.Body, topSpeedKph);
        CarHandling.Tune(engine, topSpeedKph);

        Node controls = car.AddChild("Controls");
        car.Add(
            new XAICar
            {
                steerInput = controls.AddChild("Steer").Add<XAICarInput>(),
                brakeInput = controls.AddChild("Brake").Add<XAICarInput>(),
            }
        );
        return car;
    }

    private static void AddCollider(Node meshes, BodyShape shape)
    {
        meshes.Layer = RaceLayers.Vehicle;
        meshes.Add(
            new BoxCollider
            {
                Center = Vector3.Up * ((shape.Height + GroundClearance) / 2),
                Size = new Vector3(shape.Width, shape.Height - GroundClearance, shape.Length),
            }
        );
    }

    private static void AddWheels(XCarController engine, IReadOnlyList<Node> wheels)
    {
        XWheelSuspension[] springs = [.. Corners.Select((corner, i) => Spring(corner, wheels[i]))];
        (engine.wheelFL, engine.wheelFR, engine.wheelRL, engine.wheelRR) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        (engine.suspensionFL, engine.suspensionFR) = (springs[0], springs[1]);
        (engine.suspensionRL, engine.suspensionRR) = (springs[2], springs[3]);

        // A standing car uses half the travel, which leaves its tyres just on the road.
        XWheelSuspension Spring(string corner, Node wheel) =>
            engine
                .Node.AddChild($"Suspension{corner}")
                .At(wheel.LocalPosition + Vector3.Up * (SpringTravel / 2))
                .With(new XWheelSkidmarks { vehicle = engine })
                .Add(
                    new XWheelSuspension
                    {
                        wheelEntity = wheel,
                        dampTravel = SpringTravel,
                        dampForce = SpringDamping,
                    }
                );
    }

    private static void AddAnchors(XCarController engine, BodyShape shape)
    {
        var (front, rear) = (engine.wheelFL.LocalPosition.Z, engine.wheelRL.LocalPosition.Z);
        engine.frontRotateCenter = Anchor("FrontRotateCenter", CenterOfMassHeight, front);
        engine.backRotateCenter = Anchor("BackRotateCenter", CenterOfMassHeight, rear);
        engine.COM = Anchor("COM", CenterOfMassHeight, (front + rear) / 2);
        engine.fastSpeedFxPos = Anchor("FastSpeedFxPos", 1, 0);
        engine.speedBarPos = Anchor("SpeedBarPos", shape.Height / 2, -shape.Length / 2);

        Node Anchor(string name, float height, float forward) => engine.Node.AddChild(name).At(new(0, height, forward));
    }
}
