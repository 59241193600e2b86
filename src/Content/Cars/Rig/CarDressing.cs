/*
 * Fits a car model with what its XCarController shows and plays. Fit is the way in: it hands over
 * the renderers and exhaust nodes, then adds lights, shadow, map dot and sounds. The model must
 * already have its Exhausts and Lights nodes, with TailL, TailR, HeadL and HeadR under Lights.
 * Glows and shadow are added hidden, and only the tail markers are switched on here. The dot's
 * mesh and both materials are static, so the cars share them.
 */
namespace Kerbline.Content.Cars;

/// <summary>What a driven car shows and sounds beyond its model: light glows, shadow, map dot and engine.</summary>
internal static class CarDressing
{
    private const float MapDotRadius = 20;

    /// <summary>The shadow's quad is this many metres larger than the car, for its soft edge.</summary>
    private const float ShadowFringe = 1.3f;

    // Most tail lamps are strips a few centimetres tall, which a car 30 m ahead turns into a faint line. A marker
    // keeps a dot of red on each lamp, about ten pixels wide at full height; it fades in from 12 m, where the lens
    // itself stops reading, and is never seen on a car that is near.
    private const float MarkerSize = 0.12f;
    private const float MarkerSpread = 0.01f;

    private static readonly Color TailGlow = Color.Hex(0xFF2A1A);
    private static readonly Color HeadGlow = Color.Hex(0xFFF2D8);

    private static readonly Mesh MapDot = MeshBuilder.Defer(
        "MapDot",
        dot => dot.Disc(Vector3.Zero, Vector3.Up, MapDotRadius)
    );
    private static readonly Material MapInk = new("MapDot")
    {
        Surface = Surface.Unlit,
        Fogged = false,
        DoubleSided = true,
    };

    public static Material Shadow { get; } =
        new("CarShadow")
        {
            Surface = Surface.Unlit,
            Blend = Blend.Alpha,
            Color = Color.Black.WithAlpha(0.8f),
            Texture = Texture.Generate(64, 64, ShadowAt),
            LiesOnSurface = true,
        };

    public static void Fit(XCarController engine, CarModel model, BodyShape shape, float topSpeedKph)
    {
        engine.bodyRenderer = model.Body;
        engine.glassRenderer = model.Glass;
        engine.colorModRenderers = model.Painted;
        engine.decalModRenderers = model.Decals;
        // Takes the children as they stand now, so pipes added under Exhausts after this call
        // would not reach the engine.
        engine.exhaustPipePos = [.. model.Root.Child("Exhausts").Children];
        AddLights(engine, model.Root.Child("Lights"));
        AddShadow(model.Root, shape);
        engine.Node.AddMesh("MapCarPoint", MapDot, MapInk).Node.Layer = RaceLayers.Map;
        AddSounds(engine, topSpeedKph);
    }

    private static void AddLights(XCarController engine, Node lights)
    {
        (engine.nightLightL, engine.nightLightR) = Pair("Tail", "NightLight", TailGlow, size: 0.5f, brightness: 0.6f);
        (engine.brakeLightL, engine.brakeLightR) = Pair("Tail", "BrakeLight", TailGlow, size: 0.8f, brightness: 1);
        (engine.frontLightL, engine.frontLightR) = Pair("Head", "FrontLight", HeadGlow, size: 1.4f, brightness: 1);
        // The markers are not handed to the engine. Glow hides whatever it makes, so they have to
        // be switched on here or they would stay dark.
        var (markerL, markerR) = Pair("Tail", "TailMarker", TailGlow, MarkerSize, brightness: 0.8f, MarkerSpread);
        markerL.Node.SetActive(true);
        markerR.Node.SetActive(true);

        (Flare, Flare) Pair(string lamp, string name, Color color, float size, float brightness, float spread = 0)
        {
            return (Glow("L"), Glow("R"));

            // Lamp and side form the node's name, such as TailL. One tail lamp carries three
            // glows, so each gets a child node of its own and can be switched apart from the
            // others. The yaw of 180 turns tail glows backwards.
            Flare Glow(string side) =>
                lights
                    .Child(lamp + side)
                    .AddChild(name)
                    .At(Vector3.Zero, yaw: lamp == "Tail" ? 180 : 0)
                    .Hidden()
                    .Add(
                        new Flare
                        {
                            Color = color,
                            Size = size,
                            Brightness = brightness,
                            Directional = true,
                            LeastSpread = spread,
                        }
                    );
        }
    }

    /// <summary>
    /// Girth is half the quad's length, and the ratio is its width over its length. A car 4.5 by
    /// 1.9 gives 2.9 and 3.2 / 5.8, about 0.55, so the fringe of 1.3 leaves 0.65 beyond each side.
    /// </summary>
    private static void AddShadow(Node carBody, BodyShape shape) =>
        carBody
            .AddChild("Shadow")
            .Hidden()
            .Add(
                new IceShadow
                {
                    shadowMaterial = Shadow,
                    layerMask = RaceLayers.Ground,
                    girth = (shape.Length + ShadowFringe) / 2,
                    aspectRatio = (shape.Width + ShadowFringe) / (shape.Length + ShadowFringe),
                    offset = Vector3.Up * 0.6f,
                    shadowHoverHeight = 0.03f,
                    maxProjectionDistance = 10,
                }
            );

    private static void AddSounds(XCarController engine, float topSpeedKph)
    {
        // The first matching band wins, so the limits must stay in rising order. They are
        // exclusive: exactly 240 takes EngineEight and exactly 320 takes EngineTwelve.
        engine.engineClip = topSpeedKph switch
        {
            < 240 => CarSounds.EngineFour,
            < 320 => CarSounds.EngineEight,
            _ => CarSounds.EngineTwelve,
        };
        engine.engineVolume = CarSounds.RacerEngineVolume;
        engine.skidClip = CarSounds.Skid;
        engine.impactClip = CarSounds.Impact;
        engine.jet1Clip = CarSounds.Jet1;
        engine.jet2Clip = CarSounds.Jet2;
        engine.jetStopClip = CarSounds.JetStop;
        engine.touchGroundClip = CarSounds.TouchGround;
    }

    private static Color ShadowAt(Vector2 uv)
    {
        // Folds the texture about its middle, 0 there and 1 at the edges: uv 0.25 and 0.75 both
        // give 0.5, so the four quarters match. Only alpha varies; the black comes from the
        // material's Color.
        Vector2 fromMiddle = Vector2.Abs(uv * 2 - Vector2.One);
        return Color.White.WithAlpha(
            Scalar.SmoothStep(1, 0.35f, fromMiddle.X) * Scalar.SmoothStep(1, 0.6f, fromMiddle.Y)
        );
    }
}
