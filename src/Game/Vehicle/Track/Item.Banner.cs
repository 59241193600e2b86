/*
 * Timers change the finish line's banner: OnStart schedules the first change, and Apply schedules
 * another whenever a car not driven by the AI crosses. Without a race, or in Elimination, nothing
 * is scheduled.
 */
namespace Kerbline.Game.Vehicle;

// The banner over the finish line changes once the player is out of its sight.
public sealed partial class Item
{
    private const float FirstBannerDelay = 15;
    private const float FirstBannerDelayInEvent = 45;
    private const float NextBannerDelay = 10;
    private const float LastBannerDelay = 5;

    private static bool HasBanners => XRoadSystem.Race is { type: not XGameConfigs.MatchType.Elimination };
    private static int Laps => XRoadSystem.Race?.lap ?? 1;

    private void ScheduleFirstBanner()
    {
        if (HasBanners)
            After(XGlobal.eventRacing ? FirstBannerDelayInEvent : FirstBannerDelay, ShowFirstBanner);
    }

    private void ScheduleNextBanner(int lapsDone)
    {
        if (!HasBanners)
            return;
        // Tested first, because in a one-lap race 0 is also Laps - 1. With three laps, 1 hides the
        // display and 2 shows the finish sign.
        if (lapsDone == 0)
            After(NextBannerDelay, ShowFirstBanner);
        else if (lapsDone == Laps - 1)
            After(NextBannerDelay, () => ShowBanner(isFinish: true));
        else
            After(lapsDone == 1 ? NextBannerDelay : LastBannerDelay, () => Node.Child("display").SetActive(false));
    }

    private void ShowFirstBanner()
    {
        // Checked when the delay runs out, so a timer overtaken by a completed lap shows nothing.
        if (PlayerCar is { curLap: 0 })
            ShowBanner(isFinish: Laps == 1);
    }

    private void ShowBanner(bool isFinish)
    {
        Node.Child("display").SetActive(true);
        Node.Child("display/LAP2").SetActive(!isFinish);
        Node.Child("display/FINISH").SetActive(isFinish);
    }
}
