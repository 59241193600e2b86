/*
 * Shows what the player's driving earns: a stack of trick tips, one corner sign at a time, and the
 * snowballs. resetTip starts or ends a trick's tip, updateTips keeps tipsList and the positions in
 * step, and HideSoon takes a tip away after a second. curGuidePostType remembers the sign that is
 * up, so that it can be cleared before another. The snowman guide stops the race until
 * EndSnowManGuide lets it go on.
 */
namespace Kerbline.Game.Race;

// The counters of the player's tricks with their tips, the corner signs, and the snowballs of a snowman event.
public sealed partial class GameUI
{
    private const float TipSeconds = 1;
    private const float TipPitch = 50;
    private const float SnowManGuideLock = 1;

    /// <summary>In seconds.</summary>
    public float totalFlyTime;

    /// <summary>In metres.</summary>
    public float totalDriftDis;
    public int cityBreakCount;
    public int safeDriveCount;
    public int brushPastCount;
    public int perfectNitroCount;
    public int flatSpinCount;
    public int barrelRollCount;
    public int perfectDrift;
    public int knockDownCount;
    public int driftPointCount;

    /// <summary>The tips that show, the oldest first.</summary>
    private readonly List<Node> tipsList = [];
    /// <summary>
    /// The sign that is up, or None. setGuidePostTip keeps it in step with the panel.
    /// </summary>
    private GuidePostType curGuidePostType = GuidePostType.None;

    public enum TipType
    {
        FlyTime,
        DriftDis,
        CityBreak,
        SafeDrive,
        BrushPast,
        PerfectNitro,
        KnockDown,
        FlatSpin,
        BarrelRoll,
        SnowBall,
    }

    /// <summary>The airtime as it is shown and paid: to a tenth of a second.</summary>
    public static float ToTenths(float seconds) => MathF.Round(seconds, 1);

    /// <summary>The tip of a jump or drift stays a moment after it has ended; any other, a moment after it was shown.</summary>
    public void resetTip(TipType type, bool show)
    {
        Node tip = _tips[type];
        // FlyTime stays up after show is true and gets its one-second timer when show is false.
        // CityBreak gets the timer as soon as it is shown, and goes at once when show is false.
        bool lasts = type is TipType.FlyTime or TipType.DriftDis;
        // Ends a timer left from an earlier showing, which would otherwise take the tip away too
        // early.
        Tween.KillAll(tip);
        if (show || !lasts)
            updateTips(tip, show);
        if (show && CountOf(type) is { } count)
            FigureOf(type).Show(count);
        if (show != lasts && tip.IsActive)
            HideSoon(tip);
    }

    /// <summary>
    /// A tip that is already up keeps its slot. All are placed anew each time, so those below a
    /// removed tip move up to close the gap.
    /// </summary>
    public void updateTips(Node rTrans, bool show)
    {
        rTrans.SetActive(show);
        if (!show)
            tipsList.Remove(rTrans);
        else if (!tipsList.Contains(rTrans))
            tipsList.Add(rTrans);

        for (int slot = 0; slot < tipsList.Count; slot++)
            tipsList[slot].Box.Position = tipsList[slot].Box.Position with { Y = firstTipY - TipPitch * slot };
    }

    public void updateFlyTime(float time)
    {
        Span<char> text = stackalloc char[16];
        ToTenths(time).TryFormat(text, out int length, provider: Localization.Numbers);
        // The unit goes right behind the digits: 12.34 is written as "12.3" with a length of 4, so
        // 's' lands at index 4 and five characters are shown.
        text[length] = 's';
        FigureOf(TipType.FlyTime).Show(text[..(length + 1)]);
    }

    /// <summary>
    /// The cast drops the fraction: 57.9 shows as 57.
    /// </summary>
    public void updateDriftDis(float dis) => FigureOf(TipType.DriftDis).Show((int)dis);

    public void addDriftPoint(int num) => driftPointCount += num;

    public void setGuidePostTip(GuidePostType type, bool state)
    {
        guidePostPanel.SetActive(state);
        guidePostPanel.Find(type.ToString())?.SetActive(state);
        curGuidePostType = state ? type : GuidePostType.None;
    }

    /// <summary>
    /// The stored count has LocalDB.SALT added to it, which must come off before it is shown.
    /// </summary>
    public void updateSnowBallTip() => snowBallTip.SetText("Num", $"x{LocalDB.thisEventGotSnowBall - LocalDB.SALT}");

    private Label FigureOf(TipType type) => _tips[type].Child<Label>("Lab");

    /// <summary>
    /// Null leaves the tip's text alone. FlyTime and DriftDis get theirs from updateFlyTime and
    /// updateDriftDis.
    /// </summary>
    private int? CountOf(TipType type) =>
        type switch
        {
            TipType.PerfectNitro => perfectNitroCount,
            TipType.KnockDown => knockDownCount,
            TipType.FlatSpin => flatSpinCount,
            TipType.BarrelRoll => barrelRollCount,
            _ => null,
        };

    private void HideSoon(Node tip) => Tween.Timer(tip, TipSeconds, () => updateTips(tip, false));

    /// <summary>
    /// The old sign goes even when the car faces the wrong way, but then no new one takes its
    /// place.
    /// </summary>
    private void ShowCornerSign(GuidePostType sign)
    {
        HideCornerSign(curGuidePostType);
        if (!Race.reverseDir)
            setGuidePostTip(sign, true);
    }

    // A sign that is left on under the hidden panel would show again beneath the next one.
    private void HideCornerSign(GuidePostType sign)
    {
        if (curGuidePostType == GuidePostType.None)
            return;
        guidePostPanel.Find(curGuidePostType.ToString())?.SetActive(false);
        setGuidePostTip(sign, false);
    }

    private void CollectSnowBall()
    {
        // Raises the stored count before updateSnowBallTip reads it.
        LocalDB.updateThisEventGotSnowBall(1);
        updateTips(_tips[TipType.SnowBall], true);
        HideSoon(_tips[TipType.SnowBall]);
        updateSnowBallTip();
    }

    private void ShowSnowManGuide()
    {
        // The guide shows once: the flag is cleared as soon as it opens.
        if (!LocalDB.hasSnowManGuide)
            return;

        // Any scale below StoppedBelow stops the race, so -1 sets the time scale to 0, and true
        // mutes the sound as well.
        pauseGame(-1, true);
        LocalDB.updateSnowManGuide(false);
        setUICamState(false);
        snowManGuideTip.SetActive(true);
        _snowManGuideButton.Interactable = false;
        // The time scale is 0 by now, so the lock has to be counted in real time.
        AfterRealTime(SnowManGuideLock, () => _snowManGuideButton.Interactable = true);
    }

    /// <summary>
    /// Undoes the pause and the hidden display of ShowSnowManGuide, then brings up the snowball
    /// counter with its current number.
    /// </summary>
    private void EndSnowManGuide()
    {
        snowManGuideTip.SetActive(false);
        resumeGame();
        setUICamState(true);
        snowBallTip.SetActive(true);
        updateSnowBallTip();
    }
}
