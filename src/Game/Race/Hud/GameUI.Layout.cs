/*
 * Builds the node tree of the display and holds the fields through which the rest of the class
 * reaches it. The constructor makes the rank and time panels, then baseUI with all that
 * setUICamState hides together, then the guide manager, and last the canvas that takes them in
 * along with the dialogs. Many fields are filled in the middle of these expressions, by As(out
 * ...) or by an assignment in place. Most warnings and tips start hidden and are switched on by
 * the race's calls and messages.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class GameUI
{
    private const float Edge = 24;
    private const float MapSize = 168;
    /// <summary>
    /// In pixels of the texture, not units of the layout: MiniMap draws the picture 158 units wide.
    /// </summary>
    private const int MapPixels = 256;
    /// <summary>
    /// Height of the top trick tip. updateTips sets each later one TipPitch lower: -232, -282,
    /// -332.
    /// </summary>
    private const float firstTipY = -232;

    /// <summary>
    /// The figure swells to 2.4 times its size while it fades to nothing, so the label can stay
    /// active unseen afterwards. showRankTip switches it off and on to play this again.
    /// </summary>
    private static readonly Clip RankChange = new Clip(0.5f)
        .Animate(Channel.Scale, 1, 2.4f)
        .Animate(Channel.Alpha, 0.9f, 0, Ease.OutQuad);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the texture exists by the time
    /// MiniMap puts it into an image.
    /// </summary>
    public readonly RenderTexture miniMapRenderTexture = new(MapPixels, MapPixels);
    public readonly InnerGameGuideManager innerGuideManager;
    public readonly PauseDlg pauseDlg = new();
    /// <summary>
    /// Both variants are built for each race. handleMsg opens B when native_ad_ab_config is 1, and
    /// A for any other value.
    /// </summary>
    public readonly RaceOverDlg raceOverDlgA = new();
    public readonly RaceOverDlg raceOverDlgB = new();
    public readonly RatingDlg ratingDlg = new();
    public readonly EventRatingDlg eventRatingDlg = new();
    public readonly MaintainDlg maintainDlg = new();
    public readonly UpgradeCarDlg upgradeCarDlg = new();
    public readonly InnerShop innerShop = new();
    public readonly SubscriptionDlg subscriptionDlg = new();
    public readonly SpinLotteryDlg spinLotteryDlg = new();
    /// <summary>
    /// Shared by the rating, maintenance and upgrade dialogs, which ShowWithBalances opens together
    /// with it. updateNums and updateDriverInfo write to it whether or not it shows.
    /// </summary>
    public readonly MoneyPanel moneyPanel = new();

    /// <summary>The figures and the controls.</summary>
    public readonly Node baseUI;

    /// <summary>
    /// Both sets are built whichever one the player steers with, and the guide manager is given the
    /// nodes of both.
    /// </summary>
    private readonly ControlSet _touchControls = ControlSet.Touch();
    private readonly ControlSet _tiltControls = ControlSet.Tilt();
    /// <summary>
    /// Looked up by type without a check, so a new TipType needs an entry here before resetTip is
    /// called with it; a missing key throws.
    /// </summary>
    private readonly Dictionary<TipType, Node> _tips = TrickTips.All();
    private readonly SpeedGauge speedBar = new();
    private readonly CarMarker frontCarTip = new();
    private readonly CarMarker vsCarTip = new();
    private readonly EliminationTimer eliminationObj = new();
    private readonly TargetTimes _timeTrial = new();
    private readonly ScreenFlash bgMask = new();
    /// <summary>
    /// A label, not a number. Like the other readonly fields filled by As(out ...), it can be
    /// passed as an out argument only inside the constructor, so that part of the tree cannot move
    /// to a helper method as it stands.
    /// </summary>
    private readonly Label rankIdx;
    private readonly Label rankTip;
    private readonly Label _racerCount;
    private readonly Node _lapPanel;
    private readonly Label lap;
    private readonly Label totalTime;
    private readonly Label bestTime;
    private readonly Node guidePostPanel;
    private readonly Node reverseDirTip;
    private readonly Node eliminationTipObj;
    private readonly Node snowBallTip;
    private readonly Node snowManGuideTip;
    /// <summary>
    /// Kept apart from the tip that holds it because ShowSnowManGuide locks the button for a moment
    /// while the tip is already up.
    /// </summary>
    private readonly Button _snowManGuideButton;
    private readonly Node countDown;
    private readonly Node skipEventStartingShowBtn;
    /// <summary>
    /// Placed last among the dialogs' nodes. The ShowWaitMask and HideWaitMask messages switch it
    /// on and off.
    /// </summary>
    private readonly Node waitMask;

    /// <summary>
    /// Only builds the nodes. The lap, rank and times are written later by init, which relies on
    /// each label having been assigned here.
    /// </summary>
    public GameUI()
    {
        // "RankTip" is a child of the rank figure and centred on it, so it grows over the figure
        // without taking a place in the row.
        Node rank = Readout(
            "Rank",
            "race.position",
            Figure("Lab-Rank", 56)
                .As(out rankIdx)
                .With(
                    Figure("RankTip", 56)
                        .Tint(Palette.Cyan)
                        .At(Anchor.Center)
                        .Playing(RankChange)
                        .Hidden()
                        .As(out rankTip)
                ),
            Figure("Lab-Racers", 28)
                .Tint(Palette.SoftText)
                .Change<Box>(box => box.Shift = new Vector2(0, -9))
                .As(out _racerCount)
        );
        // "Total" is the running time. "Best" is the stored record, or follows the running time
        // when there is none and curLvBestTime is 0.
        Node times = Column(
                "Times",
                0,
                Row(
                    "Total",
                    8,
                    Icon("Icon", Icons.Stopwatch, 22).Tint(Palette.Cyan),
                    Clock("Lab-Time", 28).As(out totalTime)
                ),
                Row(
                    "Best",
                    8,
                    Icon("Icon", Icons.Trophy, 22).Tint(Palette.Gold),
                    Clock("Lab-Best", 19).Tint(Palette.SoftText).As(out bestTime)
                )
            )
            .Pad(20, 8)
            .Backed(Skins.Panel, Skins.Slant);

        // One switch for the figures and the controls, hidden until setUICamState(true) is called.
        // "DynamicUI" is a group of its own inside it so that OnStart can hide the rank, lap,
        // times and map during a forced guide and still leave the controls in place.
        baseUI = Group(
                "BaseUI",
                frontCarTip.Node,
                vsCarTip.Node,
                Group(
                    "DynamicUI",
                    Row("TopBar", 0, rank, _lapPanel = Readout("Lap", "race.lap", Figure("Lab-Lap", 36).As(out lap)))
                        .At(Anchor.TopLeft, Edge + 16, -Edge)
                        .Playing(Motions.SlideIn(Anchor.Left)),
                    times.At(Anchor.TopLeft, Edge + 2, -Edge - 92).Playing(Motions.SlideIn(Anchor.Left)),
                    MiniMap().At(Anchor.TopRight, -Edge, -Edge).Playing(Motions.SlideIn(Anchor.Right))
                ),
                // The key presses the button itself, because going back is switched off until the garage's guides are done.
                IconButton("BtnPause", Icons.Pause, onClick, 44)
                    .Change<Button>(button => button.Keys = [Key.Escape])
                    .Backed(Skins.Panel)
                    .With(KeyCap(Key.Escape).At(Anchor.Bottom, -6, -16))
                    .At(Anchor.TopRight, -Edge - MapSize - 12, -Edge),
                IconButton("BtnCamera", Icons.Camera, onClick, 44).At(Anchor.Right, -Edge, 28).Hidden(),
                IconButton("BtnControl", Icons.Handling, onClick, 44).At(Anchor.Right, -Edge, -28).Hidden(),
                _timeTrial.Node.At(Anchor.TopRight, -Edge, -Edge - MapSize - 16),
                eliminationObj.Node.At(Anchor.Top, 0, -Edge),
                eliminationTipObj = Banner("EliminationTip", Icons.Skull, null).At(Anchor.Center, 0, 120),
                guidePostPanel = CornerSignPanel.Create().At(Anchor.Center, 0, 176),
                reverseDirTip = Banner("ReverseDirTip", Icons.UTurn, "race.wrongWay")
                    .At(Anchor.Center, 0, 48)
                    .Playing(Motions.Pulse)
                    .With(
                        new UIActiveSound { activeSoundNames = [nameof(XGlobal.GameSound.sfx_countdown_warning_loop)] }
                    ),
                snowBallTip = Amount("SnowBallTip", Icons.Snowball, 28)
                    .Pad(20, 8)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.Top, 0, -Edge)
                    .Hidden(),
                Group("Tips", _tips.Values.Select(tip => tip.At(Anchor.TopLeft, Edge, firstTipY))),
                _touchControls.Node,
                _tiltControls.Node
            )
            .Playing(Motions.FadeIn)
            .Hidden();

        // Made before the canvas below, which takes in the manager's node.
        innerGuideManager = new InnerGameGuideManager(_touchControls.Node, _tiltControls.Node);

        // What stands beside baseUI here, not in it, stays up when setUICamState(false) is called.
        // That is why gameOver hides the speed gauge with a call of its own. The dialogs get a
        // nested canvas with its own order, and Add(this) at the end attaches this component to
        // the finished tree.
        Canvas
            .Create(
                nameof(GameUI),
                CanvasOrder.Hud,
                speedBar.Node,
                baseUI,
                countDown = Countdown.Create(),
                skipEventStartingShowBtn = Button("SkipEventStartingShow", "common.skip", onClick, Icons.Skip)
                    .Keyed(Key.Enter)
                    .At(Anchor.BottomRight, -Margin, Margin)
                    .Hidden(),
                innerGuideManager.Node.Hidden(),
                bgMask.Node,
                snowManGuideTip = SnowManLesson.Create(onClick, out _snowManGuideButton).Hidden(),
                Canvas.Create(
                    "Dialogs",
                    CanvasOrder.Dialogs,
                    pauseDlg.Node,
                    raceOverDlgA.Node,
                    raceOverDlgB.Node,
                    ratingDlg.Node,
                    eventRatingDlg.Node,
                    upgradeCarDlg.Node,
                    maintainDlg.Node,
                    subscriptionDlg.Node,
                    spinLotteryDlg.Node,
                    innerShop.Node,
                    moneyPanel.Node,
                    waitMask = Group("WaitMask", Dimmer("Dimmer"), Spinner("Spinner")).Hidden()
                )
            )
            .Add(this);
    }

    // The figures make one number, such as "3/6", which reads from the left in any language.
    private static Node Readout(string name, string term, params IEnumerable<Node> figures) =>
        Group(
                name,
                Subheading("Legend", term).FontSize(SmallestText).Tint(Palette.Cyan).MaxWidth(88).At(Anchor.Top, 5, -6),
                Row("Figures", 2, figures).KeepsSides().Height(60).At(Anchor.Bottom, -2, 4)
            )
            .Size(120, 86)
            .Backed(Skins.Panel, Skins.Slant);

    /// <summary>
    /// The fixed width keeps the panel from changing size as the digits change.
    /// </summary>
    private static Node Clock(string name, float size) => Figure(name, size).Width(112).Align(Anchor.Left);

    /// <summary>A warning across the middle of the screen; its text is "Lab".</summary>
    private static Node Banner(string name, Sprite icon, string? term) =>
        Row(name, 16, Icon("Icon", icon, 44), Title("Lab", term))
            .Pad(40, 0)
            .Height(68)
            .Backed(Skins.Red, Skins.Slant)
            .Playing(Motions.Stamp)
            .Hidden();

    // The map's camera draws on black, so its picture is added to a dark glass through which the race still shows.
    private Node MiniMap() =>
        Group(
                "MiniMap",
                Icon("Glass", HudArt.MapGlass, MapSize),
                Icon("Map", miniMapRenderTexture, MapSize - 10)
                    .Change<Image>(map => (map.Round, map.Additive) = (true, true)),
                Icon("You", HudArt.MapArrow, 24)
            )
            .Size(MapSize);
}
