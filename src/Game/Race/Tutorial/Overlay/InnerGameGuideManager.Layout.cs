/*
 * Builds the tutorial overlay's node tree once, in the constructor, and keeps hold of the nodes
 * that the rest of the class shows, hides and moves. The pause tips and the drift video panel are
 * put together first, because the root group takes them in as children. The pieces start hidden,
 * so a step has to turn on what it needs, and what it turned on must be put away when it ends. The
 * private builders make the repeated pieces, and the clickable ones hand their clicks to onClick
 * or commonClick.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class InnerGameGuideManager
{
    private const float maskBgOriginAlpha = 0.6f;

    /// <summary>
    /// Shared by both anywhere buttons. Space works like Enter, although the prompt pictures Enter
    /// alone.
    /// </summary>
    private static readonly Key[] ContinueKeys = [Key.Enter, Key.Space];

    /// <summary>
    /// The ring has faded out fully by the time it reaches 1.5 times its size, so the jump back to
    /// the start of the loop is not seen. InQuad holds the fade back: halfway, at 0.45 s, alpha is
    /// still 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    private static readonly Clip Ripple = new Clip(0.9f, Loops: true)
        .Animate(Channel.Scale, 1, 1.5f)
        .Animate(Channel.Alpha, 1, 0, Ease.InQuad);

    /// <summary>The race display's two sets of buttons.</summary>
    public readonly Node ctrlTouch;
    public readonly Node ctrlTilt;

    private readonly Node maskBg;
    /// <summary>
    /// The Image on maskBg itself, not a second node: ShowMask sets the alpha here and then
    /// activates maskBg.
    /// </summary>
    private readonly Image _mask;
    private readonly Node _controlOption;
    private readonly Node guideNormalTips;
    private readonly Node guidePauseTips;
    private readonly StateMachine showGirl;
    /// <summary>
    /// Off while a tip is being typed and on once the text is complete; ShowTyping switches it.
    /// </summary>
    private readonly Node _continuePrompt;
    private readonly Node _objUse;
    private readonly Node spinePanel;
    private readonly Node _videoImg;
    private readonly StateMachine _spinePhone;
    private readonly Node driftVideoCompleteTip;
    /// <summary>
    /// There are two sets of marks because a step may point at two buttons at once: tapTip goes
    /// with btnCircle, tapTip2 with btnCircle2. In a touch drift step the first pair marks the
    /// steering and the second the brake.
    /// </summary>
    private readonly TapTip tapTip = new();
    private readonly TapTip tapTip2 = new();
    private readonly Node btnCircle = ButtonCircle();
    private readonly Node btnCircle2 = ButtonCircle();
    /// <summary>
    /// Used by ShowHint, which shows them in tilt mode alone. The last letter is the player's hand,
    /// not the side in the button's name.
    /// </summary>
    private readonly Node guideHandL = PointingHand();
    private readonly Node guideHandR = PointingHand();
    private readonly StateMachine goodPerfectTip;
    private readonly Node tapToContinueBtn;
    private readonly Node tapToSkipBtn;
    private readonly Node skipBtn;
    private readonly Node skipTip;

    public InnerGameGuideManager(Node ctrlTouch, Node ctrlTilt)
    {
        (this.ctrlTouch, this.ctrlTilt) = (ctrlTouch, ctrlTilt);

        // The speeches for both control modes share one spot, and ShowTip turns on the set named
        // after the current mode. The coach is 280 wide and starts at -4, so she ends at 276 and
        // leaves 20 free before the name badge at 296.
        guidePauseTips = Group(
                "PauseTips",
                LessonCards.Speeches(tilts: false).Fill(new Insets(296, 44, 40, 56)),
                LessonCards.Speeches(tilts: true).Fill(new Insets(296, 44, 40, 56)),
                Coach.Create().At(Anchor.BottomLeft, -4, 1).As(out showGirl),
                Badge("Name", "tutorial.coach", Palette.Cyan).At(Anchor.TopLeft, 296, 12),
                _continuePrompt = ContinuePrompt().At(Anchor.BottomRight, -48, -16)
            )
            .Size(968, 196)
            .Backed(Skins.Window)
            .At(Anchor.Bottom, 0, 48)
            .Playing(Motions.SlideIn(Anchor.Bottom));

        // The video screen and the figure of the keys stand side by side, and the figure gets
        // CompleteDriftVideo as its callback. Setting State to 1 on the panel's state machine
        // plays Lit, a flash that falls from 1.6 times brightness to normal in 0.3 s.
        spinePanel = Row(
                "SpinePanel",
                32,
                Group("Screen", _videoImg = Group("VideoImg").Hidden())
                    .Size(DriftClip.Width, DriftClip.Height)
                    .Backed(Skins.Well),
                DriftClip.KeysFigure("SpinePhone", CompleteDriftVideo).As(out _spinePhone),
                driftVideoCompleteTip = ContinuePrompt().At(Anchor.Bottom, 0, -32)
            )
            .Pad(32)
            .Backed(Skins.Window)
            .At(Anchor.Center, 0, -40)
            .With(
                new StateMachine()
                    .State("Lit", new Clip(0.3f).Animate(Channel.Brightness, 1.6f, 1))
                    .When("State", 1, "Lit")
            );

        // The circle and pointer groups are not hidden themselves, but what they hold is, so the
        // marks are switched one by one, as HideMarks does.
        Group(
                nameof(InnerGameGuideManager),
                maskBg = Block("MaskBg", Palette.Ink).Fill().Solid().Hidden().As(out _mask),
                _objUse = Group("ObjUse", Rays("Rays", Palette.Cyan.WithAlpha(0.3f), 800)).Hidden(),
                spinePanel.Hidden(),
                guideNormalTips = Group("NormalTips", LessonCards.Cards(tilts: false), LessonCards.Cards(tilts: true))
                    .Hidden(),
                guidePauseTips.Hidden(),
                _controlOption = ControlOption().Hidden(),
                Group("Circles", btnCircle, btnCircle2),
                Group("Pointers", tapTip.Node, tapTip2.Node, guideHandL, guideHandR),
                Praise.Create().At(Anchor.Center, 0, 168).Hidden().As(out goodPerfectTip),
                tapToContinueBtn = AnywhereButton("TapToContinue").Sounding(InterfaceSounds.Confirm),
                tapToSkipBtn = AnywhereButton("TapToSkip"),
                skipBtn = Button("BtnSkip", "tutorial.skip", commonClick, Icons.Skip)
                    .Compact()
                    .Backed(Skins.Panel)
                    .Holding(KeyCap(Key.Escape))
                    .At(Anchor.TopRight, -Margin, -24)
                    .Hidden(),
                skipTip = SkipQuestion().Hidden()
            )
            .Add(this);
    }

    /// <summary>
    /// Hiding the outer node takes away both the still ring and the spreading one.
    /// </summary>
    private static Node ButtonCircle() => Group("Circle", Ring("Ring"), Ring("Ripple").Playing(Ripple)).Hidden();

    /// <summary>
    /// Negative insets let the ring run 6 beyond its parent on each side: round a circle 100 wide
    /// it is 112 wide.
    /// </summary>
    private static Node Ring(string name) => Icon(name, HudArt.ThinRing).Fill(new Insets(-6, -6)).Tint(Palette.Accent);

    /// <summary>
    /// The bobbing plays on the inner icon, which leaves the outer node free to be placed over a
    /// button by ShowHint.
    /// </summary>
    private static Node PointingHand() => Group("Hand", Icon("Icon", Icons.Hand, 72).Playing(Motions.Bob)).Hidden();

    /// <summary>Looks like a button, but a click anywhere does the same.</summary>
    private static Node ContinuePrompt() =>
        Row("Prompt", 12, Heading("Text", "common.continue").FontSize(23), KeyCap(Key.Enter))
            .Pad(28, 0)
            .Height(52)
            .Backed(Skins.Orange, Skins.Slant)
            .Playing(Motions.PopIn)
            .Hidden();

    /// <summary>
    /// TapToContinue is on for as long as a pause tip stands, and TapToSkip joins it just while the
    /// text is typing. Both report to onClick.
    /// </summary>
    private Node AnywhereButton(string name) =>
        TouchArea(name, onClick).Change<Button>(button => button.Keys = ContinueKeys).Hidden();

    /// <summary>
    /// Returned visible; the constructor hides it and the SelectControl step turns it on. The two
    /// choices need different keys because both cards are live together.
    /// </summary>
    private Node ControlOption() =>
        Column(
                "Control-Option",
                24,
                Column(
                    "Header",
                    4,
                    Title("Title", "tutorial.controls.title").FontSize(44),
                    Body("Note", "tutorial.controls.note").Outlined()
                ),
                Row(
                    "Choices",
                    32,
                    ControlChoice(
                        "Touch",
                        "settings.buttons",
                        "tutorial.controls.touch",
                        LessonCards.SteeringKeys(),
                        Key.Enter
                    ),
                    ControlChoice("Tilt", "settings.tilt", "tutorial.controls.tilt", LessonCards.SwayingWheel(), Key.T)
                )
            )
            .At(Anchor.Center, 0, 32)
            .Playing(Motions.PopIn);

    /// <summary>
    /// The whole card is the button; the strip at its foot just shows the key. The strip's colour
    /// follows the key, so giving Enter to another choice moves the orange highlight with it.
    /// </summary>
    private Node ControlChoice(string name, string title, string description, Node picture, Key key) =>
        Column(
                name,
                12,
                Group("Picture", Glow("Glow", Palette.Cyan.WithAlpha(0.35f), 300), picture).Height(152),
                Title("Title", title).MaxWidth(320),
                Body("Text", description).Size(320, 76).Align(Anchor.Top),
                Row("Choose", 12, Heading("Text", "tutorial.controls.choose").FontSize(23), KeyCap(key))
                    .Size(240, 52)
                    .Backed(key == Key.Enter ? Skins.Orange : Skins.Steel, Skins.Slant)
            )
            .Pad(32)
            .Backed(Skins.Window)
            .OnClick(onClick)
            .Change<Button>(button => button.Keys = [key]);

    /// <summary>
    /// Both answers go to commonClick. The pop-in plays on the window alone, so the dimmer behind
    /// takes no part in the motion.
    /// </summary>
    private Node SkipQuestion() =>
        Group(
            "SkipTip",
            Dimmer("Dimmer"),
            Window(
                    "Bg",
                    "tutorial.skip.title",
                    600,
                    Body("Text", "tutorial.skip.text").FontSize(21),
                    Space(0),
                    Row(
                        "BtnGroup",
                        16,
                        Button("ConfirmBtn", "tutorial.skip", commonClick, Icons.Skip).Keyed(Key.Tab),
                        PrimaryButton("CancelBtn", "tutorial.skip.stay", commonClick)
                    )
                )
                .Playing(Motions.PopIn)
        );
}
