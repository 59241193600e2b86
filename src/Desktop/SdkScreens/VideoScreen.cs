/*
 * Divides the given seconds evenly among the given cars and films each on a turntable whose
 * picture is part of the screen. The constructor builds the node tree, OnCreate adds the
 * turntable's studio to the scene and shows the first moment, and OnFrame then adds real time to
 * _played, from which ShowMoment derives car, pose, bar and countdown. The close button and the
 * end of the time both leave through End, which removes the screen and reports whether the video
 * was watched.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>The rewarded video: the game's own cars in turn, and a countdown. It runs in real time, also in a paused race.</summary>
internal sealed class VideoScreen : Component
{
    private readonly CarTurntable _turntable = new();
    private readonly XGameConfigs.Car[] _cars;
    private readonly float _seconds;
    private readonly Label _countdown;
    private readonly Image _progress;
    private readonly Node _caption;
    /// <summary>
    /// Null once End has taken it, so the result is reported at most once.
    /// </summary>
    private Action<bool>? _over;
    /// <summary>
    /// Null until the first moment is shown, which makes ShowMoment present the first car.
    /// </summary>
    private XGameConfigs.Car? _shown;
    private float _played;

    public VideoScreen(XGameConfigs.Car[] cars, float seconds, Action<bool> over)
    {
        (_cars, _seconds, _over) = (cars, seconds, over);
        Group(
                nameof(VideoScreen),
                Block("Backdrop", Palette.Ink).Gradient(Color.Hex(0x1A2A52), Palette.Ink).Fill(),
                Glow("Light", Color.Hex(0x5A86E0, 0.8f), 0).Size(1700, 760).At(Anchor.Center, 0, -40),
                Picture("Film", _turntable.Picture, 1280, 640).At(Anchor.Center, 0, 24),
                PageHeader("sdk.video.title"),
                Row(
                        "Corner",
                        16,
                        Row(
                                "Reward",
                                10,
                                Icon("Icon", Icons.Gift).Tint(Palette.Gold),
                                Subheading("Countdown").As(out _countdown)
                            )
                            .Pad(20, 0)
                            .Height(44)
                            .Backed(Skins.Panel, Skins.Slant),
                        Button("BtnClose", "sdk.video.close", _ => End(watched: false), Icons.Close)
                            .Compact()
                            .Keyed(Key.Escape)
                    )
                    .Height(TopBarHeight)
                    .At(Anchor.TopRight, -Margin),
                Column("Caption", 4, Badge("Class", null, Palette.Cyan), Title("Name").FontSize(64))
                    .Align(Anchor.Left)
                    .At(Anchor.BottomLeft, Margin * 2, Margin * 2)
                    .Playing(Motions.SlideIn(Anchor.Left))
                    .As(out _caption),
                Row(
                        "Figures",
                        40,
                        Stat("Speed", "stat.topSpeed", Icons.Speed),
                        Stat("Launch", "stat.acceleration", Icons.Acceleration)
                    )
                    .At(Anchor.BottomRight, -Margin * 2, Margin * 2 + 8),
                Bar("Progress", Palette.Accent, height: 6).Wide(Margin).At(Anchor.Bottom, 0, Margin)
            )
            .Fill()
            .Solid()
            .Playing(Motions.FadeIn)
            .With(new HoldsBackKey())
            .With(this);
        _progress = Node.Child<Image>("Progress/Fill");

        // Present looks the value up by the path Figures/name/Line/Value, so the names here and
        // there must agree.
        static Node Stat(string name, string term, Sprite icon) =>
            Column(
                    name,
                    0,
                    Caption("Label", term),
                    Row("Line", 8, Icon("Icon", icon).Tint(Palette.Cyan), Figure("Value", 36))
                )
                .Align(Anchor.Left);
    }

    protected override void OnCreate()
    {
        // The studio is no child of this node, so it has to be added here and destroyed in
        // OnDestroy.
        Scene.Keep(_turntable.Studio);
        ShowMoment();
    }

    protected override void OnFrame()
    {
        _played += Time.RealDelta;
        if (_played < _seconds)
            ShowMoment();
        else
            End(watched: true);
    }

    protected override void OnDestroy() => _turntable.Studio.Destroy();

    private void ShowMoment()
    {
        // The whole part is the car's index and the fraction is how far its turn has come: with
        // two cars in 30 seconds, 20 seconds give 1.33, a third of the way through the second car.
        float turn = _played / _seconds * _cars.Length;
        // The product can round up to the number of cars just before the end, hence the limit. At
        // least one car is needed.
        XGameConfigs.Car car = _cars[Math.Min((int)turn, _cars.Length - 1)];
        if (car != _shown)
            Present(car);
        _turntable.Pose(turn % 1);
        _progress.Fill = _played / _seconds;
        // Rounded up, so that 0.2 seconds left still read as 1.
        _countdown.SetTerm("sdk.video.countdown", ("seconds", MathF.Ceiling(_seconds - _played)));
    }

    private void Present(XGameConfigs.Car car)
    {
        _shown = car;
        _turntable.Present(car);
        _caption.SetText("Name", car.name);
        _caption.Child<Label>("Class/Text").SetTerm("sdk.video.class", ("class", car.carRangeId));
        Node.Child<Label>("Figures/Speed/Line/Value").SetTerm("sdk.video.speed", ("speed", MathF.Round(car.topSpeed)));
        Node.Child<Label>("Figures/Launch/Line/Value")
            .SetTerm("sdk.video.launch", ("seconds", MathF.Round(car.acc, 1)));

        // Showing the caption afresh slides it in again.
        _caption.Hidden().SetActive(true);
    }

    /// <summary>
    /// Empties the field before anything else, so that a second call, such as a click on close just
    /// as the time runs out, reports nothing.
    /// </summary>
    private void End(bool watched)
    {
        (Action<bool>? over, _over) = (_over, null);
        Node.Destroy();
        over?.Invoke(watched);
    }
}
