/*
 * Holds the state of the race display that other code reads and writes: static flags for the phase
 * of the race, and counters of the player's feats. The display publishes itself through instance
 * when it is created, and RaceScene reaches it there, allowing for null.
 */
namespace Kerbline.Game.Race;

// TODO: the display itself; these are only the members that the cars and the track items call.
public sealed partial class GameUI : Component
{
    /// <summary>
    /// Turned on by BecomeReady under the flash after "1", so it is already true shortly before
    /// "GO" releases the cars.
    /// </summary>
    public static bool isReady;
    /// <summary>
    /// While this is set, IsRacing is false, and the recovery after an advert leaves time and sound
    /// alone.
    /// </summary>
    public static bool gamePaused;
    /// <summary>
    /// Once set, RaceScene still ranks the cars but no longer chooses the car ahead.
    /// </summary>
    public static bool levelComplete;

    public InnerGameGuideManager innerGuideManager = null!;
    public float totalFlyTime;
    public float totalDriftDis;
    public float reduceMaintainNum;
    public int cityBreakCount;
    public int safeDriveCount;
    public int perfectNitroCount;
    public int knockDownCount;
    public int flatSpinCount;
    public int barrelRollCount;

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

    public static GameUI? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The countdown is over and the race is not paused, so the cars drive.</summary>
    public static bool IsRacing => isReady && !gamePaused;

    public void resetTip(TipType type, bool show) { }

    public void updateFlyTime(float time) { }

    public void updateDriftDis(float dis) { }

    public void addDriftPoint(int points) { }

    public void updateNitroBar(float nitroNum, bool tween) { }

    public void showNitro1Bg(bool show) { }

    public void showNitro2Bg(bool show) { }

    public void updateSpeedBarPos() { }

    public void updateLap(int curLap) { }

    public void updateRankIdx(int idx, bool showTip) { }

    public void updateReverseState(bool show) { }

    public void setUICamState(bool state) { }

    public void hideGuide() { }

    public void showCompleteFx(string[] completeFx) { }

    public void gameOver() { }

    protected override void OnCreate() => instance = this;
}
