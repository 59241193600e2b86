/*
 * Draws the speed, a nitro bar and two stage arrows, and slides sideways with the player's car.
 * ShowSpeed, ShowNitro and ShowStage each update one part when called, and Follow has to run every
 * frame to move the gauge and to hide it during a crash. The stage that burns is remembered in
 * _stage, which both filters late messages in ShowStage and decides which arrows Paint lights.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The speed and the nitro, on a gauge that rides along under the tail of the player's car.</summary>
public sealed class SpeedGauge : Component
{
    private const float GlideSeconds = 0.5f;
    private const float SwayLimit = 80;
    private const float SwayRate = 8;
    private const float BarWidth = 336;
    private const float BarHeight = 20;
    private const float PlateHeight = 36;

    /// <summary>
    /// Base colours the start of the bar and the glow, Tip the end of the bar, the bottle and the
    /// lit arrows.
    /// </summary>
    private static readonly StageLook Idle = new(Color.Hex(0x1C86F2), Palette.Cyan);
    private static readonly StageLook FirstStage = new(Palette.Cyan, Color.White);
    private static readonly StageLook SecondStage = new(Palette.Violet, Color.Hex(0xFFB3F5));

    private readonly Label _speed;
    private readonly Image _nitro;
    private readonly Image _glow;
    private readonly Image _bottle;
    private readonly Image _firstStage;
    private readonly Image _secondStage;
    /// <summary>
    /// The stage that burns now, or None. Paint reads it, so it must be set before painting.
    /// </summary>
    private XCarController.NosState _stage;

    public SpeedGauge()
    {
        // The same drawing twice: the dim track lies below, and the fill above it is cut off at
        // the nitro's share, so the cells line up.
        Node cells = Picture("Track", HudArt.NitroCells, BarWidth, BarHeight)
            .Tint(Palette.Track)
            .With(Picture("Fill", HudArt.NitroCells, BarWidth, BarHeight).As(out _nitro));
        Node stages = Row(
            "Stages",
            -8,
            Icon("First", Icons.Right, 24).As(out _firstStage),
            Icon("Second", Icons.Right, 24).As(out _secondStage)
        );

        Group(
                "SpeedBar",
                Glow("Glow", Palette.Cyan, 0)
                    .Size(760, 170)
                    .At(Anchor.Bottom, 0, -68)
                    .Playing(Motions.Pulse)
                    .Hidden()
                    .As(out _glow),
                Figure("Text", 60)
                    .Outlined()
                    .Size(140, 64)
                    .Align(Anchor.Right)
                    .At(Anchor.Bottom, -36, PlateHeight)
                    .Literal("0")
                    .As(out _speed),
                Subheading("Unit", "race.kph")
                    .Outlined()
                    .Size(72, 24)
                    .Align(Anchor.Left)
                    .At(Anchor.Bottom, 78, PlateHeight + 8),
                // The arrows at the end of the bar point the way that it fills, and pictures are never mirrored.
                Row("NosBar", 8, Icon("Bottle", Icons.Nitro, 26).As(out _bottle), cells, stages)
                    .KeepsSides()
                    .Pad(14, 0)
                    .Height(PlateHeight)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.Bottom)
            )
            .Size(BarWidth, 100)
            .At(Anchor.Bottom, 0, 12)
            .KeepsPlace()
            .Playing(Motions.SlideIn(Anchor.Bottom))
            .Hidden()
            .Add(this);
        _nitro.Fill = 0;
        Paint(Idle);
    }

    /// <summary>How full the nitro bar is drawn, 0 to 1.</summary>
    public float Nitro => _nitro.Fill;

    /// <summary>
    /// Reversing gives a negative speed, which is shown without its sign: -12 reads as 12.
    /// </summary>
    public void ShowSpeed(int kph) => _speed.Show(Math.Abs(kph));

    /// <summary>
    /// Takes a share from 0 to 1. During a glide the Nitro property returns the value in between,
    /// not the target.
    /// </summary>
    public void ShowNitro(float share, bool glide)
    {
        // A glide still under way would go on writing the fill and overwrite the new value, so it
        // is ended first, even when the new value is set directly.
        Tween.KillAll(_nitro.Node);
        if (glide)
            _nitro.FillTo(share, GlideSeconds);
        else
            _nitro.Fill = share;
    }

    /// <summary>A stage has been lit or has gone out.</summary>
    public void ShowStage(XCarController.NosState stage, bool burns)
    {
        // Only the stage that burns can go out. If Step2 has been lit over Step1, the later
        // message that Step1 has ended is ignored, and the gauge keeps the look of Step2.
        if (!burns && stage != _stage)
            return;

        _stage = burns ? stage : XCarController.NosState.None;
        _glow.Node.SetActive(burns);
        // Any burning stage other than Step1 gets the second look.
        Paint(
            !burns ? Idle
            : stage == XCarController.NosState.Step1 ? FirstStage
            : SecondStage
        );
    }

    /// <summary>Keeps under the car as it swings across the picture, and out of the picture of its crash.</summary>
    public void Follow(XCarController car)
    {
        // Without a camera the gauge neither moves nor changes whether it is shown.
        if (XCarCamera.instance?.sceneCam is not { } camera)
            return;

        Box box = Node.Box;
        float tail = Gui.FromWindow(camera.WorldToScreen(car.speedBarPos.Position).AsVector2()).X;
        // The target is held within 80 to either side, and each frame covers a part of the way
        // there. With the tail at 200, the gauge at 0 and a frame of 1/60 s, the target is 80, the
        // part 8/60, and the gauge moves to about 10.7.
        float x = Scalar.Lerp(box.Position.X, Math.Clamp(tail, -SwayLimit, SwayLimit), SwayRate * Time.Delta);
        box.Position = box.Position with { X = x };
        // This runs on each call and so overrides other switches: a gauge hidden elsewhere comes
        // back with the next Follow unless the car has crashed. The call must come from outside
        // this node, so that it still arrives while the gauge is inactive.
        Node.SetActive(
            car.state is not (XCarController.CarState.PlayerCrash or XCarController.CarState.PlayerCrashOver)
        );
    }

    private void Paint(StageLook look)
    {
        (_nitro.Color, _nitro.EndColor, _nitro.FadesAcross) = (look.Base, look.Tip, true);
        (_glow.Color, _bottle.Color) = (look.Base, look.Tip);
        // The comparisons count on the order None, Step1, Step2: the second stage lights both
        // arrows, the first only one, and None leaves both in the track's colour.
        _firstStage.Color = _stage >= XCarController.NosState.Step1 ? look.Tip : Palette.Track;
        _secondStage.Color = _stage >= XCarController.NosState.Step2 ? look.Tip : Palette.Track;
    }

    private readonly record struct StageLook(Color Base, Color Tip);
}
