/*
 * Builds the tutorial's texts and the animated keys that go with them. Speeches makes the coach's
 * typed lines and the reminders, Cards the larger lesson panels, and each returns a hidden group
 * named Tilt or Touch whose hidden children are named after their steps. SpeechName and WheelName
 * give the names by which nodes can be found again. The keys and wheels run on loops of one
 * length, with presses given as shares of it, which is how a held key and a tapped one on the same
 * card stay in step.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

/// <summary>The words and key pictures of the tutorial's steps. Each group holds those of one control mode, all hidden.</summary>
internal static class LessonCards
{
    /// <summary>
    /// Also sets the pace of the presses: Tapped, from 0.4 to 0.55, is down from 0.64 to 0.88
    /// seconds into each loop.
    /// </summary>
    private const float LoopSeconds = 1.6f;
    private const float WheelTurn = 50;

    /// <summary>
    /// These steps get a typed speech. The steps with a reminder are added separately in Speeches.
    /// </summary>
    private static readonly GuideType[] Explained =
    [
        GuideType.Welcome,
        GuideType.AutoDriftRight,
        GuideType.DriftRight,
        GuideType.DriftLeft,
        GuideType.Nitro1,
        GuideType.Nitro2,
        GuideType.GenerateCrashingAI,
        GuideType.CrashAI,
        GuideType.AutoCrashAI,
    ];

    /// <summary>
    /// Presses adds a ramp of 0.04 on either side, so times must leave that much room at both ends
    /// of the loop. Held moves from 0.06 to 0.89 and is up when the loop restarts.
    /// </summary>
    private static readonly Curve Held = KeyPicture.Presses((0.1f, 0.85f));
    private static readonly Curve Tapped = KeyPicture.Presses((0.4f, 0.55f));
    /// <summary>
    /// The first press is fully up at 0.38 and the second starts down at 0.42. Without that gap the
    /// two taps would run together.
    /// </summary>
    private static readonly Curve TappedTwice = KeyPicture.Presses((0.2f, 0.34f), (0.46f, 0.6f));
    /// <summary>
    /// Up again by 0.46, while HeldSecond starts at 0.54, so left and right are not shown down
    /// together.
    /// </summary>
    private static readonly Curve HeldFirst = KeyPicture.Presses((0.08f, 0.42f));
    private static readonly Curve HeldSecond = KeyPicture.Presses((0.58f, 0.92f));

    /// <summary>
    /// Only the node's name is shortened; the text is still looked up under the full step, as
    /// tutorial.say.AutoDriftRight.
    /// </summary>
    public static string SpeechName(GuideType step) => step == GuideType.AutoDriftRight ? "AutoDrift" : step.ToString();

    /// <summary>
    /// Steps that turn the same way share a name, so a wheel has to be looked for within its own
    /// card.
    /// </summary>
    public static string WheelName(GuideType step) => TurnsLeft(step) ? "Guide_Phone_L" : "Guide_Phone_R";

    /// <summary>What the coach types, and the reminders that stand in the same place.</summary>
    public static Node Speeches(bool tilts) =>
        ForMode(
            tilts,
            [
                .. Explained.Select(Speech),
                Hint(GuideType.Direction, SteeringKeys()),
                Hint(GuideType.Brake, Looping(Key.Down, Held)),
                Hint(GuideType.Drift, Looping(Key.Left, Held), Looping(Key.Down, Tapped)),
                Hint(GuideType.DriftNitro, Looping(Key.Space, Tapped)),
            ]
        );

    public static Node Cards(bool tilts)
    {
        return ForMode(
            tilts,
            Steering(GuideType.TurnRight),
            Steering(GuideType.TurnLeft),
            Steering(GuideType.CrashAI),
            Steering(GuideType.DriftRight, Plus(), Action("tutorial.tap", Tapped, Key.Down, Key.S)),
            Steering(GuideType.DriftLeft, Plus(), Action("tutorial.tap", Tapped, Key.Down, Key.S)),
            Lesson(GuideType.Nitro1, Action("tutorial.tap", Tapped, Key.Space)),
            Lesson(GuideType.Nitro2, Action("tutorial.tapTwice", TappedTwice, Key.Space)),
            Lesson(GuideType.DriftVideo)
        );

        // Starts with the steering key to hold, followed by whatever else the step asks for.
        Node Steering(GuideType step, params Node[] more)
        {
            Key[] keys = TurnsLeft(step) ? [Key.Left, Key.A] : [Key.Right, Key.D];
            Node card = Lesson(step, [Action("tutorial.hold", Held, keys), .. more]);
            // Index 1 puts the wheel between the words and the first action. It follows Held, so
            // it turns as the key goes down: to 50 degrees for left, -50 for right.
            if (tilts)
                card.AddChild(
                    Wheel(WheelName(step), 88, t => Held.Evaluate(t) * (TurnsLeft(step) ? 1 : -1))
                ).SiblingIndex = 1;
            return card;
        }
    }

    public static Node SteeringKeys() => Row("Keys", 12, Looping(Key.Left, HeldFirst), Looping(Key.Right, HeldSecond));

    /// <summary>
    /// A full sine in each loop: 50 degrees left at a quarter, level at half, 50 right at three
    /// quarters, and level at the end, so the restart does not jump.
    /// </summary>
    public static Node SwayingWheel() => Wheel("Wheel", 128, t => float.SinPi(2 * t));

    /// <summary>
    /// Any step not named here counts as a right turn, CrashAI among them.
    /// </summary>
    private static bool TurnsLeft(GuideType step) => step is GuideType.TurnLeft or GuideType.DriftLeft;

    /// <summary>
    /// Tips and group are hidden separately, so a tip is seen only once both have been shown.
    /// </summary>
    private static Node ForMode(bool tilts, params IEnumerable<Node> tips) =>
        Group(tilts ? "Tilt" : "Touch", tips.Select(tip => tip.Hidden())).Hidden();

    private static Node Words(string name, string term) => Body(name, term).FontSize(25).Tint(Palette.Text).Verbatim();

    /// <summary>
    /// The typewriter takes the label's text when it starts and types it back in real time, so slow
    /// motion does not hold it up. It adds at most one character a frame: at 60 frames a second,
    /// 0.0167 seconds already exceeds charTime, giving one each frame.
    /// </summary>
    private static Node Speech(GuideType step) =>
        Words(SpeechName(step), $"tutorial.say.{step}")
            .Fill()
            .Align(Anchor.TopLeft)
            .With(new TW_Regular { charTime = 0.015f });

    /// <summary>
    /// Unlike a speech, a reminder has no typewriter, so its words stand there in full beside the
    /// keys.
    /// </summary>
    private static Node Hint(GuideType step, params Node[] keys) =>
        Row(step.ToString(), 16, [.. keys, Words("Text", $"tutorial.say.{step}").Grow().Align(Anchor.Left)]).Fill();

    /// <summary>
    /// More than one action narrows the words from 440 to 330 to make room. DriftRight passes three
    /// (hold, plus, tap) and gets 330; TurnRight passes one and gets 440. The tilt wheel is added
    /// later and does not count.
    /// </summary>
    private static Node Lesson(GuideType step, params Node[] actions) =>
        Row(
                step.ToString(),
                28,
                [
                    Column(
                            "Words",
                            4,
                            Title("Title", $"tutorial.{step}.title")
                                .FontSize(40)
                                .MaxWidth(actions.Length > 1 ? 330 : 440),
                            Body("Text", $"tutorial.{step}.text")
                                .FontSize(20)
                                .MaxWidth(actions.Length > 1 ? 330 : 440)
                                .Align(Anchor.Left)
                        )
                        .Align(Anchor.Left),
                    .. actions,
                ]
            )
            .Pad(44, 20)
            .Backed(Skins.Panel, Skins.Slant)
            .At(Anchor.Center, 0, 196)
            .Playing(Motions.PopIn);

    /// <summary>A verb over the keys that will do, of which any one is enough.</summary>
    private static Node Action(string verb, Curve presses, params Key[] keys) =>
        Column(
            "Action",
            6,
            Subheading("Verb", verb).Tint(Palette.Cyan),
            Row(
                "Keys",
                10,
                keys.SelectMany(key => new[] { Caption("Or", "tutorial.or"), Looping(key, presses) }).Skip(1)
            )
        );

    /// <summary>
    /// Shifted down 14, towards the keys, since each action beside it has a verb above its keys.
    /// </summary>
    private static Node Plus() =>
        Icon("Plus", Icons.Plus, 32).Tint(Palette.Accent).Change<Box>(box => box.Shift = new Vector2(0, -14));

    /// <summary>
    /// The clip plays on the key's own node, so Pressing needs no path.
    /// </summary>
    private static Node Looping(Key key, Curve presses) =>
        KeyPicture.Create(key).Playing(new Clip(LoopSeconds, Loops: true).Pressing(presses));

    /// <summary>A steering wheel that turns from 1 (left) to -1 (right) in the course of a loop.</summary>
    private static Node Wheel(string name, float size, Easing turn) =>
        Icon(name, Icons.Handling, size)
            .Playing(new Clip(LoopSeconds, Loops: true).Animate(Channel.Turn, 0, WheelTurn, turn));
}
