namespace Kerbline.Content.Tracks;

/// <summary>
/// Takes the tracks' photographs one by one while its scene runs, so that no menu has to wait for them. A city under snow
/// is taken only once the player has entered a snowman event there, since only that race's loading screen shows it.
/// </summary>
public sealed class Photographer : Component
{
    /// <summary>Lets the scene's own entrance play out first.</summary>
    private const float StartDelay = 1;

    protected override void OnStart()
    {
        if (Display.HasWindow)
            Run(TakeAll());
    }

    private static IEnumerator<Wait> TakeAll()
    {
        yield return Wait.RealSeconds(StartDelay);
        while (true)
        {
            if (Next() is not { } photograph)
            {
                yield return Wait.NextFrame;
                continue;
            }
            foreach (Wait wait in photograph.TakeAhead())
                yield return wait;
        }
    }

    /// <summary>The snow of the event whose lobby is open is wanted soonest: the race may be started at once.</summary>
    private static TrackPhotograph? Next() =>
        Array.Find(TrackPictures.UnderSnow, photograph => !photograph.IsTaken && IsRaced(photograph))
        ?? Array.Find(TrackPictures.Usual, photograph => !photograph.IsTaken);

    private static bool IsRaced(TrackPhotograph underSnow) =>
        GarageScene._Instance?.eventRacingDlg.uiBattle.isShow == true
        && EventMatch.Chosen is { eType: XGameConfigs.EventType.SnowMan } chosen
        && chosen.City == underSnow.Track.Data.City.ToString();
}
