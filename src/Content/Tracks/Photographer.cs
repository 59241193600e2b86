namespace Kerbline.Content.Tracks;

/// <summary>Takes the tracks' photographs one by one while its scene runs, so that no menu has to wait for them.</summary>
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
        foreach (Wait wait in TrackPictures.All.SelectMany(photograph => photograph.TakeAhead()))
            yield return wait;
    }
}
