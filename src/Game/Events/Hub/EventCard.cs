/*
 * Shows one slot of the event schedule as a poster that can unfold to its rewards. The constructor
 * builds the nodes once, and Refresh looks them up again by their paths and fills them from the
 * match that XGlobal lists at this slot. Refresh does not count the time down by itself: it writes
 * the seconds left at the moment of the call. The static parts at the top of the card, the emblem
 * and the padlock, are shared with the betting panel of the hub.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>One slot of the schedule in the hub: its event's poster, with the leaderboard's rewards folded behind it.</summary>
public sealed class EventCard
{
    /// <summary>The emblem of each slot's cup.</summary>
    public static readonly (Sprite Icon, Color Color)[] Cups =
    [
        (Icons.Stopwatch, Palette.Good),
        (Icons.Trophy, Palette.Gold),
        (Icons.Medal, Palette.Diamond),
    ];

    /// <summary>Narrow sides, which leave a long closing time its size on a 4:3 window.</summary>
    private const float PosterSides = 10;

    /// <summary>
    /// Index into the event list, the cups and the reward bands, starting at 0. The names of the
    /// nodes count from 1.
    /// </summary>
    private readonly int _slot;
    private readonly Node _poster;
    private readonly Node _enter;
    private readonly EventPoster _picture = new(shadeDepth: 340);
    private readonly RewardBands _rewards = new("LeaderboardRewards");

    /// <summary>
    /// The two callbacks have different targets: onEnter belongs to the button, onUnfold to the
    /// whole poster.
    /// </summary>
    public EventCard(int slot, Action<Node> onEnter, Action<Node> onUnfold)
    {
        _slot = slot;
        // Slot 0 becomes "Event01". EventRacingDlg.commonClick finds the slot by this name, so the
        // two must change together.
        _enter = Button($"Event0{slot + 1}", "events.enter", onEnter).Sounding(InterfaceSounds.Confirm);
        // The names and slashed paths given here are the ones Refresh and ShowSnowMan look up.
        // Renaming a part means changing its look-up too.
        _poster = Poster(
                _picture.Node,
                Picture("Car", null, 208, 104),
                Heading("Header/ScrollName/Name").FontSize(28).Verbatim().Wrapping().Wide(),
                Figure("Header/ScrollClass/Class", 19).Tint(Palette.Cyan).Wide(),
                // The time under its caption: side by side they outgrow a 4:3 window's card in the CJK languages.
                Column("Bottom", 0, Caption("End").Tint(Palette.SoftText), Figure("EndTime", 17)),
                _enter
            )
            .Holding(
                Emblem(Cups[slot].Icon, Cups[slot].Color)
                    .With(Icon("SnowMan", Icons.Snowflake, 34).At(Anchor.Right, 48)),
                Icon("Road", null, 88).At(Anchor.TopRight, -12, -12),
                Padlock()
            )
            .OnClick(onUnfold);
        Panel = new FoldOutPanel($"Event_0{slot + 1}", _poster, _enter, _rewards.Node);
    }

    public FoldOutPanel Panel { get; }

    /// <summary>A poster's lines, standing at its foot over a picture.</summary>
    public static Node Poster(params IEnumerable<Node> lines) =>
        Column("Poster", 6, lines).Pad(PosterSides, 16).Align(Anchor.Bottom).Clipping();

    public static Node Emblem(Sprite icon, Color color) =>
        Row("Cup", 0, Icon("Icon", icon, 30).Tint(color))
            .Size(60, 48)
            .Backed(Skins.Panel, Skins.Slant)
            .At(Anchor.TopLeft, 12, -12);

    /// <summary>
    /// Fills the poster it is held by with a half-transparent cover. Whoever owns the poster
    /// switches it through the name "Lock".
    /// </summary>
    public static Node Padlock() =>
        Group("Lock", Icon("Icon", Icons.Lock, 64).At(Anchor.Center, 0, 88))
            .Fill()
            .Backed(Sprite.Solid)
            .Tint(Palette.Ink.WithAlpha(0.5f));

    /// <summary>Shows the slot's event. A slot without one has no card.</summary>
    public void Refresh()
    {
        // The list may be shorter than the number of cards. A slot past its end gives null, and
        // the whole panel is hidden until a later refresh finds a match.
        XGameConfigs.Match? match = XGlobal.eventsMatchList.ElementAtOrDefault(_slot);
        Panel.Node.SetActive(match is not null);
        if (match is null)
            return;

        // Entering takes a running event. One that is still to come or already over keeps its
        // poster, with the padlock on it.
        _enter.Require<Button>().Interactable = match.IsRunning;
        _poster.SetActive("Lock", !match.IsRunning);
        _picture.Show(match);
        _poster.Child<Image>("Road").Sprite = XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);
        _poster.Child<Image>("Car").Sprite = Headliner(match)?.Portrait(-1);
        _poster.SetText("Header/ScrollName/Name", match.EventName);
        _poster.SetText("Header/ScrollClass/Class", Requirement(match));

        // An event to come counts down to its start, any other to its finish. The lower limit of 0
        // keeps an event that ended 30 seconds ago from showing -30.
        bool isComing = XGlobal.instance.checkEventComming(match.startTime, match.finishTime);
        long secondsLeft = isComing ? match.SecondsToStart : Math.Max(match.SecondsToFinish, 0);
        _poster.Child<Label>("Bottom/End").Term = isComing ? "events.start" : "events.end";
        _poster.SetText("Bottom/EndTime", XUtils.Tools.convertSecondToDHMTime(secondsLeft));
        _rewards.Show(_slot);
    }

    /// <summary>
    /// Safe to call for an empty slot: a missing match compares as not equal, and the snowflake is
    /// hidden.
    /// </summary>
    public void ShowSnowMan() =>
        _poster.SetActive(
            "Cup/SnowMan",
            XGlobal.eventsMatchList.ElementAtOrDefault(_slot)?.eType == XGameConfigs.EventType.SnowMan
        );

    /// <summary>
    /// The last of the cars that the match admits stands for the event. If it admits none, the car
    /// picture is left without a sprite.
    /// </summary>
    private static XGameConfigs.Car? Headliner(XGameConfigs.Match match) =>
        XGlobal.instance.CarsAllowed(match.needCarIdx, match.needCarRange, match.needCarsIdx).LastOrDefault();

    /// <summary>
    /// The first arm that fits wins, so a single car goes before a class, and a class before a list
    /// of cars. Index 0 is a real car, and only a negative one means that no single car is asked
    /// for. A null or empty list falls through to the text for any car.
    /// </summary>
    private static string Requirement(XGameConfigs.Match match) =>
        match switch
        {
            { needCarIdx: >= 0 } => XGlobal.instance.getCarNameByIdx(match.needCarIdx),
            { needCarRange: not XGameConfigs.CarRange.None } => Localization.Translate(
                "events.class",
                ("class", match.needCarRange)
            ),
            { needCarsIdx: { Length: > 0 } cars } => string.Join(',', cars.Select(XGlobal.instance.getCarNameByIdx)),
            _ => Localization.Translate("events.anyCar"),
        };
}
