using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>
/// The on-screen controls of one control mode, with the channels that they write. Each is pinned to a corner of the
/// screen, so it keeps its place when the tutorial lifts it out of the set. The hands are where they are in any
/// language, so nothing here is mirrored.
/// </summary>
public sealed record ControlSet(Node Node, XCarInput Left, XCarInput Right, XCarInput Brake, XCarInput Nitro)
{
    // Full values a second. A key is either down or up, so these are quicker than a thumb would want.
    private const float SteerRate = 6;
    private const float BrakeRate = 5;

    private const float Large = 88;
    private const float Small = 68;
    private const float Outer = 28;
    private const float Inner = Outer + Large + 12;
    private const float Floor = 36;

    private static readonly Key[] LeftKeys = [Key.Left, Key.A];
    private static readonly Key[] RightKeys = [Key.Right, Key.D];
    private static readonly Key[] BrakeKeys = [Key.Down, Key.S];
    private static readonly Key[] NitroKeys = [Key.Space];

    /// <summary>The parts of the nitro buttons that light up while there is nitro to burn.</summary>
    public Node[] NitroLights { get; } = [.. Node.Tree().Where(part => part.Name == "No2")];

    /// <summary>A steering button in each corner, with a brake and a nitro button beside it.</summary>
    public static ControlSet Touch()
    {
        Node set = Group(
            "CtrlTouch",
            Held(Pad("BtnL", Icons.Left, Large, LeftKeys), LeftKeys, SteerRate)
                .At(Anchor.BottomLeft, Outer, Floor)
                .As(out XCarInput left),
            Held(Pad("BtnR", Icons.Right, Large, RightKeys), RightKeys, SteerRate)
                .At(Anchor.BottomRight, -Outer, Floor)
                .As(out XCarInput right),
            BrakeButton("BtnBrakeL", Small).At(Anchor.BottomLeft, Inner, Floor).As(out XCarInput brake),
            BrakeButton("BtnBrakeR", Small, brake).At(Anchor.BottomRight, -Inner, Floor),
            NitroButton("BtnNitroL", Small)
                .At(Anchor.BottomLeft, Outer + 10, Floor + Large + 24)
                .As(out XCarInput nitro),
            NitroButton("BtnNitroR", Small, nitro).At(Anchor.BottomRight, -Outer - 10, Floor + Large + 24)
        );
        return new(Animated(set), left, right, brake, nitro);
    }

    /// <summary>Two lamps that show the tilt at the left, and a brake and a nitro button at the right.</summary>
    public static ControlSet Tilt()
    {
        Node set = Group(
            "CtrlTilt",
            TiltLamp("BtnL", Icons.Left, LeftKeys).At(Anchor.BottomLeft, Outer, Floor).As(out XCarInput left),
            TiltLamp("BtnR", Icons.Right, RightKeys)
                .At(Anchor.BottomLeft, Outer + Small + 12, Floor)
                .As(out XCarInput right),
            BrakeButton("BtnBrakeR", Small).At(Anchor.BottomRight, -Inner, Floor).As(out XCarInput brake),
            NitroButton("BtnNitroL", Large).At(Anchor.BottomRight, -Outer, Floor).As(out XCarInput nitro)
        );
        set.Add(
            new XCarTiltInput
            {
                leftInput = left,
                rightInput = right,
                deltaPerSecond = 1,
            }
        );
        return new(Animated(set), left, right, brake, nitro);
    }

    /// <summary>A set fades in when it is shown, and again when the tutorial hands over all of it.</summary>
    private static Node Animated(Node set) =>
        set.KeepsSides().Playing(Motions.FadeIn, "In").Change<StateMachine>(states => states.When("State", 1, "In"));

    // Each button keeps its side by itself too, since the tutorial lifts buttons out of the set.
    private static Node Pad(string name, Sprite icon, float size, Key[] keys) =>
        Icon(name, HudArt.MapGlass, size)
            .KeepsSides()
            .With(
                Icon("Lit", HudArt.ThinRing, size).Change<Box>(box => box.Alpha = 0),
                Icon("Icon", icon, size * 0.5f),
                KeyCap(keys[0]).At(Anchor.Bottom, 0, -12)
            );

    private static Node TiltLamp(string name, Sprite icon, Key[] keys) =>
        Pad(name, icon, Small, keys).With(new XCarInput()).With(new Lamp());

    private static Node BrakeButton(string name, float size, XCarInput? shared = null) =>
        Held(Pad(name, Icons.Brake, size, BrakeKeys), BrakeKeys, BrakeRate, shared);

    private static Node NitroButton(string name, float size, XCarInput? shared = null)
    {
        Node pad = Pad(name, Icons.Nitro, size, NitroKeys);
        Node charged = Icon("No2", HudArt.ThinRing, size)
            .Tint(Palette.Cyan)
            .With(Glow("Glow", Palette.Cyan.WithAlpha(0.6f), size * 1.7f).Playing(Motions.Blink));
        pad.AddChild(charged).SiblingIndex = 0;

        // A key that is still down from before must not fire the nitro when the button comes back.
        return Held(pad, NitroKeys, BrakeRate, shared).Change<Button>(button => button.TakesHeldKeys = false);
    }

    private static Node Held(Node pad, Key[] keys, float rate, XCarInput? shared = null) =>
        pad.With(new Button { Keys = keys, TakesHeldKeys = true })
            .With(new XCarButtonInput { deltaPerSecond = rate, mainInput = shared })
            .With(new Lamp { Channel = shared });

    /// <summary>Lights a control as far as its channel is open.</summary>
    private sealed class Lamp : Component
    {
        public XCarInput? Channel { get; set; }

        protected override void OnFrame() =>
            Node.Child("Lit").Box.Alpha = (Channel ??= Node.Require<XCarInput>()).inputValue;
    }
}
