/*
 * Registers builders for two scene templates, a chase camera and a skid-mark renderer, and sets
 * the default material for ice shadows. Install passes the build methods themselves to Templates,
 * so the nodes come from BuildCamera and BuildSkidmarks when those run. BuildCamera in turn builds
 * the "RainInner" template, which must be available by then. The camera views are all variations
 * on Near, so a change to Near also reaches Far and the crash views wherever they don't set a
 * value of their own.
 */
using CameraSet = Kerbline.Game.Vehicle.XCarCamera.CameraSet;

namespace Kerbline.Content.Cars;

/// <summary>The two things that every race scene needs for its cars: the chase camera and the skid marks.</summary>
public static class ChaseRig
{
    public const string CameraTemplate = "ChaseCamera";
    public const string SkidmarksTemplate = "Skidmarks";

    private static readonly CameraSet Near = new()
    {
        distance = 5.9f,
        height = 2.2f,
        heightOffset = 1.45f,
        heightFollowSpeed = 14,
        rotationFollowSpeed = 6,
        minimumFOV = 50,
        maximumFOV = 58,
        nitroFOV = 5,
        nitro1Distance = 6,
        nitro2Distance = 6.1f,
    };

    /// <summary>
    /// Must stay below Near: static fields are initialised in textual order, and this one copies
    /// Near as it stands at that moment. Follow speeds and fields of view are inherited.
    /// </summary>
    private static readonly CameraSet Far = Near with
    {
        distance = 8.2f,
        height = 3.5f,
        heightOffset = 2.1f,
        nitro1Distance = 8.4f,
        nitro2Distance = 8.6f,
    };

    /// <summary>
    /// The texture's alpha depends only on the distance of uv.X from the middle, so both edges of a
    /// mark fade alike and nothing varies along uv.Y. BuildSkidmarks gives this one material to
    /// every renderer it makes.
    /// </summary>
    private static readonly Material Rubber = new("Skidmarks")
    {
        Surface = Surface.Unlit,
        Blend = Blend.Alpha,
        Color = Color.White.WithAlpha(0.7f),
        Texture = Texture.Generate(
            16,
            4,
            uv => Color.White.WithAlpha(Scalar.SmoothStep(0.5f, 0.3f, MathF.Abs(uv.X - 0.5f)))
        ),
        LiesOnSurface = true,
        DoubleSided = true,
    };

    public static void Install()
    {
        Templates.Register(CameraTemplate, BuildCamera);
        Templates.Register(SkidmarksTemplate, BuildSkidmarks);
        // A delegate rather than a value, so CarDressing.Shadow is read when the material is asked
        // for, not during Install.
        IceShadow.DefaultMaterial = () => CarDressing.Shadow;
    }

    private static Node BuildSkidmarks() =>
        new Node(SkidmarksTemplate)
            .With(new MeshRenderer { Material = Rubber, CastsShadow = false })
            .With(new XSkidmarks());

    private static Node BuildCamera()
    {
        // The two cameras split the layers: the scene camera leaves out SpeedBar and Map, while
        // the gauge camera draws SpeedBar alone. A layer added to one mask usually has to leave
        // the other, or it is drawn twice.
        int overlay = 1 << RaceLayers.SpeedBar;
        Node scene = new Node("SceneCamera")
            .With(new Camera { FieldOfView = Near.minimumFOV, LayerMask = ~(overlay | 1 << RaceLayers.Map) })
            .With(new Bloom())
            .With(new RadialBlur { Enabled = false })
            .With(new Grayscale { Enabled = false })
            .With(new ColorFilter { Enabled = false })
            .With(Templates.Build("RainInner").Hidden());
        // Keeps the picture already drawn instead of clearing it, and starts with the scene
        // camera's field of view so that the gauge has the same perspective.
        Node gauge = new Node("SpeedBarCamera").With(
            new Camera
            {
                FieldOfView = Near.minimumFOV,
                LayerMask = overlay,
                Background = Background.Keep,
                Depth = 1,
            }
        );
        // The left and right crash views mirror each other through the sign of their last
        // argument, and the front set holds one view for each side.
        return new Node(CameraTemplate)
            .With(scene, gauge, FinishEffectPoints())
            .With(
                new XCarCamera
                {
                    cameraModeSet = [Near, Far, Near],
                    playerCrashSet = [Watching(9, 4), Watching(7.5f, 5.5f)],
                    frontAICrashSet = [Watching(6.5f, 2.6f, 3.5f), Watching(6.5f, 2.6f, -3.5f)],
                    leftAICrashSet = [Watching(6, 2.4f, 4)],
                    rightAICrashSet = [Watching(6, 2.4f, -4)],
                    backAICrashSet = [Watching(-8, 2.8f, 3)],
                    completeFx = [.. EffectTemplates.Fireworks],
                }
            );
    }

    /// <summary>
    /// Children of the camera rig, so they keep their place relative to it: 27 to 30 units along Z
    /// and 6 to 10 up.
    /// </summary>
    private static Node FinishEffectPoints() =>
        new Node("FxPos")
            .With(
                new Node("Left").At(new(-13, 7, 28)),
                new Node("Middle").At(new(2, 10, 30)),
                new Node("Right").At(new(15, 6, 27))
            )
            .Hidden();

    /// <summary>A view of a crash: it stays where it is, with or without nitro.</summary>
    private static CameraSet Watching(float distance, float height, float toTheLeft = 0) =>
        Near with
        {
            distance = distance,
            nitro1Distance = distance,
            nitro2Distance = distance,
            height = height,
            heightFollowSpeed = 40,
            rotationFollowSpeed = 1,
            xDis = toTheLeft,
        };
}
